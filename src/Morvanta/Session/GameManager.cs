using Morvanta.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Session.Evolution;

namespace Morvanta.Session;

/// <summary>
/// The game scene's controller: the singleton through which the game reaches its shared objects, and the owner
/// of the session state (initialised flag, offline seconds) and of the app-lifecycle saves.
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
        if (isGameInitialized)
        {
            SaveData();
        }

        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>The per-second yield is a normal-form copy of the current cell earning.</summary>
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
