/*
 * Pins how DataManager stores typed values and what it returns when a stored value is absent or
 * unreadable. Tests write through DataManager and inspect Store.Values, or plant a raw value and
 * read it back, so the stored form is checked as well as the round trip. The store, the clock
 * behind DataManager.Now and the list of warnings come from StoreFixture.
 */
using Morvanta.Core;

namespace Morvanta.Tests.Core;

public class DataManagerTests : StoreFixture
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void GetBool_is_true_exactly_for_a_stored_one(int stored, bool expected)
    {
        Store.SetInt("flag", stored);

        // The default passed is true, so a false result for 0, 2 and -1 must come from the stored
        // number.
        Assert.Equal(expected, DataManager.GetBool("flag", true));
    }

    [Fact]
    public void Bools_are_stored_as_integers_and_an_absent_key_gives_the_default()
    {
        DataManager.SetBool("on", true);
        DataManager.SetBool("off", false);

        Assert.Equal(1, Store.Values["on"]);
        Assert.Equal(0, Store.Values["off"]);
        Assert.True(DataManager.GetBool("absent", true));
        Assert.False(DataManager.GetBool("absent", false));
    }

    [Fact]
    public void Doubles_longs_and_decimals_are_invariant_texts_that_read_back_under_a_comma_culture()
    {
        // The scope writes ',' as the decimal point, so formatting with the current culture would
        // store 1234,5678 and fail below.
        using var culture = new CultureScope();

        DataManager.SetDouble("d", 1234.5678);
        DataManager.SetLong("l", -9_000_000_000L);
        DataManager.SetDecimal("m", 12.75m);

        Assert.Equal("1234.5678", Store.Values["d"]);
        Assert.Equal("-9000000000", Store.Values["l"]);
        Assert.Equal("12.75", Store.Values["m"]);
        Assert.Equal(1234.5678, DataManager.GetDouble("d", 0));
        Assert.Equal(-9_000_000_000L, DataManager.GetLong("l", 0));
        Assert.Equal(12.75m, DataManager.GetDecimal("m", 0));
    }

    /// <summary>
    /// The null row stores nothing and so covers an absent key. "1,5" must not be taken for 15 by
    /// reading the comma as a group separator. NaN and Infinity do parse as doubles in .NET, so a
    /// successful parse alone is not enough to accept a value.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("twelve")]
    [InlineData("1,5")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    public void A_number_text_that_does_not_parse_reads_as_the_default(string? stored)
    {
        if (stored is not null)
        {
            Store.SetString("n", stored);
        }

        Assert.Equal(-1, DataManager.GetDouble("n", -1));
        Assert.Equal(-1L, DataManager.GetLong("n", -1));
        Assert.Equal(-1m, DataManager.GetDecimal("n", -1));
    }

    [Fact]
    public void Dates_are_written_in_the_fixed_pattern_whatever_the_culture()
    {
        using var culture = new CultureScope();

        DataManager.SetDate("when", new DateTime(2026, 3, 4, 17, 8, 9));

        // The month comes first: 4 March is 03/04. In a .NET date pattern '/' stands for the
        // culture's own separator, so without a fixed culture this would be written with dots
        // here.
        Assert.Equal("03/04/2026 17:08:09", Store.Values["when"]);
        Assert.Equal(new DateTime(2026, 3, 4, 17, 8, 9), DataManager.GetDate("when"));
    }

    [Fact]
    public void An_absent_date_is_now_in_local_time_or_the_given_default()
    {
        var fallback = new DateTime(2020, 1, 1);

        // The expected time is the fixture's clock, not the machine's. An absent key is normal on
        // a first start, hence no warning.
        Assert.Equal(new DateTime(2026, 12, 23, 14, 5, 9), DataManager.GetDate("absent"));
        Assert.Equal(fallback, DataManager.GetDate("absent", fallback));
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData("2026-03-04 17:08:09")]
    [InlineData("3/4/2026 17:08:09")]
    [InlineData("04.03.2026 17:08:09")]
    [InlineData("")]
    public void A_date_in_another_pattern_reads_as_the_default_with_a_warning(string stored)
    {
        Store.SetString("when", stored);
        var fallback = new DateTime(2020, 1, 1);

        Assert.Equal(fallback, DataManager.GetDate("when", fallback));
        Assert.Equal(DataManager.Now, DataManager.GetDate("when"));
        // One warning for each of the two reads: giving a fallback does not silence it.
        Assert.Equal(2, Warnings.Count);
    }

    [Fact]
    public void Key_operations_reach_the_store()
    {
        DataManager.SetInt("a", 1);
        DataManager.SetFloat("b", 2.5f);
        DataManager.SetString("c", "x");

        Assert.True(DataManager.HasKey("a"));
        Assert.Equal(2.5f, DataManager.GetFloat("b", 0));
        Assert.Equal("x", DataManager.GetString("c"));
        Assert.Equal(string.Empty, DataManager.GetString("absent"));
        DataManager.DeleteKey("a");
        Assert.False(DataManager.HasKey("a"));
        DataManager.DeleteAllData();
        Assert.Empty(Store.Values);
        DataManager.Save();
        // The count is taken after three writes and two deletions, so it also shows that none of
        // them saves by itself.
        Assert.Equal(1, Store.SaveCount);
    }
}
