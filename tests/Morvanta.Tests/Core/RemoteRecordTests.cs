/*
 * Checks the JSON form of the two remote records, CellsPackData and TimeTravelData. ToJson must
 * give an exact text, and TryParse must either fill a record or return false for unusable input
 * without throwing.
 */
using Morvanta.Core;

namespace Morvanta.Tests.Core;

public class RemoteRecordTests
{
    [Fact]
    public void Default_records_travel_as_json_with_members_in_order()
    {
        // Comparing whole strings pins the member names, their order and the default values
        // together. Whole floats are written without a decimal part, as in the multipliers.
        Assert.Equal("{\"PACK_SECONDS_PER_GEM\":1,\"PACK_PRICE\":[25,100,650,5000],\"PACK_MULTIPLIER\":[1,2,3,4]}", new CellsPackData().ToJson());
        Assert.Equal("{\"TIME_TRAVEL_VALUE_FOR_FREE\":200,\"TIME_TRAVEL_VALUE\":[1000,5000,12000],\"TIME_TRAVEL_DIAMOND_PRICE\":[15,50,80]}", new TimeTravelData().ToJson());
        Assert.Equal("cells_pack", CellsPackData.KEY);
        Assert.Equal("timetravel_data", TimeTravelData.KEY);
    }

    [Fact]
    public void A_served_record_parses_under_a_comma_culture()
    {
        using var culture = new CultureScope();

        // JSON uses a decimal point, so parsing 1.5 with the current culture's comma could misread
        // or reject it.
        Assert.True(CellsPackData.TryParse("{\"PACK_SECONDS_PER_GEM\":2,\"PACK_PRICE\":[1,2,3,4],\"PACK_MULTIPLIER\":[1.5,2,3,4]}", out var pack));
        Assert.True(TimeTravelData.TryParse("{\"TIME_TRAVEL_VALUE_FOR_FREE\":300.5,\"TIME_TRAVEL_VALUE\":[1,2,3],\"TIME_TRAVEL_DIAMOND_PRICE\":[4,5,6]}", out var travel));

        Assert.Equal(2, pack.PACK_SECONDS_PER_GEM);
        Assert.Equal([1.5f, 2, 3, 4], pack.PACK_MULTIPLIER);
        Assert.Equal(300.5f, travel.TIME_TRAVEL_VALUE_FOR_FREE);
        Assert.Equal([4, 5, 6], travel.TIME_TRAVEL_DIAMOND_PRICE);
    }

    /// <summary>
    /// Valid JSON is not enough: null, a list of three or five entries instead of four, and a
    /// string among the prices are all refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("{\"PACK_PRICE\":[1,2,3]}")]
    [InlineData("{\"PACK_MULTIPLIER\":[1,2,3,4,5]}")]
    [InlineData("{\"PACK_PRICE\":null}")]
    [InlineData("{\"PACK_PRICE\":[\"a\",2,3,4]}")]
    public void A_cell_pack_text_that_is_not_a_complete_record_is_refused(string json)
    {
        Assert.False(CellsPackData.TryParse(json, out _));
    }

    /// <summary>
    /// The lists here need three entries, and a top-level array is refused because the record is an
    /// object.
    /// </summary>
    [Theory]
    [InlineData("{\"TIME_TRAVEL_VALUE\":[1,2]}")]
    [InlineData("{\"TIME_TRAVEL_DIAMOND_PRICE\":[]}")]
    [InlineData("{\"TIME_TRAVEL_VALUE_FOR_FREE\":\"lots\"}")]
    [InlineData("[1,2,3]")]
    public void A_time_travel_text_that_is_not_a_complete_record_is_refused(string json)
    {
        Assert.False(TimeTravelData.TryParse(json, out _));
    }
}
