using Morvanta.Core;

namespace Morvanta.Session.Timeline;

/// <summary>Which stage is in play, and what one grow press of each stage costs the timeline.</summary>
public static class EvolutionStages
{
    /// <summary>
    /// The first stage whose flag is exactly 0 while every earlier flag is exactly 1; <see cref="EvolutionStage.None"/>
    /// when all are done or a flag holds another value.
    /// </summary>
    public static EvolutionStage Current(GameData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ReadOnlySpan<int> flags =
        [
            data.cellController, data.eggController, data.snakeController, data.smallFishController,
            data.catFishController, data.fighterFishController, data.reptileController, data.apeController,
        ];
        for (int i = 0; i < flags.Length; i++)
        {
            if (flags[i] == 0)
            {
                return (EvolutionStage)i;
            }

            if (flags[i] != 1)
            {
                return EvolutionStage.None;
            }
        }

        return EvolutionStage.None;
    }

    /// <summary>True when all eight stage flags are exactly 1.</summary>
    public static bool IsEveryStageDone(GameData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data is
        {
            cellController: 1, eggController: 1, snakeController: 1, smallFishController: 1,
            catFishController: 1, fighterFishController: 1, reptileController: 1, apeController: 1,
        };
    }

    /// <summary>Millions of years one grow press of the stage takes off the timeline.</summary>
    public static int YearsReduction(EvolutionStage stage) => stage switch
    {
        EvolutionStage.Cell => Constants.CELL_YEARS_REDUCTION,
        EvolutionStage.Egg => Constants.JELLY_FISH_YEARS_REDUCTION,
        EvolutionStage.Snake => Constants.SNAKE_YEARS_REDUCTION,
        EvolutionStage.SmallFish => Constants.SMALL_FISH_YEARS_REDUCTION,
        EvolutionStage.CatFish => Constants.CAT_FISH_YEARS_REDUCTION,
        EvolutionStage.FighterFish => Constants.FIGHTER_FISH_YEARS_REDUCTION,
        EvolutionStage.Reptile => Constants.REPTILE_YEARS_REDUCTION,
        EvolutionStage.Ape => Constants.APE_YEARS_REDUCTION,
        _ => 0,
    };

    /// <summary>Grow presses of the six water stages together (230 with the built-in counts).</summary>
    public static int WaterClicks =>
        Constants.CELL_TOTAL_CLICKS + Constants.JELLY_FISH_TOTAL_CLICKS + Constants.SNAKE_TOTAL_CLICKS
        + Constants.SMALL_FISH_TOTAL_CLICKS + Constants.CAT_FISH_TOTAL_CLICKS + Constants.FIGHTER_FISH_TOTAL_CLICKS;
}
