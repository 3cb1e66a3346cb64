/*
 * Turns an evolution stage into a live creature in the scene and takes it away again.
 * InstantiateStageController picks the stage's method, which copies the template under its parent,
 * restores the copy and keeps its controller in the stage's field. StageControllerOf reads those
 * fields, and the delete methods destroy the creature and clear them. Instantiating does not
 * retire a controller already held, so delete that one first. The shared texts and particles go
 * through optional scene references and do nothing while these are unset.
 */
using System.Globalization;
using System.Numerics;
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Session.Timeline;

namespace Morvanta.Session;

/// <summary>The creature chain: stage templates, their parents and live controllers, and the shared stage texts.</summary>
public partial class GameManager
{
    /// <summary>
    /// A stage whose template is unset logs an error and ends with a null controller instead of
    /// throwing.
    /// </summary>
    public Prefab? cellControllerTemplate;
    public Prefab? eggControllerTemplate;
    public Prefab? snakeControllerTemplate;
    public Prefab? smallFishControllerTemplate;
    public Prefab? catFishControllerTemplate;
    public Prefab? fighterFishControllerTemplate;
    public Prefab? reptileControllerTemplate;
    /// <summary>
    /// Also the source of finishedApe, so a change to this template shows in the completed world as
    /// well as in the ape stage.
    /// </summary>
    public Prefab? apeControllerTemplate;

    public GameObject? cellControllerParent;
    public GameObject? eggControllerParent;
    public GameObject? snakeControllerParent;
    public GameObject? smallFishControllerParent;
    public GameObject? catFishControllerParent;
    public GameObject? fighterFishControllerParent;
    public GameObject? reptileControllerParent;
    public GameObject? apeControllerParent;

    /// <summary>
    /// These eight fields are the only link from a stage to its creature here: overwriting one
    /// leaves the earlier object in the scene with nothing left to retire it through.
    /// </summary>
    public CellControllerManager? cellControllerManager;
    public JellyFishAnimation? eggControllerManager;
    public SnakeAnimation? snakeControllerManager;
    public Small_to_FuguFishAnimation? smallFishControllerManager;
    public Cat_to_FighterFishAnimation? catFishControllerManager;
    public FighterFish_to_ReptileAnimation? fighterFishControllerManager;
    public ReptileAnimation? reptileControllerManager;
    public ApeAnimation? apeControllerManager;

    /// <summary>Bubbles of the water stages and dust of the land stages.</summary>
    public ParticleSystem? bubbleParticles;
    public ParticleSystem? dustParticles;

    /// <summary>The background plane behind the creatures (colour "_Color").</summary>
    public Material? planeBG;

    public void InstantiateCellController() => cellControllerManager = Create<CellControllerManager>(cellControllerTemplate, cellControllerParent);

    public void InstantiateEggController() => eggControllerManager = Create<JellyFishAnimation>(eggControllerTemplate, eggControllerParent);

    public void InstantiateSnakeController() => snakeControllerManager = Create<SnakeAnimation>(snakeControllerTemplate, snakeControllerParent);

    public void InstantiateSmallFishController() => smallFishControllerManager = Create<Small_to_FuguFishAnimation>(smallFishControllerTemplate, smallFishControllerParent);

    public void InstantiateCatFishController() => catFishControllerManager = Create<Cat_to_FighterFishAnimation>(catFishControllerTemplate, catFishControllerParent);

    public void InstantiateFighterFishController() => fighterFishControllerManager = Create<FighterFish_to_ReptileAnimation>(fighterFishControllerTemplate, fighterFishControllerParent);

    public void InstantiateReptileController() => reptileControllerManager = Create<ReptileAnimation>(reptileControllerTemplate, reptileControllerParent);

    public void InstantiateApeController() => apeControllerManager = Create<ApeAnimation>(apeControllerTemplate, apeControllerParent);

    /// <summary>The live controller of <paramref name="stage"/>, or null while it has none.</summary>
    public StageController? StageControllerOf(EvolutionStage stage) => stage switch
    {
        EvolutionStage.Cell => cellControllerManager,
        EvolutionStage.Egg => eggControllerManager,
        EvolutionStage.Snake => snakeControllerManager,
        EvolutionStage.SmallFish => smallFishControllerManager,
        EvolutionStage.CatFish => catFishControllerManager,
        EvolutionStage.FighterFish => fighterFishControllerManager,
        EvolutionStage.Reptile => reptileControllerManager,
        EvolutionStage.Ape => apeControllerManager,
        _ => null,
    };

    /// <summary>Creates the controller of <paramref name="stage"/> under its parent and restores it; nothing for none.</summary>
    public void InstantiateStageController(EvolutionStage stage)
    {
        // The switch only selects a method and runs nothing yet; a value outside the eight stages
        // gives null, which the conditional call below turns into no action.
        Action? instantiate = stage switch
        {
            EvolutionStage.Cell => InstantiateCellController,
            EvolutionStage.Egg => InstantiateEggController,
            EvolutionStage.Snake => InstantiateSnakeController,
            EvolutionStage.SmallFish => InstantiateSmallFishController,
            EvolutionStage.CatFish => InstantiateCatFishController,
            EvolutionStage.FighterFish => InstantiateFighterFishController,
            EvolutionStage.Reptile => InstantiateReptileController,
            EvolutionStage.Ape => InstantiateApeController,
            _ => null,
        };
        instantiate?.Invoke();
    }

