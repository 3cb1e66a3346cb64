/*
 * Checks that SaveImportCheck, which refuses a save with a bad value, and the load, which repairs
 * one, draw the same line. The main theory damages one key of a played store, expects the import
 * to name that key, lets the game load and quit on the same store, and expects the import to
 * accept the result. Other tests call StoredValueBounds.Repair directly to see what it keeps,
 * drops and logs, and one checks that the authored content fits the limits.
 */
using Microsoft.Extensions.Time.Testing;
using Morvanta.Core;
using Morvanta.Core.SaveTransfer;
using Morvanta.Creatures;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Storage;
using Morvanta.Progress;
using Morvanta.Content;
using Morvanta.Session;
using Morvanta.Session.Saving;
using Morvanta.Testing;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// An import is refused exactly where the game's load would repair a value: both go by the bounds table, for the
/// player's record, the stage counters and the offline marks as for every other key.
/// </summary>
public sealed class ImportAndLoadAgreeTests
{
    /// <summary>
    /// 5000 different quoted entries without the outer brackets, so a case can put its own entries
    /// in front. Being distinct, they are not thinned by removing duplicates; only a limit on the
    /// count or length brings them down.
    /// </summary>
    private static readonly string Junk = string.Join(',', Enumerable.Range(0, 5000).Select(i => $"\"junk-{i}\""));

