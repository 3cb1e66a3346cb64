/*
 * Plants press counters that normal play would not leave, starts the game on them and checks that
 * the chain of stages still moves. Press totals and hand-over times come from the standard stage
 * table, so the cases follow it when it changes. One test sets a counter at or past the total and
 * waits for the next stage; the other sets a negative one and presses once. Both get the stage's
 * controller through Restored, which runs the game until it exists.
 */
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Testing;
using Morvanta.Tests.Creatures;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// Every stage restored from a stored press count that its own play would not leave behind: at or beyond its total
/// with its flag still 0 (quit or killed during the hand-over, or damage), or below zero. No count may lock a stage.
/// </summary>
public sealed class DamagedStageCounterTests
{
    /// <summary>
    /// Indexed by the stage's number, so the table's rows must stand in the order of
    /// EvolutionStage.
    /// </summary>
    private static readonly (string Key, int Total, float HandOverSeconds)[] Stages =
        [.. StageTable.Standard.Rows.Select(row => (row.CounterKey, row.TotalPresses(), row.Delays.Complete))];

    public static TheoryData<EvolutionStage, int> FullCounters()
    {
        var cases = new TheoryData<EvolutionStage, int>();
        for (int i = 0; i < Stages.Length; i++)
        {
            cases.Add((EvolutionStage)i, 0);
            cases.Add((EvolutionStage)i, 7);
        }

        return cases;
    }

    public static TheoryData<EvolutionStage> AllStages() => [.. Enumerable.Range(0, Stages.Length).Select(i => (EvolutionStage)i)];

    [Theory]
    [MemberData(nameof(FullCounters))]
    public void A_stage_restored_at_or_beyond_its_total_hands_over_without_a_press(EvolutionStage stage, int beyond)
    {
        var (key, total, handOverSeconds) = Stages[(int)stage];
        var store = ChainPlay.StoreAtStage((int)stage);
        store.SetInt(key, total + beyond);

        var game = GameHarness.StartPlayable(store);
        var restored = Restored(game, stage);
        Assert.True(restored.IsComplete, "the restored stage is not complete");
        // Half a second more than the hand-over delay lets it finish; no press is made.
        game.Host.RunFor(handOverSeconds + 0.5f);

        var data = game.Database.gameData;
        // Ape has no stage after it, so stage + 1 is not looked up and all stages must be done
        // instead.
        if (stage == EvolutionStage.Ape)
        {
            Assert.True(StageTable.Standard.IsEveryStageDone(data));
        }
        else
        {
            var next = stage + 1;
            Assert.Equal(next, StageTable.Standard.Current(data));
            Assert.NotNull(game.Game.StageControllerOf(next));
        }

        Assert.Null(game.Game.StageControllerOf(stage));
    }

    [Theory]
    [MemberData(nameof(AllStages))]
    public void A_negative_counter_reads_as_zero_with_one_log_line_and_the_stage_plays_on(EvolutionStage stage)
    {
        var key = Stages[(int)stage].Key;
        var store = ChainPlay.StoreAtStage((int)stage);
        store.SetInt(key, int.MinValue);

        using var log = new LogCapture();
        var game = GameHarness.StartPlayable(store);
        var controller = Restored(game, stage);
        Assert.Equal(0, controller.Counter);
        Assert.Single(log.Lines, line => line.Contains($"\"{key}\"", StringComparison.Ordinal));

        // One press must give 1; counting on from int.MinValue would give -2147483647.
        ChainPlay.Grow(game);
        Assert.Equal(1, controller.Counter);
        Assert.False(controller.IsComplete);
    }

    /// <summary>The stage's controller once the game screen has set it up.</summary>
    private static StageController Restored(GameHarness game, EvolutionStage stage)
    {
        // Asserting here is what makes the null-forgiving return below hold.
        Assert.True(game.Host.RunUntil(() => game.Game.StageControllerOf(stage) is not null, 3f), "no controller was created");
        return game.Game.StageControllerOf(stage)!;
    }
}
