/*
 * Gathers the state behind goal progress into one value, which Measure turns into a number on the
 * same scale as a goal's target. PlayRecord builds a new one through Of whenever its Facts is
 * read. The two upgrade levels are copied then, but Statistics refers to the live object, so later
 * counts show through.
 */
using Morvanta.Core;
using Morvanta.Creatures;

namespace Morvanta.Progress;

/// <summary>The state of the game that goals measure, read at one moment.</summary>
public readonly record struct GoalFacts(PlayStatistics Statistics, StageTable Stages, GameData Game, int CellUpgradeLevel, int OfflineUpgradeLevel)
{
    public static GoalFacts Of(IRecordedGame game, PlayStatistics statistics)
    {
        ArgumentNullException.ThrowIfNull(game);
        // Cells and Nutrition may be null; their level then reads 0, below any target GoalsContent
        // accepts.
        return new GoalFacts(
            statistics,
            game.Stages,
            game.Game,
            game.Cells?.cellUpgradeLevelNumber ?? 0,
            game.Nutrition?.levelNumberOfflineRefill ?? 0);
    }

    /// <summary>
    /// Measure adds 1 to this for stages reached, capped at the table's count: 0 done gives 1, 8
    /// done of 8 gives 8.
    /// </summary>
    public int StagesDone => Stages.DoneCount(Game);

    /// <summary>How far the player has come in what <paramref name="kind"/> measures.</summary>
    public double Measure(GoalKind kind) => kind switch
    {
        GoalKind.Grows => Statistics.Grows,
        GoalKind.Taps => Statistics.Taps,
        GoalKind.StagesReached => Math.Min(StagesDone + 1, Stages.Count),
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
