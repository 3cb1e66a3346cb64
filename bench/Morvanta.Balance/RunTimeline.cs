using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Progression;
using Morvanta.Session.Evolution;

namespace Morvanta.Balance;

/// <summary>
/// What a simulated run records: a row per completed chain, the longest stretch of play with no purchase or decision
/// open (overall and within the first hours of play), and for each day since the first start whether the player moved
/// on that day (a grow, an upgrade or an evolution).
/// </summary>
internal sealed class RunTimeline(double earlySeconds)
{
    public const int StageCount = 8;

    private const double DaySeconds = 86400;

    private readonly List<EvolutionRow> rows = [];
    private readonly Dictionary<string, double> lastTierPlayed = [];
    private IdleCurrency earnedAtRunStart;
    private double playedAtRunStart;
    private int upgradesOfEndedRuns;
    private double lastOpen;
    private long progressAtDayStart;
    private int day;
    private int daysAdvanced;

    public IReadOnlyList<EvolutionRow> Rows => rows;

    /// <summary>The chain under way when the run ended, told as a row of its own (its number is the next one).</summary>
    public EvolutionRow? Unfinished { get; private set; }

    /// <summary>The stages done in the unfinished chain.</summary>
    public int StagesDone { get; private set; }

    /// <summary>Longest time played with nothing to buy or decide.</summary>
    public double LongestStretch { get; private set; }

    /// <summary>Where the longest stretch ended, in time played.</summary>
    public double LongestStretchEnd { get; private set; }

    /// <summary>Longest time with nothing to buy or decide that ended within the first hours of play.</summary>
    public double LongestEarlyStretch { get; private set; }

    public int DaysPassed => day;

    public int DaysAdvanced => daysAdvanced;

    /// <summary>For each permanent upgrade whose last level was bought, the time played when it was.</summary>
    public IReadOnlyDictionary<string, double> LastTierPlayed => lastTierPlayed;

    /// <summary>Called on every frame of play: whether a purchase or decision was open (or taken) on it.</summary>
    public void Observe(SimulatedGame game, bool decisionOpen)
    {
        if (decisionOpen)
        {
            lastOpen = game.Played;
        }

        double stretch = game.Played - lastOpen;
        if (stretch > LongestStretch)
        {
            (LongestStretch, LongestStretchEnd) = (stretch, game.Played);
        }

        if (game.Played <= earlySeconds)
        {
            LongestEarlyStretch = Math.Max(LongestEarlyStretch, stretch);
        }

        foreach (GeneUpgrade upgrade in GeneUpgrades.All)
        {
            if (!lastTierPlayed.ContainsKey(upgrade.Name) && GeneUpgrades.Level(upgrade) >= upgrade.MaxLevel)
            {
                lastTierPlayed[upgrade.Name] = game.Played;
            }
        }

        while (game.Elapsed >= (day + 1) * DaySeconds)
        {
            long progress = Progress(game);
            daysAdvanced += progress > progressAtDayStart ? 1 : 0;
            progressAtDayStart = progress;
            day++;
        }
    }

    /// <summary>The wallet and the run's figures just before "Evolve again" starts the next evolution.</summary>
    public void ChainCompleted(SimulatedGame game)
    {
        EvolutionRow row = RowNow(game);
        rows.Add(row);
        upgradesOfEndedRuns += row.Upgrades;
    }

    /// <summary>The run ends here: the chain under way, if it has begun, is kept as the unfinished row.</summary>
    public void Finished(SimulatedGame game)
    {
        if (game.Played > playedAtRunStart)
        {
            Unfinished = RowNow(game);
            GameData data = game.Database.gameData;
            StagesDone = StageTable.Standard.IsEveryStageDone(data) ? StageCount : Math.Max((int)StageTable.Standard.Current(data), 0);
        }
    }

    private EvolutionRow RowNow(SimulatedGame game)
    {
        var record = game.Game.playRecord!;
        IdleCurrency earned = record.Statistics.CellsEarned - earnedAtRunStart;
        return new EvolutionRow(
            rows.Count + 1,
            game.Elapsed,
            game.Played,
            game.Played - playedAtRunStart,
            earned,
            game.Database.totalUserCells,
            UpgradesOfRun(game),
            game.Database.gameData.userGems,
            record.Goals.Claimed.Count,
            Challenges.Active()?.Name ?? "plain",
            Challenges.Active() is { } challenge ? challenge.Pay(GeneFormula.Genes(earned)) : GeneFormula.Genes(earned),
            GeneLevels());
    }

    /// <summary>The restarted game is playable: the next run's cells and play time count from here.</summary>
    public void EvolutionStarted(SimulatedGame game)
    {
        if (EvolutionCycle.Completed() != rows.Count)
        {
            throw new InvalidOperationException($"{rows.Count} chains completed, but the game counts {EvolutionCycle.Completed()} evolutions.");
        }

        earnedAtRunStart = game.Game.playRecord!.Statistics.CellsEarned;
        playedAtRunStart = game.Played;
    }

    private static int UpgradesOfRun(SimulatedGame game)
    {
        var nutrition = game.Database.nutritionValidation!;
        return game.Database.cellValidation!.cellUpgradeLevelNumber + nutrition.levelNumberOfflineRefill
            + nutrition.levelNumberMaxLimit + nutrition.levelNumberFastRefill;
    }

    private static int GeneLevels() => GeneUpgrades.All.Sum(GeneUpgrades.Level);

    /// <summary>A count that rises with every grow, upgrade, permanent upgrade and evolution of the whole game.</summary>
    private long Progress(SimulatedGame game) =>
        game.Game.playRecord!.Statistics.Grows + upgradesOfEndedRuns + UpgradesOfRun(game) + GeneLevels() + rows.Count;
}
