using Morvanta.Core;
using Morvanta.Creatures;

namespace Morvanta.Progress;

/// <summary>
/// The stages as the journal tells them, read from the stage table: whether a stage is reached or done, the years
/// left on the evolution clock when it was reached, and the traits its presses added.
/// </summary>
public static class JournalStages
{
    /// <summary>The cell is reached from the start; every later stage once the one before it is done.</summary>
    public static bool IsReached(StageTable stages, GameData game, EvolutionStage stage) => (int)stage <= Done(stages, game);

    public static bool IsDone(StageTable stages, GameData game, EvolutionStage stage) => (int)stage < Done(stages, game);

    /// <summary>
    /// Reached in this evolution or an earlier one: a new evolution starts only once the chain is complete, so after
    /// one every stage has been reached (and done), whatever this chain's flags say.
    /// </summary>
    public static bool IsEverReached(StageTable stages, GameData game, EvolutionStage stage, int evolutionsCompleted) =>
        evolutionsCompleted > 0 || IsReached(stages, game, stage);

    /// <summary>
    /// Years left when <paramref name="stage"/> began: the clock's start less every earlier stage's presses times
    /// its reduction in millions of years. Presses only take years while a stage's creature takes them, so this is
    /// the clock as the player saw it.
    /// </summary>
    public static IdleCurrency YearsWhenReached(StageTable stages, EvolutionStage stage, IdleCurrency startYears)
    {
        ArgumentNullException.ThrowIfNull(stages);
        double millions = 0;
        for (var earlier = (EvolutionStage)0; earlier < stage; earlier++)
        {
            millions += (double)stages.TotalPresses(earlier) * stages.YearsReduction(earlier);
        }

        return startYears - new IdleCurrency(millions * 1e6);
    }

    /// <summary>Presses made on a stage: all of a done stage's, the live counter of the stage in play, none of a locked one.</summary>
    public static int PressesMade(IRecordedGame played, EvolutionStage stage)
    {
        ArgumentNullException.ThrowIfNull(played);
        StageTable stages = played.Stages;
        GameData game = played.Game;
        if (IsDone(stages, game, stage))
        {
            return stages.TotalPresses(stage);
        }

        if (!IsReached(stages, game, stage))
        {
            return 0;
        }

        int counter = played.StageControllerOf(stage)?.Counter ?? 0;
        return Math.Clamp(counter, 0, stages.TotalPresses(stage));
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

    private static int Done(StageTable stages, GameData game)
    {
        ArgumentNullException.ThrowIfNull(stages);
        return stages.DoneCount(game);
    }
}
