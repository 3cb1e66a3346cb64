/*
 * Checks how the stage table picks the stage in play from the eight flags in GameData, and how
 * many presses and years the chain holds. Current looks for the first flag that is not done, so
 * the order of the stages decides. The two helpers at the end build such flag sets, and they are
 * internal so that other tests can use them too.
 */
using Morvanta.Core;
using Morvanta.Creatures;

namespace Morvanta.Tests.Hud;

public sealed class EvolutionStagesTests
{
    [Theory]
    [InlineData(0, EvolutionStage.Cell)]
    [InlineData(1, EvolutionStage.Egg)]
    [InlineData(5, EvolutionStage.FighterFish)]
    [InlineData(7, EvolutionStage.Ape)]
    [InlineData(8, EvolutionStage.None)]
    public void The_stage_in_play_is_the_first_not_done(int stagesDone, EvolutionStage expected)
    {
        Assert.Equal(expected, StageTable.Standard.Current(WithStagesDone(stagesDone)));
    }

    [Fact]
    public void A_flag_other_than_zero_or_one_leaves_no_stage_in_play()
    {
        // Flags read 1, 1, 2: the third is neither open nor done, so the search ends with None and
        // does not move on to the fourth.
        GameData data = WithStagesDone(2);
        data.snakeController = 2;
        Assert.Equal(EvolutionStage.None, StageTable.Standard.Current(data));
    }

    [Fact]
    public void A_later_flag_set_before_an_earlier_one_does_not_skip_the_earlier_stage()
    {
        GameData data = WithStagesDone(0);
        data.snakeController = 1;
        Assert.Equal(EvolutionStage.Cell, StageTable.Standard.Current(data));
    }

    [Fact]
    public void The_water_stages_take_230_presses_and_the_chain_3970_million_years()
    {
        Assert.Equal(230, StageTable.Standard.WaterClicks);
        // The order must match the numeric values of EvolutionStage, because the loop casts the
        // index to a stage to find its reduction.
        int[] presses =
        [
            Constants.CELL_TOTAL_CLICKS, Constants.JELLY_FISH_TOTAL_CLICKS, Constants.SNAKE_TOTAL_CLICKS,
            Constants.SMALL_FISH_TOTAL_CLICKS, Constants.CAT_FISH_TOTAL_CLICKS, Constants.FIGHTER_FISH_TOTAL_CLICKS,
            Constants.REPTILE_TOTAL_CLICKS, Constants.APE_TOTAL_CLICKS,
        ];
        int total = 0;
        for (int i = 0; i < presses.Length; i++)
        {
            total += presses[i] * StageTable.Standard.YearsReduction((EvolutionStage)i);
        }

        // The sum is in millions of years, so a full run takes 3970 of the 4000 million that a new
        // game starts with.
        Assert.Equal(3970, total);
        Assert.Equal(0, StageTable.Standard.YearsReduction(EvolutionStage.None));
    }

    internal static GameData WithStagesDone(int count) => MarkStagesDone(new GameData(), count);

    /// <summary>Sets the first <paramref name="count"/> stage flags to 1 and the rest to 0.</summary>
    internal static GameData MarkStagesDone(GameData data, int count)
    {
        // With a count of 2, stages 0 and 1 get 1 and the other six get 0; a count of 8 marks the
        // whole chain done.
        int Done(int stage) => stage < count ? 1 : 0;
        data.cellController = Done(0);
        data.eggController = Done(1);
        data.snakeController = Done(2);
        data.smallFishController = Done(3);
        data.catFishController = Done(4);
        data.fighterFishController = Done(5);
        data.reptileController = Done(6);
        data.apeController = Done(7);
        return data;
    }
}
