/*
 * Bundles what goal checks need: the statistics, the saved game and two upgrade levels. Of takes
 * them from the database, and Measure turns a goal kind into one number that GoalBook compares
 * with the goal's target. The levels are copied when the value is made, while Statistics is a
 * shared object whose later counts show through.
 */
using Morvanta.Core;

namespace Morvanta.Progress;

/// <summary>The state of the game that goals measure, read at one moment.</summary>
public readonly record struct GoalFacts(PlayStatistics Statistics, GameData Game, int CellUpgradeLevel, int OfflineUpgradeLevel)
{
    public static GoalFacts Of(GameDatabase database, PlayStatistics statistics)
    {
        ArgumentNullException.ThrowIfNull(database);
        // An absent validation record reads as level 0, so a goal on that track, whose loaded
        // target is above 0, stays unreached.
        return new GoalFacts(
            statistics,
            database.gameData,
            database.cellValidation?.cellUpgradeLevelNumber ?? 0,
            database.nutritionValidation?.levelNumberOfflineRefill ?? 0);
    }

    /// <summary>
    /// Recounted from the stage flags at each read. Measure adds one for stages reached, capped at
    /// the chain's length: 3 done gives 4 reached, 8 done still gives 8.
    /// </summary>
    public int StagesDone => JournalStages.DoneCount(Game);

    /// <summary>How far the player has come in what <paramref name="kind"/> measures.</summary>
    public double Measure(GoalKind kind) => kind switch
    {
        GoalKind.Grows => Statistics.Grows,
        GoalKind.Taps => Statistics.Taps,
        GoalKind.StagesReached => Math.Min(StagesDone + 1, JournalStages.Count),
        GoalKind.StagesDone => StagesDone,
        GoalKind.CellUpgradeLevel => CellUpgradeLevel,
        GoalKind.OfflineUpgradeLevel => OfflineUpgradeLevel,
        GoalKind.TimeTravels => Statistics.TimeTravels,
        GoalKind.OfflineSeconds => Statistics.OfflineSecondsCollected,
        GoalKind.ClipsWatched => Statistics.ClipsWatched,
        GoalKind.CellsEarned => Statistics.CellsEarned.RealValue,
        GoalKind.BestIncome => Statistics.BestIncomePerSecond.RealValue,
        GoalKind.SecondsPlayed => Statistics.SecondsPlayed,
        _ => 0,
    };
}
