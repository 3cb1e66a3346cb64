/*
 * Starts the game on stored play records that are partly damaged and checks what is loaded from
 * them. Each test builds its store with GoodRecord, spoils one entry, starts the game on that
 * store and reads the game's playRecord. Damage must cost only the spoiled entry: it falls back to
 * its default while the others keep the values GoodRecord wrote. The two tests about damage also
 * capture the log, because the key of the lost value has to be named there.
 */
using Morvanta.Creatures;
using Morvanta.Engine.Storage;
using Morvanta.Progress;
using Morvanta.Testing;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Progress;

public sealed class StoredRecordDamageTests
{
    /// <summary>
    /// Each row overwrites one key of the good record: negative numbers, words, NaN, a list that
    /// does not parse, a list holding a number, and a plain string where a list belongs.
    /// </summary>
    public static TheoryData<string, string> DamagedValues => new()
    {
        { PlayStatistics.TapsKey, "-3" },
        { PlayStatistics.TapsKey, "ten" },
        { PlayStatistics.SecondsPlayedKey, "NaN" },
        { PlayStatistics.SecondsPlayedKey, "-60" },
        { PlayStatistics.CellsEarnedKey, "-5,3" },
        { PlayStatistics.BestIncomeKey, "lots" },
        { ClaimedGoals.Key, "{not a list" },
        { ClaimedGoals.Key, "[\"first-grow\", 5]" },
        { StageFactsSeen.KeyPrefix + "2", "\"one fact\"" },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void A_damaged_value_reads_as_its_default_with_a_log_line_and_every_other_value_is_kept(string key, string damaged)
    {
        // The damage goes in before the start, and the log capture opens before it too, because
        // the record is read while the game starts.
        var store = GoodRecord();
        store.SetString(key, damaged);
        using var log = new LogCapture();

        var game = GameHarness.StartPlayable(store);
        PlayRecord record = game.Game.playRecord!;

        Assert.Contains(log.Lines, line => line.Contains('"' + key + '"', StringComparison.Ordinal));
        Assert.Equal(key == PlayStatistics.TapsKey ? 0 : 12, record.Statistics.Taps);
        double played = key == PlayStatistics.SecondsPlayedKey ? 0 : 90;
        // Play time already runs while the game starts, so up to a tenth of a second may be added
        // to the stored 90 or to the default 0.
        Assert.InRange(record.Statistics.SecondsPlayed, played, played + 0.1);
        // Plus the income of the first seconds of play.
        double earned = key == PlayStatistics.CellsEarnedKey ? 0 : 5000;
        Assert.InRange(record.Statistics.CellsEarned.RealValue, earned, earned + 10);
        Assert.Equal(key == ClaimedGoals.Key ? 0 : 1, record.Goals.Claimed.Count);
        // The damaged facts key is the one the Snake facts are read from; the Cell facts sit under
        // their own key and must survive every row.
        Assert.Equal(key.StartsWith(StageFactsSeen.KeyPrefix, StringComparison.Ordinal) ? 0 : 1, record.FactsSeen.Of(EvolutionStage.Snake).Count);
        Assert.Single(record.FactsSeen.Of(EvolutionStage.Cell));
        Assert.Equal(7, record.Statistics.Grows);
        game.Host.Quit();
    }

    [Fact]
    public void A_value_stored_as_another_kind_is_damage_too_and_the_next_save_writes_a_sound_value()
    {
        var store = GoodRecord();
        // The same number 7 is now held as an integer instead of text. It must read as 0, not 7,
        // and saving must write the text "0" over it.
        store.DeleteKey(PlayStatistics.GrowsKey);
        store.SetInt(PlayStatistics.GrowsKey, 7);
        using var log = new LogCapture();

        var game = GameHarness.StartPlayable(store);
        Assert.Equal(0, game.Game.playRecord!.Statistics.Grows);
        game.Game.SaveData();

        Assert.Equal("0", store.GetString(PlayStatistics.GrowsKey, "absent"));
        Assert.Contains(log.Lines, line => line.Contains(PlayStatistics.GrowsKey, StringComparison.Ordinal));
        game.Host.Quit();
    }

    [Fact]
    public void Repeated_and_empty_entries_of_a_stored_list_are_dropped_and_the_rest_kept()
    {
        var store = GoodRecord();
        // Four entries go in and two remain: the empty one and the second "first-grow" are dropped
        // without losing the list.
        store.SetString(ClaimedGoals.Key, "[\"first-grow\",\"\",\"first-grow\",\"taps-100\"]");

        var game = GameHarness.StartPlayable(store);

        ClaimedGoals claimed = game.Game.playRecord!.Goals.Claimed;
        Assert.Equal(2, claimed.Count);
        Assert.True(claimed.Contains("first-grow") && claimed.Contains("taps-100"));
        game.Host.Quit();
    }

    /// <summary>
    /// The amounts are stored as mantissa and exponent, so "0.5,4" is the 5000 cells the first test
    /// expects.
    /// </summary>
    private static ListingPreferenceStore GoodRecord()
    {
        var store = new ListingPreferenceStore();
        store.SetString(PlayStatistics.TapsKey, "12");
        store.SetString(PlayStatistics.GrowsKey, "7");
        store.SetString(PlayStatistics.SecondsPlayedKey, "90");
        store.SetString(PlayStatistics.CellsEarnedKey, "0.5,4");
        store.SetString(PlayStatistics.BestIncomeKey, "0.4,1");
        store.SetString(ClaimedGoals.Key, "[\"first-grow\"]");
        store.SetString(StageFactsSeen.Key(EvolutionStage.Cell), "[\"A fact of the cell.\"]");
        store.SetString(StageFactsSeen.Key(EvolutionStage.Snake), "[\"A fact of the jawless fish.\"]");
        return store;
    }
}
