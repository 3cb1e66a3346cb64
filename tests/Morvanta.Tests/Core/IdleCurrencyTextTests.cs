/*
 * Pins the texts an IdleCurrency gives for display and for saving. The constructor takes a
 * mantissa and a power of ten, so (0.15, 4) is 1500, and the tables walk along the borders where a
 * suffix, a name or the exponent form takes over. Further tests check that printing leaves the
 * value alone and that the culture has no say in the texts.
 */
using Morvanta.Core;

namespace Morvanta.Tests.Core;

public class IdleCurrencyTextTests
{
    /// <summary>
    /// Letter pairs start at 10^15 with "aa" and move on every three digits: 10^90 is (90 - 15) / 3
    /// = 25 steps on, "az", and 10^93 is "ba". "fz" at 10^480 is step 155, and from 10^483 the
    /// exponent is written instead. Negative amounts and 0.0005 print as "0".
    /// </summary>
    [Theory]
    [InlineData(0.15, 4, "1.5K")]
    [InlineData(0.999, 3, "999")]
    [InlineData(0.12345, 2, "12.35")]
    [InlineData(0.5, 0, ".5")]
    [InlineData(0.1, 7, "1M")]
    [InlineData(0.1, 10, "1B")]
    [InlineData(0.1, 13, "1T")]
    [InlineData(0.1, 16, "1aa")]
    [InlineData(0.1, 18, "100aa")]
    [InlineData(0.123, 20, "12.3ab")]
    [InlineData(0.1, 91, "1az")]
    [InlineData(0.1, 94, "1ba")]
    [InlineData(0.1, 481, "1fz")]
    [InlineData(0.1, 484, "1+e483")]
    [InlineData(0.2, 484, "2+e483")]
    [InlineData(0.0005, 0, "0")]
    [InlineData(-0.5, 2, "0")]
    [InlineData(0, 12, "0")]
    [InlineData(0.9999996, 6, "1000K")] // rounds up to 1000 and keeps the lower suffix
    public void To_short_string(double v, int e, string expected)
    {
        Assert.Equal(expected, new IdleCurrency(v, e).ToShortString(IdleCurrency.DefaultShortFormat));
    }

    /// <summary>
    /// The format shapes the digits only, such as the zero before the point; the suffix is added
    /// whatever the format.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0, "#.##", ".5")]
    [InlineData(0.5, 0, "0.##", "0.5")]
    [InlineData(0.15, 4, "0.##", "1.5K")]
    public void ToShortString_uses_the_given_format(double v, int e, string format, string expected)
    {
        Assert.Equal(expected, new IdleCurrency(v, e).ToShortString(format));
    }

    /// <summary>
    /// Rounding to whole numbers acts below 1000 only, so 1500 stays "1.5K". Halves go away from
    /// zero: 2.5 gives "3" and 12.5 gives "13", where rounding to even would give 2 and 12.
    /// </summary>
    [Theory]
    [InlineData(0.5, 3, true, "500")]
    [InlineData(0.25, 1, true, "3")]
    [InlineData(0.25, 1, false, "2.5")]
    [InlineData(0.9996, 3, true, "1000")]
    [InlineData(0.4, 0, true, "0")]
    [InlineData(0.125, 2, true, "13")]
    [InlineData(0.15, 4, true, "1.5K")]
    public void To_short_string_round(double v, int e, bool isRound, string expected)
    {
        Assert.Equal(expected, new IdleCurrency(v, e).ToShortStringRound(isRound));
    }

    [Theory]
    [InlineData(0.15, 4, "K")]
    [InlineData(0.5, 2, "")]
    [InlineData(0.1, 16, "aa")]
    [InlineData(0.1, 484, "+e483")]
    public void Get_short_string_suffix(double v, int e, string expected)
    {
        // The argument is no usable format on purpose: the suffix depends on the amount alone.
        Assert.Equal(expected, new IdleCurrency(v, e).GetShortStringSuffix("unused"));
    }

    /// <summary>
    /// Names reach 10^240 and the exponent form starts at 10^243, far earlier than in the short
    /// texts.
    /// </summary>
    [Theory]
    [InlineData(0.15, 4, "1.5 Thousand")]
    [InlineData(0.1, 13, "1 Trillion")]
    [InlineData(0.1, 16, "1 Quadrillion")]
    [InlineData(0.1, 241, "1 Novemseptuagintillion")]
    [InlineData(0.1, 244, "1+e243")]
    [InlineData(0.5, 3, "500")]
    [InlineData(0.0001, 0, "0")]
    public void To_long_string(double v, int e, string expected)
    {
        Assert.Equal(expected, new IdleCurrency(v, e).ToLongString());
    }

    [Theory]
    [InlineData(0.15, 4, "1.5+e3")]
    [InlineData(0.5, 3, "500")]
    [InlineData(0.1, 484, "1+e483")]
    [InlineData(0.0001, 0, "0")]
    public void To_exponent_form(double v, int e, string expected)
    {
        Assert.Equal(expected, new IdleCurrency(v, e).ToExponentForm());
    }

    [Fact]
    public void Every_long_name_belongs_to_its_exponent()
    {
        // Samples at 10^18, 10^63 and 10^213 would expose a name missing or doubled before them in
        // the list.
        Assert.Equal("1 Quintillion", new IdleCurrency(0.1, 19).ToLongString());
        Assert.Equal("1 Vigintillion", new IdleCurrency(0.1, 64).ToLongString());
        Assert.Equal("1 Septuagintillion", new IdleCurrency(0.1, 214).ToLongString());
    }

    [Fact]
    public void Printing_never_changes_the_value_or_its_save_text()
    {
        var wallet = new IdleCurrency(0.2, 4);
        var texts = new Func<IdleCurrency, string>[]
        {
            a => a.ToShortString(IdleCurrency.DefaultShortFormat),
            a => a.ToShortStringRound(true),
            a => a.GetShortStringSuffix(IdleCurrency.DefaultShortFormat),
            a => a.ToLongString(),
            a => a.ToExponentForm(),
        };

        Assert.Equal(["2K", "2K", "K", "2 Thousand", "2+e3"], texts.Select(text => text(wallet)));
        // Mantissa and exponent are compared apart, since a renormalised value could be the same
        // number and still save as different text.
        Assert.Equal((0.2, 4), (wallet.Value, wallet.Exp));
        Assert.Equal("0.2,4", wallet.GetStringForSave());
    }

    [Fact]
    public void Texts_use_a_point_under_a_comma_culture()
    {
        using var culture = new CultureScope();

        Assert.Equal("1.5K", new IdleCurrency(0.15, 4).ToShortString(IdleCurrency.DefaultShortFormat));
        Assert.Equal("12.35", new IdleCurrency(0.12345, 2).ToLongString());
        Assert.Equal("1.5+e3", new IdleCurrency(0.15, 4).ToExponentForm());
        // The comma parts mantissa and exponent, so a decimal comma would give "0,25,2", which
        // can't be split back.
        Assert.Equal("0.25,2", new IdleCurrency(0.25, 2).GetStringForSave());
    }
}
