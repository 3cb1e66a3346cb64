using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Platform;
using Morvanta.Progress;
using Morvanta.Screens;
using Morvanta.Services;
using Morvanta.Session.Evolution;

namespace Morvanta.Session;

/// <summary>
/// The game scene's controller: the singleton through which the game reaches its shared objects, and a thin shell
/// over the collaborators that do the work (saving, offline, time travel, facts, panels, the stage chain). Each
/// collaborator is made on first use from the objects the scene has set here.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>The game scene's controller of the game running on the calling flow.</summary>
    public static GameManager? Instance { get => Shared.Instance; private set => Shared.Instance = value; }

    /// <summary>Set when the rewarded video has closed; suppresses the next offline screen.</summary>
    public static bool RVShown { get => Shared.RVShown; set => Shared.RVShown = value; }

    public GamePlatform platform = null!;
    public GameDatabase gameDatabase = null!;
    public Camera mainCamera = null!;
    public GameStartFromHere gameStartFromHere = null!;
    public GameplayView gameplayView = null!;
    public GameObject coralObjects = null!;

    /// <summary>Floating texts and icons of the game scene.</summary>
    public UIEffects? uiEffects;

    /// <summary>The two pulse effects a scene control may bind to.</summary>
    public GameplayEffects? gameplayEffects;

    /// <summary>The rewarded-video and links service, set in the scene.</summary>
    public StoreScript _storeScript = null!;

    /// <summary>The notification service of the game scene, set in the scene.</summary>
    public LocalNotificationScript? localNotificationScript;

    /// <summary>The player's record: statistics, goals and the journal's facts, saved and reset with the game.</summary>
    public PlayRecord? playRecord;

    /// <summary>Set on step 7 of the game start; lifecycle saves happen only while it is true.</summary>
    public bool isGameInitialized;

    /// <summary>Seconds since the last save, measured at game start.</summary>
    public double offlineSeconds;

    protected override void Awake()
    {
        if (Instance is null || Instance.IsDestroyed)
        {
            Instance = this;
        }
    }

    protected override void OnDestroy()
    {
        SaveIfInitialized();
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>The per-second yield: the cell record's earning times the income factor of completed evolutions.</summary>
    public void CalCulateCellGenerationPerSecond() =>
        gameDatabase.cellPerSecond = (new IdleCurrency(0, 0) + gameDatabase.cellValidation!.cellEarning) * EvolutionCycle.IncomeMultiplier();

    public GameData defaultGameData() => gameDatabase.gameData;

    private static SessionSlot Shared => LoopContext.Current.Get<SessionSlot>();

    private sealed class SessionSlot
    {
        public GameManager? Instance { get; set; }

        public bool RVShown { get; set; }
    }
}
