/*
 * Checks the currency and duration texts, mostly under a culture that writes a decimal comma, so a
 * formatter that follows the current culture fails. The tables sit on the borders where the unit
 * or layout changes, with zero, negative and NaN input for the durations.
 */
using Morvanta.Core;
using MyCurrency;

namespace Morvanta.Tests.Core;

public class TextFormatTests
{
    /// <summary>
    /// Shortening starts between 9999 and 12000, and about four digits are kept: 12345 gives
    /// "12.35K" and 123456 "123.5K".
    /// </summary>
    [Theory]
    [InlineData("1000", "1000")]
    [InlineData("9999", "9999")]
    [InlineData("12000", "12K")]
    [InlineData("12345", "12.35K")]
    [InlineData("123456", "123.5K")]
    [InlineData("1500000", "1.5M")]
    [InlineData("250000000", "250M")]
    [InlineData("1000000000", "1B")]
    [InlineData("123456789012", "123.5B")]
    [InlineData("1000000000000", "1T")]
    [InlineData("2500000000000000", "2.5Q")]
    [InlineData("3000000000000000000", "3QU")]
    [InlineData("1000000000000000000000", "1SX")]
    [InlineData("123456000000000000000000", "123.5SX")]
    [InlineData("12.5", "13")]
    [InlineData("0", "0")]
    public void Format_number_currency(string number, string expected)
    {
        using var culture = new CultureScope();

        // The numbers come as text because attributes cannot hold a decimal, and are parsed
        // invariantly since the scope's culture reads '.' as a group separator.
        Assert.Equal(expected, CurrencyConvertor.FormatNumberCurrency(decimal.Parse(number, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void ToCurrencyFormat_accepts_every_integer_kind()
    {
        Assert.Equal("12.35K", CurrencyConvertor.ToCurrencyFormat(12345));
        Assert.Equal("5B", CurrencyConvertor.ToCurrencyFormat(5_000_000_000L));
        Assert.Equal("1.5M", CurrencyConvertor.ToCurrencyFormat(1_500_000m));
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 3599.5 stays "59m 59s". From a day on only days and hours
    /// remain: 90061 is a day, an hour and 61 seconds, shown as "1d 1h".
    /// </summary>
    [Theory]
    [InlineData(200, "3m 20s")]
    [InlineData(59, "0m 59s")]
    [InlineData(59.9, "0m 59s")]
    [InlineData(3599.5, "59m 59s")]
    [InlineData(3600, "01:00:00")]
    [InlineData(5000, "01:23:20")]
    [InlineData(86399, "23:59:59")]
    [InlineData(86400, "1d 0h")]
    [InlineData(90061, "1d 1h")]
    [InlineData(-5, "0m 0s")]
    [InlineData(double.NaN, "0m 0s")]
    public void Duration_text(double seconds, string expected)
    {
        using var culture = new CultureScope();

        Assert.Equal(expected, DurationText.FromSeconds(seconds));
    }

    /// <summary>
    /// 11525.9 is 10800 + 720 + 5.9, hence "3h 12m 5s". Zero units are left out, even in the middle
    /// as in "1d 1m 1s", and "0s" stands when none is left.
    /// </summary>
    [Theory]
    [InlineData(7200, "2h")]
    [InlineData(11525.9, "3h 12m 5s")]
    [InlineData(183600, "2d 3h")]
    [InlineData(86461, "1d 1m 1s")]
    [InlineData(45, "45s")]
    [InlineData(0.7, "0s")]
    [InlineData(-5, "0s")]
    [InlineData(double.NaN, "0s")]
    public void Exact_duration_text_names_every_unit_that_is_not_zero(double seconds, string expected)
    {
        using var culture = new CultureScope();

        Assert.Equal(expected, DurationText.Exact(seconds));
    }
}