    /// <summary>A key and a damaged value of it that the load repairs.</summary>
    public static TheoryData<string, string, Action<IPreferenceStore>> Damaged => new()
    {
        { "claimed goals not a list", ClaimedGoals.Key, store => store.SetString(ClaimedGoals.Key, "x") },
        { "claimed goals repeated", ClaimedGoals.Key, store => store.SetString(ClaimedGoals.Key, "[\"first-grow\",\"first-grow\"]") },
        { "5000 claimed goals", ClaimedGoals.Key, store => store.SetString(ClaimedGoals.Key, "[\"first-grow\"," + Junk + "]") },
        { "5000 facts of a stage", StageFactsSeen.Key(EvolutionStage.Egg), store => store.SetString(StageFactsSeen.Key(EvolutionStage.Egg), "[" + Junk + "]") },
        { "negative cell presses", "CellController_Data-Clicks", store => store.SetInt("CellController_Data-Clicks", -1) },
        { "best income beyond the economy", PlayStatistics.BestIncomeKey, store => store.SetString(PlayStatistics.BestIncomeKey, "0.5,2147483647") },
        { "negative taps", PlayStatistics.TapsKey, store => store.SetString(PlayStatistics.TapsKey, "-3") },
        { "seconds played not finite", PlayStatistics.SecondsPlayedKey, store => store.SetString(PlayStatistics.SecondsPlayedKey, "Infinity") },
        { "paid-until two years ahead", PreferenceKeys.OfflinePaidUntil, store => store.SetString(PreferenceKeys.OfflinePaidUntil, StoredMoment.Format(PlayedGame.SavedAt.AddYears(2))) },
        { "free travel ten years ahead", PreferenceKeys.FreeTimeTravelTime, store => store.SetString(PreferenceKeys.FreeTimeTravelTime, "Friday, 31 December 9999 23:59:59") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_value_the_load_repairs_is_refused_by_the_import(string name, string key, Action<IPreferenceStore> damage)
    {
        var store = PlayedGame.Save.ToStore();
        damage(store);
        // Read before the game starts, since the load changes this same store and the later
        // comparison needs the damaged value.
        var damaged = StoredValue.Read(store, key);

        string? refusal = SaveImportCheck.FirstProblem(SnapshotOf(store));

        Assert.True(refusal?.Contains(key, StringComparison.Ordinal) == true, $"{name}: the import says {refusal ?? "nothing"}");
        // The clock stands one minute after the save, so the moments set years ahead are still in
        // the future.
        var game = GameHarness.StartPlayable(store, new FakeTimeProvider(PlayedGame.SavedAt.AddMinutes(1)));
        game.Host.RunFor(1f);
        game.Host.Quit();
        Assert.NotEqual(damaged, StoredValue.Read(store, key));
        Assert.Null(SaveImportCheck.FirstProblem(SnapshotOf(store)));
    }

    [Fact]
    public void A_list_keeps_its_sound_entries_when_junk_is_dropped()
    {
        var store = PlayedGame.Save.ToStore();
        // Of these 5003 entries one is empty and one a repeat, which leaves 5001 usable ones, to
        // be cut to MaxCount with first-grow still in front.
        store.SetString(ClaimedGoals.Key, "[\"first-grow\",\"\",\"first-grow\"," + Junk + "]");

        StoredValueBounds.Repair(store);

        var kept = StoredTextLists.Parse(store.GetString(ClaimedGoals.Key))!;
        Assert.Equal("first-grow", kept[0]);
        Assert.Equal(ClaimedGoals.MaxCount, kept.Count);
        Assert.Equal(kept.Count, kept.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void Keys_the_table_does_not_know_are_kept_by_the_load_and_accepted_by_the_import()
    {
        var store = PlayedGame.Save.ToStore();
        // A negative number under an unknown key must pass both sides unchanged, so that such data
        // is not lost.
        store.SetInt("Written_By_A_Later_Version", -7);

        Assert.Null(SaveImportCheck.FirstProblem(SnapshotOf(store)));
        StoredValueBounds.Repair(store);
        Assert.Equal(-7, store.GetInt("Written_By_A_Later_Version"));
    }

    [Fact]
    public void A_huge_damaged_value_costs_one_short_log_line()
    {
        var store = PlayedGame.Save.ToStore();
        store.SetString(StageFactsSeen.Key(EvolutionStage.Egg), new string('x', 1_000_000));

        using var log = new LogCapture();
        StoredValueBounds.Repair(store);

        string line = Assert.Single(log.Lines, l => l.Contains(StageFactsSeen.Key(EvolutionStage.Egg), StringComparison.Ordinal));
        Assert.True(line.Length < 400, $"the line has {line.Length} characters");
        Assert.Contains("1000000 characters", line, StringComparison.Ordinal);
        // At least MaxQuoted characters of the value must be quoted, while the limit of 400 above
        // keeps the million out of the log.
        Assert.Contains(new string('x', LoggedText.MaxQuoted), line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_authored_goals_and_facts_fit_the_lists_that_keep_them()
    {
        // Repair cuts a list of claims to MaxCount, so with more goals than that a full list would
        // lose claims on load.
        var goals = GoalsContent.Load();
        Assert.NotEmpty(goals);
        Assert.True(goals.Count <= ClaimedGoals.MaxCount, $"{goals.Count} goals");
        Assert.All(goals, goal => Assert.InRange(goal.Id.Length, 1, ClaimedGoals.MaxIdLength));

        var facts = StageFacts.Parse(FactsContent.Load());
        foreach (EvolutionStage stage in Enum.GetValues<EvolutionStage>().Where(s => s != EvolutionStage.None))
        {
            // One line is one fact, and empty lines do not count towards the limit.
            string[] shown = facts.TextFor(stage).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.True(shown.Length <= StageFactsSeen.MaxFactsPerStage, $"{stage}: {shown.Length} facts");
            Assert.All(shown, fact => Assert.True(fact.Trim().Length <= StageFactsSeen.MaxFactLength, fact));
        }
    }

    private static PreferenceSnapshot SnapshotOf(IPreferenceStore store)
    {
        // Copies into a MemoryPreferenceStore, which can take the snapshot; the cast throws for a
        // store that is not a ListingPreferenceStore.
        var copy = new MemoryPreferenceStore();
        StoreSnapshot.Of((ListingPreferenceStore)store).WriteTo(copy);
        return copy.TakeSnapshot();
    }
}
