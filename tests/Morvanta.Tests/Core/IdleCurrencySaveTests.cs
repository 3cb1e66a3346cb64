/*
 * Checks the save text of IdleCurrency, written as mantissa, comma, exponent, and its reading back
 * through SetValueFromString and TryParse. The pair is stored as it stands, without normalising,
 * and text that cannot be read leaves the receiver untouched.
 */
using Morvanta.Core;

namespace Morvanta.Tests.Core;

public class IdleCurrencySaveTests
{
    /// <summary>
    /// The mantissa is cut to 15 significant digits by rounding, so 0.123456789012345678 ends in
    /// 346.
    /// </summary>
    [Theory]
    [InlineData(0.25, 2, "0.25,2")]
    [InlineData(2000, 0, "2000,0")]
    [InlineData(1.5, 3, "1.5,3")]
    [InlineData(0.123456789012345678, -4, "0.123456789012346,-4")]
    [InlineData(0.00001, 0, "1E-05,0")]
    public void Get_string_for_save(double v, int e, string expected)
    {
        Assert.Equal(expected, new IdleCurrency(v, e).GetStringForSave());
    }

    /// <summary>
    /// Without a comma the exponent is 0, and anything after a second comma is ignored.
    /// </summary>
    [Theory]
    [InlineData("0.25,2", 0.25, 2)]
    [InlineData("7", 7, 0)]
    [InlineData("25", 25, 0)] // a plain default reads unnormalised
    [InlineData("1E-05,0", 0.00001, 0)]
    [InlineData("1.5,3,9", 1.5, 3)]
    [InlineData("-0.5,4", -0.5, 4)]
    public void SetValueFromString_stores_the_pair_as_written(string text, double v, int e)
    {
        var amount = new IdleCurrency(0.9, 9);

        amount.SetValueFromString(text);

        Assert.Equal((v, e), (amount.Value, amount.Exp));
    }

    /// <summary>
    /// The rows fail for different reasons: 1e400 is too large for a finite double, 99999999999
    /// does not fit an int, and 5.5 is not a whole exponent.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("##")]
    [InlineData("abc,3")]
    [InlineData("NaN,0")]
    [InlineData("Infinity,0")]
    [InlineData("-Infinity")]
    [InlineData("1e400,0")]
    [InlineData("1,5.5")]
    [InlineData("0.5,x")]
    [InlineData("0.5,99999999999")]
    [InlineData("0.5,")]
    public void A_text_that_is_not_an_amount_fails_and_changes_nothing(string text)
    {
        var amount = new IdleCurrency(0.9, 9);

        Assert.Throws<FormatException>(() => amount.SetValueFromString(text));

        Assert.Equal((0.9, 9), (amount.Value, amount.Exp));
        Assert.False(IdleCurrency.TryParse(text, out _));
    }

    [Fact]
    public void The_save_text_reads_back_under_a_comma_culture()
    {
        // The comma separates the two fields, so a mantissa written with a decimal comma would be
        // split in the wrong place.
        using var culture = new CultureScope();
        var saved = new IdleCurrency(0.123456, 77).GetStringForSave();
        var amount = default(IdleCurrency);

        amount.SetValueFromString(saved);

        Assert.Equal("0.123456,77", saved);
        Assert.Equal((0.123456, 77), (amount.Value, amount.Exp));
    }
}
