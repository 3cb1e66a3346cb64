using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Scenes;

namespace Morvanta.Session.Timeline;

/// <summary>
/// The one owner of the creature chain: it keeps each stage's template and parent, creates and retires the stage
/// controllers, hears their hand-over from the <see cref="StageController"/> events, marks the stage done in the saved
/// game and tells whoever listens (the gameplay screen) through <see cref="HandedOver"/>. Calls go one way: the screen
/// calls the chain, the chain calls the controllers, and what comes back are events.
/// </summary>
public sealed class StageChain
{
    private readonly Func<GameData> game;
    private readonly StageEffects effects;
    private readonly StageWorld world;
    private readonly Dictionary<EvolutionStage, Slot> slots = [];

    public StageChain(StageTable table, Func<GameData> game, StageEffects effects, StageWorld? world = null)
    {
        Table = table ?? throw new ArgumentNullException(nameof(table));
        this.game = game ?? throw new ArgumentNullException(nameof(game));
        this.effects = effects ?? throw new ArgumentNullException(nameof(effects));
        this.world = world ?? StageWorld.None;
    }

    /// <summary>The stages the chain walks through.</summary>
    public StageTable Table { get; private set; }

    /// <summary>Raised when a stage's completion operation has run and the stage is marked done.</summary>
    public event Action<StageHandOverNotice>? HandedOver;

    /// <summary>Walks <paramref name="table"/> from now on; templates and parents already placed stay.</summary>
    public void Use(StageTable table) => Table = table ?? throw new ArgumentNullException(nameof(table));

    public Prefab? TemplateOf(EvolutionStage stage) => SlotOf(stage).Template;

    public void SetTemplate(EvolutionStage stage, Prefab? template) => SlotOf(stage).Template = template;

    public GameObject? ParentOf(EvolutionStage stage) => SlotOf(stage).Parent;

    public void SetParent(EvolutionStage stage, GameObject? parent) => SlotOf(stage).Parent = parent;

    /// <summary>The live controller of <paramref name="stage"/>, or null while it has none.</summary>
    public StageController? ControllerOf(EvolutionStage stage) =>
        slots.TryGetValue(stage, out Slot? slot) && slot.Live is { IsDestroyed: false } live ? live : null;

    /// <summary>True when the saved game holds <paramref name="stage"/> done; false for no stage.</summary>
    public bool IsDone(EvolutionStage stage) => Table.Row(stage) is { } row && row.Flag.Read(game()) == 1;

    /// <summary>
    /// Creates the controller of <paramref name="stage"/> under its parent, gives it the stage's delays, the world
    /// around it and its done flag, and restores it; nothing for no stage. The hand-over is heard from the start, so
    /// a stage restored complete finishes.
    /// </summary>
    public StageController? Create(EvolutionStage stage)
    {
        if (Table.Row(stage) is not { } row)
        {
            return null;
        }

        Slot slot = SlotOf(stage);
        StageController? controller = CopyOf(row.ControllerType, slot.Template, slot.Parent, "the stage has no creature");
        slot.Live = controller;
        if (controller is null)
        {
            return null;
        }

        controller.Delays = row.Delays;
        controller.World = world;
        controller.StageDone = () => IsDone(stage);
        controller.HandOverScheduled += _ => OnHandOverScheduled(row);
        controller.ParticlesDue += _ => OnParticlesDue(row);
        controller.Completed += _ => OnCompleted(row);
        controller.ProgressShown += effects.ProgressText;
        controller.Restore();
        return controller;
    }

    /// <summary>Destroys the live controller of <paramref name="stage"/>, if any.</summary>
    public void Retire(EvolutionStage stage)
    {
        if (slots.TryGetValue(stage, out Slot? slot))
        {
            if (slot.Live is { IsDestroyed: false } live)
            {
                GameObject.Destroy(live.GameObject);
            }

            slot.Live = null;
        }
    }

    /// <summary>Retires the controller of every stage.</summary>
    public void RetireAll()
    {
        foreach (EvolutionStage stage in slots.Keys)
        {
            Retire(stage);
        }
    }

    /// <summary>
    /// An active copy of <paramref name="template"/> under <paramref name="parent"/> and its
    /// <paramref name="controllerType"/>; null, with a log line ending in <paramref name="withoutIt"/>, when there is
    /// no template or it carries none.
    /// </summary>
    public static StageController? CopyOf(Type controllerType, Prefab? template, GameObject? parent, string withoutIt)
    {
        ArgumentNullException.ThrowIfNull(controllerType);
        if (template is null)
        {
            Log.Error("No template is set for " + controllerType.Name + "; " + withoutIt);
            return null;
        }

        GameObject copy = GameObject.Instantiate(template, parent?.Transform);
        copy.SetActive(true);
        var controllers = new List<StageController>();
        copy.GetComponents(controllers);
        StageController? controller = controllers.Find(controllerType.IsInstanceOfType);
        if (controller is null)
        {
            Log.Error("Template " + template.Name + " carries no " + controllerType.Name);
        }

        return controller;
    }

    private void OnHandOverScheduled(StageRow row)
    {
        if (row.DoneAtLastPress)
        {
            row.Flag.Write(game(), 1);
        }
    }

    private void OnParticlesDue(StageRow row)
    {
        (row.InWater ? effects.Bubbles : effects.Dust)();
        if (!row.CompletionTextAfterHandOver)
        {
            effects.CompletionText(row.CompletionText());
        }
    }

    private void OnCompleted(StageRow row)
    {
        GameData data = game();
        row.Flag.Write(data, 1);
        bool leftTheWater = row.InWater && Table.Row(row.Stage + 1) is { InWater: false };
        if (leftTheWater)
        {
            data.isWaterScene = false;
            data.isLandScene = true;
        }

        HandedOver?.Invoke(new StageHandOverNotice(row.Stage, leftTheWater));
        if (row.CompletionTextAfterHandOver)
        {
            effects.CompletionText(row.CompletionText());
        }
    }

    private Slot SlotOf(EvolutionStage stage)
    {
        if (!slots.TryGetValue(stage, out Slot? slot))
        {
            slot = new Slot();
            slots[stage] = slot;
        }

        return slot;
    }

    private sealed class Slot
    {
        public Prefab? Template { get; set; }

        public GameObject? Parent { get; set; }

        public StageController? Live { get; set; }
    }
}
