using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Progress;

/// <summary>
/// The player's record in the game scene: the statistics, the goals with their claims, and the facts seen per
/// stage. Loaded when the scene is built, saved with the session's save, cleared by the reset; counts the time
/// played while the game is initialised.
/// </summary>
public sealed class PlayRecord : Behaviour
{
    /// <summary>The game whose state goals read and whose save a claim runs; set in the scene.</summary>
    public IRecordedGame game = null!;

    /// <summary>The gems a claimed goal pays for its authored gems: as authored, unless the scene builder hands in a raise.</summary>
    public Func<int, int> goalGems = gems => gems;

    public PlayStatistics Statistics { get; private set; } = new();

    public GoalBook Goals { get; private set; } = null!;

    public StageFactsSeen FactsSeen { get; private set; } = null!;

    /// <summary>What goals measure, now.</summary>
    public GoalFacts Facts => GoalFacts.Of(game, Statistics);

    /// <summary>Every key the record stores.</summary>
    public static IEnumerable<string> Keys => [.. PlayStatistics.Keys, ClaimedGoals.Key, .. StageFactsSeen.Keys];

    /// <summary>True while a saved game from before the statistics waits for its grows to be taken over.</summary>
    private bool growsToCarryOver;

    /// <summary>Reads the stored record; <paramref name="goals"/> are the authored goals.</summary>
    public void Load(IReadOnlyList<GoalDefinition> goals)
    {
        growsToCarryOver = !DataManager.HasKey(PlayStatistics.GrowsKey);
        Statistics = PlayStatistics.Load();
        CellWallet wallet = game.Wallet;
        wallet.Changed -= OnWalletChanged;
        wallet.Changed += OnWalletChanged;
        Goals = new GoalBook(goals, ClaimedGoals.Load());
        FactsSeen = StageFactsSeen.Load();
    }

    public void Save()
    {
        Statistics.Save();
        Goals.Claimed.Save();
        FactsSeen.Save();
    }

    public static void Delete()
    {
        foreach (string key in Keys)
        {
            DataManager.DeleteKey(key);
        }
    }

    /// <summary>
    /// Claims a reached goal and saves the whole game at once, so the claim and its gems reach the disk together and
    /// a second press or a restart cannot pay again. False when the goal cannot be claimed.
    /// </summary>
    public bool ClaimGoal(GoalDefinition goal)
    {
        if (!Goals.TryClaim(goal, Facts, goalGems))
        {
            return false;
        }

        game.SaveData();
        return true;
    }

    /// <summary>The statistics count what the wallet earned; the goals read them, so their progress follows at once.</summary>
    private void OnWalletChanged(WalletChange change) => Statistics.OnWalletChanged(change);

    /// <summary>Notes a fact the ticker shows; once every stage is done, facts go to the last stage.</summary>
    public void FactShown(string fact)
    {
        GameData data = game.Game;
        EvolutionStage stage = game.Stages.IsEveryStageDone(data) ? EvolutionStage.Ape : game.Stages.Current(data);
        FactsSeen.Add(stage, fact);
    }

    protected override void Update()
    {
        if (!game.IsInitialized)
        {
            return;
        }

        if (growsToCarryOver)
        {
            CarryOverGrows();
        }

        Statistics.CountPlayTime(Time.UnscaledDeltaTime);
    }

    /// <summary>
    /// A game saved before the statistics were kept has grown already: its grow counter (the cell record's level above
    /// its start) becomes the grows made, so goals of grows count what the player did. Taps and the rest were never
    /// recorded and start at zero. A fresh game carries over nothing.
    /// </summary>
    private void CarryOverGrows()
    {
        growsToCarryOver = false;
        if (game.Cells is { } cells)
        {
            Statistics.CarryOverGrows(cells.cellLevelNumber - cells.LevelNumberCells);
        }
    }
}
