using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Session;
using Morvanta.Session.Timeline;

namespace Morvanta.Progress;

/// <summary>
/// The eight stages as the journal tells them (named by <see cref="StageNames"/>): whether a stage is reached or done, the years left on the
/// evolution clock when it was reached, and the traits its presses added.
/// </summary>
public static class JournalStages
{
    public const int Count = (int)EvolutionStage.Ape + 1;

    public static IEnumerable<EvolutionStage> All => Enumerable.Range(0, Count).Select(i => (EvolutionStage)i);

    /// <summary>Stages finished in chain order: the run of flags that are exactly 1 from the cell on.</summary>
    public static int DoneCount(GameData game)
    {
        ArgumentNullException.ThrowIfNull(game);
        ReadOnlySpan<int> flags =
        [
            game.cellController, game.eggController, game.snakeController, game.smallFishController,
            game.catFishController, game.fighterFishController, game.reptileController, game.apeController,
        ];
        int done = 0;
        while (done < flags.Length && flags[done] == 1)
        {
            done++;
        }

        return done;
    }

    /// <summary>The cell is reached from the start; every later stage once the one before it is done.</summary>
    public static bool IsReached(GameData game, EvolutionStage stage) => (int)stage <= DoneCount(game);

    public static bool IsDone(GameData game, EvolutionStage stage) => (int)stage < DoneCount(game);

    /// <summary>
    /// Reached in this evolution or an earlier one: a new evolution starts only once the chain is complete, so after
    /// one every stage has been reached (and done), whatever this chain's flags say.
    /// </summary>
    public static bool IsEverReached(GameData game, EvolutionStage stage, int evolutionsCompleted) =>
        evolutionsCompleted > 0 || IsReached(game, stage);

    /// <summary>
    /// Years left when <paramref name="stage"/> began: the clock's start less every earlier stage's presses times
    /// its reduction in millions of years. Presses only take years while a stage's creature takes them, so this is
    /// the clock as the player saw it.
    /// </summary>
    public static IdleCurrency YearsWhenReached(EvolutionStage stage, IdleCurrency startYears)
    {
        double millions = 0;
        for (var earlier = EvolutionStage.Cell; earlier < stage; earlier++)
        {
            millions += (double)TotalPresses(earlier) * EvolutionStages.YearsReduction(earlier);
        }

        return startYears - new IdleCurrency(millions * 1e6);
    }

    public static int TotalPresses(EvolutionStage stage) => stage switch
    {
        EvolutionStage.Cell => Constants.CELL_TOTAL_CLICKS,
        EvolutionStage.Egg => Constants.JELLY_FISH_TOTAL_CLICKS,
        EvolutionStage.Snake => Constants.SNAKE_TOTAL_CLICKS,
        EvolutionStage.SmallFish => Constants.SMALL_FISH_TOTAL_CLICKS,
        EvolutionStage.CatFish => Constants.CAT_FISH_TOTAL_CLICKS,
        EvolutionStage.FighterFish => Constants.FIGHTER_FISH_TOTAL_CLICKS,
        EvolutionStage.Reptile => Constants.REPTILE_TOTAL_CLICKS,
        EvolutionStage.Ape => Constants.APE_TOTAL_CLICKS,
        _ => 0,
    };

    /// <summary>Presses made on a stage: all of a done stage's, the live counter of the stage in play, none of a locked one.</summary>
    public static int PressesMade(GameManager manager, EvolutionStage stage)
    {
        ArgumentNullException.ThrowIfNull(manager);
        GameData game = manager.gameDatabase.gameData;
        if (IsDone(game, stage))
        {
            return TotalPresses(stage);
        }

        if (!IsReached(game, stage))
        {
            return 0;
        }

        int counter = manager.StageControllerOf(stage)?.Counter ?? 0;
        return Math.Clamp(counter, 0, TotalPresses(stage));
    }

    /// <summary>The distinct traits of the first <paramref name="presses"/> entries of a press list, in order.</summary>
    public static IReadOnlyList<string> Traits(IReadOnlyList<CellControllerClickCounter?> pressList, int presses)
    {
        ArgumentNullException.ThrowIfNull(pressList);
        var traits = new List<string>();
        for (int i = 0; i < presses && i < pressList.Count; i++)
        {
            if (pressList[i]?.infoText is { Length: > 0 } text && !traits.Contains(text, StringComparer.Ordinal))
            {
                traits.Add(text);
            }
        }

        return traits;
    }
}
