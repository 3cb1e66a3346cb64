/*
 * Follows a stage from its last press to the hand-over to the next one. The first test drives a
 * StageChain over a two-row table, with delegates that record the effects, and checks the order:
 * effects first, then after a delay the done flag, the notice and the scene change. The second
 * puts a ninth row into the running game, which needs the table, template and parent in place
 * before ScreenInit, and plays it until the journal and goal facts count it.
 */
using System.Runtime.CompilerServices;
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Scenes;
using Morvanta.Progress;
using Morvanta.Session.Timeline;
using Morvanta.Tests.Effects;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Creatures;

/// <summary>The chain owner alone (no screen) and the game with one stage more than it ships with.</summary>
public sealed class StageChainTests
{
    /// <summary>
    /// The water is left only when the finished stage is in it and the next one is not. The third
    /// case starts on land, so it has no water to leave.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_finished_stage_is_marked_done_and_handed_over_once_with_its_effects(bool inWater, bool nextInWater, bool leavesTheWater)
    {
        var host = EffectsHost.New();
        var data = GameData.CreateFresh();
        // A StrongBox is a shared mutable int: the row receives it when it is built, and the test
        // reads from the same box how often the stage was marked done.
        var flags = new[] { new StrongBox<int>(), new StrongBox<int>() };
        var table = new StageTable([CountingStage.Row((EvolutionStage)0, flags[0], inWater), CountingStage.Row((EvolutionStage)1, flags[1], nextInWater)]);
        var shown = new List<string>();
        var chain = new StageChain(table, () => data, new StageEffects(() => shown.Add("bubbles"), () => shown.Add("dust"), shown.Add, (_, _) => { }));
        var notices = new List<StageHandOverNotice>();
        chain.HandedOver += notices.Add;
        chain.SetTemplate((EvolutionStage)0, CountingStage.Template());

        var stage = chain.Create((EvolutionStage)0)!;
        for (int i = 0; i < CountingStage.Presses; i++)
        {
            stage.Press();
        }

        // At 0.75 s the effect and the text have appeared, but the stage is neither marked done
        // nor handed over yet.
        host.RunFor(0.75f);
        Assert.Equal([inWater ? "bubbles" : "dust", "COUNTER COMPLETE"], shown);
        Assert.Empty(notices);
        Assert.Equal(0, flags[0].Value);

        // An extra press in the gap before the hand-over must not complete the stage a second
        // time; one notice and a flag of 1 prove it.
        stage.Press();
        host.RunFor(1f);
        Assert.Equal([new StageHandOverNotice((EvolutionStage)0, leavesTheWater)], notices);
        Assert.Equal(1, flags[0].Value);
        Assert.Equal(EvolutionStage.Egg, table.Current(data));
        // Fresh data begins in the water scene, and only leaving the water changes that. In the
        // third case the flag therefore stays true although both stages are on land.
        Assert.Equal(!leavesTheWater, data.isWaterScene);
        Assert.Equal(leavesTheWater, data.isLandScene);

        chain.RetireAll();
        Assert.Null(chain.ControllerOf((EvolutionStage)0));
    }

    [Fact]
    public void A_ninth_stage_added_as_one_row_is_played_through_after_the_ape()
    {
        var game = GameHarness.StartPlayable(ChainPlay.StoreAtStage(8));
        var flag = new StrongBox<int>();
        var manager = game.Game;
        var table = StageTable.Standard.With(stage => CountingStage.Row(stage, flag, inWater: false));
        var ninth = (EvolutionStage)8;
        // The chain has to know the row, its template and its parent before ScreenInit, after
        // which the ninth stage's controller is expected to exist.
        manager.Chain.Use(table);
        manager.Chain.SetTemplate(ninth, CountingStage.Template());
        manager.Chain.SetParent(ninth, manager.apeControllerParent);
        manager.gameplayView.ScreenInit();

        Assert.Equal(ninth, manager.Stages.Current(game.Database.gameData));
        Assert.IsType<CountingStage>(manager.StageControllerOf(ninth));
        // Read before the first press, because growing spends years.
        IdleCurrency yearsBefore = game.Database.cellValidation!.totalYears;

        ChainPlay.Grow(game, CountingStage.Presses);
        game.Host.RunFor(2f);

        var data = game.Database.gameData;
        Assert.Equal(1, flag.Value);
        Assert.True(manager.Stages.IsEveryStageDone(data));
        Assert.Null(manager.StageControllerOf(ninth));
        // The stage's presses together cost 3 × 2,000,000 = 6,000,000 years, compared to the
        // nearest whole year.
        Assert.Equal(3 * 2e6, (double)(yearsBefore - game.Database.cellValidation.totalYears), 0);
        Assert.True(JournalStages.IsDone(manager.Stages, data, ninth));
        Assert.Equal(9, GoalFacts.Of(manager, new PlayStatistics()).StagesDone);
    }
}
