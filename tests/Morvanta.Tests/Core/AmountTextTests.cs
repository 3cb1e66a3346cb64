/*
 * Pins the text an amount is shown as in the letter, scientific and engineering notations. An
 * IdleCurrency is built from a mantissa and a power of ten, and AmountText turns it into text
 * using a format and a notation. The tests cover the shared table of forms, the range below 1000
 * where the notations agree, and the rule that printing leaves the amount as it was.
 */
using Morvanta.Core;

namespace Morvanta.Tests.Core;

public class AmountTextTests
{
    /// <summary>One amount per row, printed in the three notations: letters, scientific, engineering.</summary>
    public static TheoryData<double, int, string, string, string> Forms => new()
    {
        { 0.999, 3, "999", "999", "999" },                        // below 1000 every notation prints the plain number
        { 0.1, 4, "1K", "1e3", "1e3" },
        { 0.15, 4, "1.5K", "1.5e3", "1.5e3" },
        { 0.12345678, 8, "12.35M", "1.23e7", "12.35e6" },
        { 0.123, 45, "123aj", "1.23e44", "123e42" },
        { 0.9999996, 6, "1000K", "1e6", "1e6" },                 // rounding carries into the next power
        { 0.99996, 5, "100K", "1e5", "100e3" },
        { 0.1, 484, "1+e483", "1e483", "1e483" },
        { 0.5, int.MaxValue, "1000+e999999999", "1e1000000002", "1e1000000002" },               // saturated at the largest amount
        { 0, 12, "0", "0", "0" },
    };

    /// <summary>
    /// The value is v times ten to the power e, so 0.12345678 with 8 is 12,345,678. Letters give
    /// 12.35M, scientific 1.23e7, and engineering 12.35e6 because its exponent stays a multiple of
    /// three.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forms))]
    public void Every_amount_prints_in_each_notation(double v, int e, string letters, string scientific, string engineering)
    {
        var amount = new IdleCurrency(v, e);
        Assert.Equal(letters, AmountText.Short(amount, IdleCurrency.DefaultShortFormat, NumberNotation.Letters));
        Assert.Equal(scientific, AmountText.Short(amount, IdleCurrency.DefaultShortFormat, NumberNotation.Scientific));
        Assert.Equal(engineering, AmountText.Short(amount, IdleCurrency.DefaultShortFormat, NumberNotation.Engineering));
    }

    [Theory]
    [InlineData(NumberNotation.Letters)]
    [InlineData(NumberNotation.Scientific)]
    [InlineData(NumberNotation.Engineering)]
    public void Below_1000_the_rounding_and_format_choices_are_those_of_the_letter_form(NumberNotation notation)
    {
        // 0.25 times ten is 2.5, a tie: rounding must give 3, where .NET's default of rounding
        // halves to even would give 2.
        var amount = new IdleCurrency(0.25, 1);
        Assert.Equal("3", AmountText.ShortRound(amount, isRound: true, notation));
        Assert.Equal("2.5", AmountText.ShortRound(amount, isRound: false, notation));
        Assert.Equal("0.5", AmountText.Short(new IdleCurrency(0.5, 0), "0.##", notation));
    }

    [Fact]
    public void The_printed_amount_keeps_its_own_form()
    {
        // The save text is read after printing, so a formatter that rescaled or rounded the amount
        // in place would show up here.
        var amount = new IdleCurrency(0.12345678, 8);
        _ = AmountText.Short(amount, IdleCurrency.DefaultShortFormat, NumberNotation.Scientific);
        Assert.Equal("0.12345678,8", amount.GetStringForSave());
    }
}
