/*
 * Saves, loads, damages and deletes the game record, the wallet and the offline time through
 * GameDatabase, on the store and clock that StoreFixture sets up. Each of the three has its own
 * key, so damage to one must leave the others readable. The clock moves only when a test advances
 * it, which lets times be compared exactly.
 */
using Morvanta.Core;
using Morvanta.Session;

namespace Morvanta.Tests.Core;

public class GameDatabaseTests : StoreFixture
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this object is made before the
    /// fixture installs its store and clock. The tests touch the store only afterwards, through the
    /// load and save calls.
    /// </summary>
    private readonly GameDatabase database = new();

    [Fact]
    public void A_first_start_has_ten_gems_a_wallet_of_2000_and_no_time_offline()
    {
        database.LoadGameData();
        database.LoadUserTotalCells();

        Assert.Equal(GameData.CreateFresh().ToJson(), database.gameData.ToJson());
        Assert.Equal(10, database.gameData.userGems);
        // The raw pair is compared, so the fresh wallet must stay 2000 with exponent 0 and not
        // become 0.2 with exponent 4.
        Assert.Equal((2000.0, 0), (database.totalUserCells.Value, database.totalUserCells.Exp));
        Assert.Equal(TimeSpan.Zero, DataManager.Now - database.GetGameOfflineTime());
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Saved_game_wallet_and_offline_time_survive_a_reload()
    {
        database.LoadGameData();
        database.gameData.factIndex = 5;
        database.gameData.posX = -3.5f;
        database.Wallet.Set(new IdleCurrency(0.123456, 40));
        database.SaveGameData();
        database.SaveUserTotalCells();
        database.SetGameOfflineTime();
        // The clock moves after the offline time is stored, so the reload must find exactly these
        // 90 minutes.
        Clock.Advance(TimeSpan.FromMinutes(90));

        // A second instance shares nothing with the first but the store, so what it holds was
        // really written.
        var reloaded = new GameDatabase();
        reloaded.LoadGameData();
        reloaded.LoadUserTotalCells();

        Assert.Equal(database.gameData.ToJson(), reloaded.gameData.ToJson());
        Assert.True(reloaded.totalUserCells.Equals(new IdleCurrency(0.123456, 40)));
        Assert.Equal(TimeSpan.FromMinutes(90), DataManager.Now - reloaded.GetGameOfflineTime());
    }

    /// <summary>
    /// The rows are text that is no number, a mantissa that parses as a double but is not finite,
    /// an exponent that is no number, and an empty value.
    /// </summary>
    [Theory]
    [InlineData("rubbish")]
    [InlineData("NaN,0")]
    [InlineData("5,lots")]
    [InlineData("")]
    public void A_damaged_wallet_starts_from_the_fresh_wallet_and_keeps_the_saved_game(string stored)
    {
        Store.SetString(PreferenceKeys.UserTotalCell, stored);
        Store.SetString(PreferenceKeys.GameData, "{\"userGems\":42}");

        database.LoadUserTotalCells();
        database.LoadGameData();

        Assert.Equal((2000.0, 0), (database.totalUserCells.Value, database.totalUserCells.Exp));
        Assert.Equal(42, database.gameData.userGems);
        Assert.Single(Warnings, warning => warning.StartsWith("Stored wallet", StringComparison.Ordinal));
        // Loading does not write the fallback back, so the damaged text is still in the store.
        Assert.Equal(stored, Store.Values[PreferenceKeys.UserTotalCell]);
    }

    [Fact]
    public void A_damaged_saved_game_becomes_a_fresh_record_and_keeps_the_wallet()
    {
        // The JSON breaks off after the colon, so it cannot be parsed at all.
        Store.SetString(PreferenceKeys.GameData, "{\"userGems\":");
        Store.SetString(PreferenceKeys.UserTotalCell, "0.5,9");

        database.LoadGameData();
        database.LoadUserTotalCells();

        Assert.Equal(10, database.gameData.userGems);
        Assert.Equal((0.5, 9), (database.totalUserCells.Value, database.totalUserCells.Exp));
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_damaged_offline_time_counts_as_now()
    {
        Store.SetString(PreferenceKeys.OfflineGameTime, "yesterday");

        // Falling back to the present makes the time away zero, so damage earns the player
        // nothing.
        Assert.Equal(DataManager.Now, database.GetGameOfflineTime());
        Assert.Single(Warnings);
    }

    [Fact]
    public void Delete_operations_remove_only_their_key()
    {
        database.SaveGameData();
        database.SaveUserTotalCells();
        database.SetGameOfflineTime();
        Store.SetInt("Sound", 1);

        database.DeleteGameData();
        database.DeleteUserTotalCells();
        database.DeleteGameOfflineTime();

        Assert.Equal(["Sound"], Store.Values.Keys);
    }

    /// <summary>
    /// Only '\n' separates facts, so "one\r\ntwo" keeps the '\r' on its first fact, and empty
    /// pieces are dropped.
    /// </summary>
    [Theory]
    [InlineData("first\n\nsecond\n", new[] { "first", "second" })]
    [InlineData("one\r\ntwo", new[] { "one\r", "two" })]
    [InlineData("", new string[0])]
    [InlineData("\n\n", new string[0])]
    public void Facts_are_the_non_empty_lines_in_order(string text, string[] expected)
    {
        database.m_factsData = text;

        database.InitFacts();

        Assert.Equal(expected, database.factsList);
    }
}
