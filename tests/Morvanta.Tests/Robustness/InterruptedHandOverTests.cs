using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Tests.Creatures;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// The whole chain played with the app ended in every hand-over, the few seconds between a stage's last press and
/// the next creature: quit (with its save), or killed right after a save. Each run must end where an uninterrupted
/// one does: every stage flag 1 and 30M years left.
/// </summary>
[LongRun]
public sealed class InterruptedHandOverTests
{
    private static readonly int[] Totals =
    [
        Constants.CELL_TOTAL_CLICKS, Constants.JELLY_FISH_TOTAL_CLICKS, Constants.SNAKE_TOTAL_CLICKS,
        Constants.SMALL_FISH_TOTAL_CLICKS, Constants.CAT_FISH_TOTAL_CLICKS, Constants.FIGHTER_FISH_TOTAL_CLICKS,
        Constants.REPTILE_TOTAL_CLICKS, Constants.APE_TOTAL_CLICKS,
    ];

    public enum Ending
    {
        /// <summary>The player quits; the app saves on the way out.</summary>
        Quit,

        /// <summary>The process dies right after a save; the next run boots from what that save stored.</summary>
        KilledAfterSave,
    }

    [Theory]
    [InlineData(Ending.Quit)]
    [InlineData(Ending.KilledAfterSave)]
    public void A_chain_ended_in_every_hand_over_still_completes_with_thirty_million_years_left(Ending ending)
    {
        var game = GameHarness.StartPlayable();
        game.Host.FrameTime = 1f / 30f;
        game.Host.RunFor(2f);

        for (int stage = 0; stage < Totals.Length; stage++)
        {
            ChainPlay.Grow(game, Totals[stage] - 1);
            LastPress(game, (EvolutionStage)stage);
            game = ending == Ending.Quit ? game.Restart() : KillAfterSave(game);
            game.Host.FrameTime = 1f / 30f;
            game.Host.RunFor(18.5f);
            Assert.True(
                StageTable.Standard.Current(game.Database.gameData) is var now && (now > (EvolutionStage)stage || now == EvolutionStage.None),
                $"stage {(EvolutionStage)stage} did not hand over after the restart");
            if (game.Game.gameplayView.ShownContinueButton is { } next)
            {
                Assert.True(game.Host.Click(next));
                game.Host.RunFor(1f);
            }
        }

        Assert.True(StageTable.Standard.IsEveryStageDone(game.Database.gameData));
        Assert.Equal("30M", game.Game.gameplayView.totalYearsText.Value);
    }

    /// <summary>The stage's last press, stopped as soon as it is counted: its hand-over is still to come.</summary>
    private static void LastPress(GameHarness game, EvolutionStage stage)
    {
        var controller = game.Game.StageControllerOf(stage)!;
        Assert.True(game.Host.Click(game.Game.gameplayView.growButton));
        Assert.True(game.Host.RunUntil(() => controller.IsComplete, 1f), $"the last press of {stage} was not counted");
        Assert.True(controller.IsHandOverPending);
    }

    private static GameHarness KillAfterSave(GameHarness game)
    {
        game.Game.SaveData();
        var saved = StoreSnapshot.Of((ListingPreferenceStore)game.Store).ToStore();
        return GameHarness.StartPlayable(saved, game.Clock);
    }
}