    /// <summary>Retires the controllers of all eight stages.</summary>
    public void DeleteStageControllers()
    {
        // Stages without a controller pass through unchanged, so the caller need not know which
        // one is live. The ape held in finishedApe is separate and stays.
        DeleteCellController();
        DeleteEggController();
        DeleteSnakeController();
        DeleteSmallFishController();
        DeleteCatFishController();
        DeleteFighterFishController();
        DeleteReptileController();
        DeleteApeController();
    }

    public void DeleteCellController() => Retire(ref cellControllerManager);

    public void DeleteEggController() => Retire(ref eggControllerManager);

    public void DeleteSnakeController() => Retire(ref snakeControllerManager);

    public void DeleteSmallFishController() => Retire(ref smallFishControllerManager);

    public void DeleteCatFishController() => Retire(ref catFishControllerManager);

    public void DeleteFighterFishController() => Retire(ref fighterFishControllerManager);

    public void DeleteReptileController() => Retire(ref reptileControllerManager);

    public void DeleteApeController() => Retire(ref apeControllerManager);

    /// <summary>Shows the progress text of entry <paramref name="index"/>; nothing for a missing entry.</summary>
    public void UpdateText(IReadOnlyList<CellControllerClickCounter?> list, int index)
    {
        // The order of the tests matters: the entry is read only after the index is known to be in
        // range. With 3 entries, index 3 stops at the count test, and a null entry at index 2
        // stops at the last one.
        if (list is null || index < 0 || index >= list.Count || list[index] is not { } entry)
        {
            return;
        }

        // The same whole number feeds both the text and the effect, so the figure shown and the
        // colour change at 100 cannot disagree.
        int percent = ProgressPercent.ForStage(entry.progress);
        ShowProgressText(ProgressPercent.Text(percent.ToString(CultureInfo.InvariantCulture), entry.infoText), percent);
    }

    public void DisplayCompleteText(string text)
        => uiEffects?.DoTextProgressEffectForCompleteItem(text, 0, new Vector3(0f, Constants.COMPLETE_TEXT_POSITION_Y, 0f), Color.White);

    public void PlayBubbleParticles() => bubbleParticles?.Play();

    public void PlayDustParticles() => dustParticles?.Play();

    /// <summary>
    /// Runs in the middle of SaveData, before the player's record and the final flush, so an
    /// exception here would keep both from happening. The click record must therefore exist before
    /// the first save.
    /// </summary>
    partial void SaveStageClickRecord() => gameDatabase.cellControllerValidation.SaveData();

    partial void DeleteStageClickRecord() => gameDatabase.cellControllerValidation.DeleteData();

    /// <summary>The organ progress effect at the stage texts' height; it turns green from 100 per cent.</summary>
    internal void ShowProgressText(string text, int percent)
        => uiEffects?.DoTextProgressEffectForOrgans(text, percent, new Vector3(0f, Constants.PROGRESS_TEXT_POSITION_Y, 0f), Color.White);

    /// <summary>
    /// Restore runs before the caller assigns its field, so code reached from Restore does not yet
    /// find this controller through StageControllerOf. With no controller, Restore is skipped and
    /// the field becomes null.
    /// </summary>
    private static T? Create<T>(Prefab? template, GameObject? parent)
        where T : StageController
    {
        T? controller = CopyOf<T>(template, parent, "the stage has no creature");
        controller?.Restore();
        return controller;
    }

    /// <summary>
    /// An active copy of <paramref name="template"/> under <paramref name="parent"/> and its <typeparamref name="T"/>;
    /// null, with a log line ending in <paramref name="withoutIt"/>, when there is no template or it carries none.
    /// </summary>
    private static T? CopyOf<T>(Prefab? template, GameObject? parent, string withoutIt)
        where T : Behaviour
    {
        if (template is null)
        {
            // For the finished ape this reads "No template is set for ApeAnimation; the finished
            // world has no ape".
            Log.Error("No template is set for " + typeof(T).Name + "; " + withoutIt);
            return null;
        }

        GameObject copy = GameObject.Instantiate(template, parent?.Transform);
        copy.SetActive(true);
        T? controller = copy.GetComponent<T>();
        if (controller is null)
        {
            // This message names the template and the missing type; the withoutIt text appears
            // only when the template itself is unset.
            Log.Error("Template " + template.Name + " carries no " + typeof(T).Name);
        }

        return controller;
    }

    /// <summary>
    /// Takes the field by reference so that destroying the creature and forgetting it happen in one
    /// call. The whole game object goes, not just the controller component on it.
    /// </summary>
    private static void Retire<T>(ref T? controller)
        where T : Behaviour
    {
        // The object may already have been destroyed by other means while the field still refers
        // to it; then only the reference is cleared.
        if (controller is not null && !controller.IsDestroyed)
        {
            GameObject.Destroy(controller.GameObject);
        }

        // Cleared in either case, so StageControllerOf reports none from here on and a second
        // delete finds nothing to do.
        controller = null;
    }
}
