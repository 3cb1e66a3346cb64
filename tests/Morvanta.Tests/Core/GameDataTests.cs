/*
 * Pins the JSON text of a GameData record and how forgiving its parser is. Text that is not a JSON
 * object is refused as a whole, while an object with a bad or missing member still gives a record.
 * ToJson and TryParse are tested as a pair, since saved games pass through both.
 */
using Morvanta.Core;

namespace Morvanta.Tests.Core;

public class GameDataTests
{
    /// <summary>
    /// The comparison is exact, so adding, renaming or reordering a member of the record means
    /// changing this text too.
    /// </summary>
    private const string FreshJson =
        "{\"userGems\":10,\"speedXValue\":0,\"rewardVideoWatched\":0,\"factIndex\":0,\"gameClicks\":0,"
        + "\"cellController\":0,\"eggController\":0,\"snakeController\":0,\"smallFishController\":0,"
        + "\"catFishController\":0,\"fighterFishController\":0,\"reptileController\":0,\"apeController\":0,"
        + "\"isWaterScene\":true,\"isLandScene\":false,\"posX\":0}";

    [Fact]
    public void A_fresh_record_is_the_sixteen_members_in_order_without_white_space()
    {
        Assert.Equal(FreshJson, GameData.CreateFresh().ToJson());
    }

    [Fact]
    public void A_record_reads_back_with_every_member_under_a_comma_culture()
    {
        using var culture = new CultureScope();
        var data = new GameData
        {
            userGems = 7,
            speedXValue = 1,
            rewardVideoWatched = 2,
            factIndex = 3,
            gameClicks = 4,
            cellController = 1,
            eggController = 1,
            snakeController = 1,
            smallFishController = 1,
            catFishController = 1,
            fighterFishController = 1,
            reptileController = 1,
            apeController = 0,
            isWaterScene = false,
            isLandScene = true,
            posX = -10.38f,
        };

        string json = data.ToJson();

        // The decimal point must survive the comma culture, since -10,38 would break the JSON. The
        // closing brace in the expected text also fixes posX as the last member, with no extra
        // digits from widening the float.
        Assert.Contains("\"posX\":-10.38}", json, StringComparison.Ordinal);
        Assert.True(GameData.TryParse(json, out var read));
        Assert.Equal(json, read.ToJson());
    }

    /// <summary>
    /// "null" is valid JSON but holds no record. NaN is not valid JSON, so it spoils the whole text
    /// and not just posX.
    /// </summary>
    [Theory]
    [InlineData("##")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("null")]
    [InlineData("{")]
    [InlineData("[1,2]")]
    [InlineData("{\"posX\":NaN}")]
    public void A_text_that_is_not_a_record_does_not_parse(string? json)
    {
        Assert.False(GameData.TryParse(json, out var data));
        Assert.Null(data);
    }

    /// <summary>
    /// A bad userGems falls to 0, not to the 10 of a fresh record. int.MaxValue is refused although
    /// it fits an int, and eggController's 7 likewise becomes 0, while factIndex, cellController
    /// and posX keep what was stored.
    /// </summary>
    [Theory]
    [InlineData("\"userGems\":\"many\"", 0)]
    [InlineData("\"userGems\":2147483647", 0)]
    [InlineData("\"userGems\":null", 0)]
    [InlineData("\"userGems\":12", 12)]
    public void A_bad_member_starts_at_its_default_and_the_others_keep_their_values(string gems, int expected)
    {
        string json = "{" + gems + ",\"factIndex\":4,\"cellController\":1,\"eggController\":7,\"posX\":-2.5}";

        Assert.True(GameData.TryParse(json, out var data));

        Assert.Equal((expected, 4, 1, 0, -2.5f), (data.userGems, data.factIndex, data.cellController, data.eggController, data.posX));
    }

    [Fact]
    public void Missing_members_keep_the_constructor_values()
    {
        Assert.True(GameData.TryParse("{\"userGems\":3}", out var data));

        Assert.Equal(3, data.userGems);
        // True here shows that the constructor ran, as a bool left unset would be false.
        Assert.True(data.isWaterScene);
    }
}
