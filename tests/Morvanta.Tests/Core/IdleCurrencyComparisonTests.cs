/*
 * Checks how IdleCurrency orders and equates amounts, and how Format rewrites them for display.
 * Several pairs can stand for one number, so the tests keep numeric comparison (Compare, CompareTo
 * and the operators) apart from Equals and GetHashCode, which go by the stored fields. Boxed plain
 * numbers are converted before they are compared.
 */
using Morvanta.Core;

namespace Morvanta.Tests.Core;

public class IdleCurrencyComparisonTests
{
    /// <summary>
    /// The last row is about 8.6e41 against 8.7e36, so comparing exponents alone (25 against 40)
    /// would give the wrong order.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1, 5, 0, 0)]
    [InlineData(0.15, 4, 0.1, 4, 1)]
    [InlineData(0.1, 4, 999, 0, 1)]
    [InlineData(0.999, 3, 0.1, 4, -1)]
    [InlineData(0, 7, 5, 0, -1)] // a zero of any exponent is zero, not (0, 3) in display form
    [InlineData(0, 7, 0, 0, 0)]
    [InlineData(0, 0, -5, 0, 1)]
    [InlineData(-5, 0, 0, 9, -1)]
    [InlineData(-0.9, 20, -5, 0, -1)] // two negatives are ordered by size
    [InlineData(2000, 0, 0.2, 4, 0)]
    [InlineData(0.5, 400, 0.4, 400, 1)]
    [InlineData(85578110807378830, 25, 0.0008723020534367776, 40, 1)] // an unnormalised mantissa does not shrink its number
    public void Compare_orders_numbers_not_pairs(double lv, int le, double rv, int re, int expected)
    {
        var left = new IdleCurrency(lv, le);
        var right = new IdleCurrency(rv, re);

        Assert.Equal(expected, IdleCurrency.Compare(left, right));
        Assert.Equal(-expected, right.CompareTo(left));
        Assert.Equal(expected == 0, left == right);
        Assert.Equal(expected < 0, left < right);
        Assert.Equal(expected >= 0, left >= right);
    }

    /// <summary>
    /// Both amounts are 5, yet they differ as pairs, so a dictionary or set with the default
    /// comparer would hold them as separate keys.
    /// </summary>
    [Fact]
    public void Equality_operator_is_numeric_but_Equals_is_by_fields()
    {
        var half = new IdleCurrency(0.5, 1);
        var five = new IdleCurrency(5, 0);

        Assert.True(half == five);
        Assert.False(half.Equals(five));
        Assert.True(half.Equals((object)new IdleCurrency(0.5, 1)));
        Assert.Equal(half.GetHashCode(), new IdleCurrency(0.5, 1).GetHashCode());
    }

    public static TheoryData<object, int> BoxedNumbers => new()
    {
        { true, 1 },
        { (byte)3, 0 },
        { 'A', -1 },
        { 3m, 0 },
        { 2.5, 1 },
        { (short)4, -1 },
        { 3, 0 },
        { 3L, 0 },
        { (sbyte)-3, 1 },
        { 3f, 0 },
        { (ushort)3, 0 },
        { 3u, 0 },
        { 3ul, 0 },
        { new IdleCurrency(0.3, 1), 0 },
    };

    [Theory]
    [MemberData(nameof(BoxedNumbers))]
    public void Compare_with_a_boxed_number_converts_it(object right, int expected)
    {
        // The left side is 3 in all rows: true counts as 1 and gives 1, while 'A' counts as 65 and
        // gives -1.
        Assert.Equal(expected, IdleCurrency.Compare(new IdleCurrency(3), right));
    }

    [Fact]
    public void Compare_with_null_or_another_type_fails()
    {
        Assert.Throws<ArgumentException>(() => IdleCurrency.Compare(default, (object?)null));
        Assert.Throws<ArgumentException>(() => IdleCurrency.Compare(default, "3"));
    }

    /// <summary>
    /// A positive amount gets an exponent that is a multiple of three and a mantissa from 1 up to
    /// 1000: 0.05 with exponent 5 is 5000, shown as 5 with exponent 3. A large negative one is not
    /// brought below 1000.
    /// </summary>
    [Theory]
    [InlineData(0.5, 3, 500, 0)]
    [InlineData(0.1, 4, 1, 3)]
    [InlineData(0.123, 10, 1.23, 9)]
    [InlineData(0.5, 7, 5, 6)]
    [InlineData(0.05, 5, 5, 3)]
    [InlineData(2000, 0, 2, 3)]
    [InlineData(-0.5, 2, -50, 0)]
    [InlineData(0, 9, 0, 0)]
    [InlineData(1e307, 5, 1, 312)] // would overflow from the raw mantissa
    [InlineData(-0.9, 20, -9e16, 3)]
    public void Format_gives_the_display_form(double v, int e, double rv, int re)
    {
        var amount = new IdleCurrency(v, e);

        var display = amount.Format();

        Assert.Equal(re, display.Exp);
        // The tolerance is relative because mantissas range from 1 to 9e16; for the zero row it is
        // 0, so the match must be exact.
        Assert.Equal(rv, display.Value, Math.Abs(rv) * 1e-12);
        Assert.Equal(display, amount);
        Assert.True(display == new IdleCurrency(v, e));
    }
}
