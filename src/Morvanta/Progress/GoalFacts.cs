using Morvanta.Core;
using Morvanta.Session.Timeline;

namespace Morvanta.Progress;

/// <summary>The state of the game that goals measure, read at one moment.</summary>
public readonly record struct GoalFacts(PlayStatistics Statistics, GameData Game, int CellUpgradeLevel, int OfflineUpgradeLevel)
{
    public static GoalFacts Of(GameDatabase database, PlayStatistics statistics)
    {
        ArgumentNullException.ThrowIfNull(database);
        return new GoalFacts(
            statistics,
            database.gameData,
            database.cellValidation?.cellUpgradeLevelNumber ?? 0,
            database.nutritionValidation?.levelNumberOfflineRefill ?? 0);
    }

    /// <summary>Stages finished in chain order: the run of flags that are exactly 1 from the cell on.</summary>
    public int StagesDone
    {
        get
        {
            ReadOnlySpan<int> flags =
            [
                Game.cellController, Game.eggController, Game.snakeController, Game.smallFishController,
                Game.catFishController, Game.fighterFishController, Game.reptileController, Game.apeController,
            ];
            int done = 0;
            while (done < flags.Length && flags[done] == 1)
            {
                done++;
            }

            return done;
        }
    }

    /// <summary>How far the player has come in what <paramref name="kind"/> measures.</summary>
    public double Measure(GoalKind kind) => kind switch
    {
        GoalKind.Grows => Statistics.Grows,
        GoalKind.Taps => Statistics.Taps,
        GoalKind.StagesReached => Math.Min(StagesDone + 1, (int)EvolutionStage.Ape + 1),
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
