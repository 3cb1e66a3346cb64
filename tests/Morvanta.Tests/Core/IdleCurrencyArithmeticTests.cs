/*
 * Checks arithmetic, construction, sign handling and saturation of IdleCurrency, which holds a
 * number as Value times ten to the power Exp. The tests mostly compare both fields, so they pin
 * the stored pair as well as the number. Computed results are expected in normal form, with Value
 * from 0.1 up to but not including 1, or as (0, 0). An operand passed through because the other is
 * too small keeps its own form.
 */
using Morvanta.Core;

namespace Morvanta.Tests.Core;

public class IdleCurrencyArithmeticTests
{
    /// <summary>
    /// The exponents decide whether both operands count. When they do, the sum is normalised even
    /// if one is zero: 2000 with exponent 0 becomes 0.2 with exponent 4.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1, 0.5, 1, 0.1, 2)]
    [InlineData(0.5, 20, 0.9, 3, 0.5, 20)] // gap 17: the small operand is ignored
    [InlineData(2000, 0, 0, 0, 0.2, 4)]
    [InlineData(0.05, 0, 0.05, 0, 0.1, 0)]
    [InlineData(-0.5, 20, 0.9, 3, -0.5, 20)] // returned unchanged, not normalised
    public void Add_follows_the_exponent_rule(double av, int ae, double bv, int be, double rv, int re)
    {
        var sum = new IdleCurrency(av, ae) + new IdleCurrency(bv, be);

        Assert.Equal((rv, re), (sum.Value, sum.Exp));
    }

    [Fact]
    public void Add_still_counts_the_small_operand_at_a_gap_of_exactly_16()
    {
        var sum = new IdleCurrency(0.5, 19) + new IdleCurrency(0.9, 3);

        Assert.Equal(19, sum.Exp);
        // 0.9e-16 is more than half the spacing of doubles just above 0.5 (about 1.1e-16), so the
        // sum rounds up to the next double. A much smaller mantissa would round back to 0.5 and
        // fail the last check.
        Assert.Equal(0.5 + 0.9e-16, sum.Value);
        Assert.NotEqual(0.5, sum.Value);
    }

    /// <summary>
    /// Within a gap of 16 a negative difference clamps to (0, 0), as 500 - 600 does. Past the gap
    /// the clamp is not applied, so 5 minus 0.9e20 comes out negative and callers must allow for
    /// that.
    /// </summary>
    [Theory]
    [InlineData(0.5, 3, 0.6, 3, 0, 0)]
    [InlineData(0.5, 3, 0.5, 3, 0, 0)]
    [InlineData(0.5, 1, 0.9, 20, -0.9, 20)] // right operand more than 16 above: its negation
    [InlineData(0.5, 4, 0.5, 3, 0.45, 4)]
    public void Subtract_never_goes_below_zero_except_past_the_gap(double av, int ae, double bv, int be, double rv, int re)
    {
        var difference = new IdleCurrency(av, ae) - new IdleCurrency(bv, be);

        Assert.Equal((rv, re), (difference.Value, difference.Exp));
    }

    /// <summary>
    /// 0.2e4 times 0.5e1 is 2000 times 5, stored as 0.1 with exponent 5. In the extreme rows the
    /// mantissas cannot simply be multiplied first, as 1e400 does not fit a double.
    /// </summary>
    [Theory]
    [InlineData(0.2, 4, 0.5, 1, 0.1, 5)]
    [InlineData(0.7, 9, 0, 0, 0, 0)]
    [InlineData(0, 5, 0.3, 2, 0, 0)]
    [InlineData(-0.5, 1, 0.5, 1, 0, 0)] // a negative product is (0, 0)
    [InlineData(1e200, 0, 1e200, 0, 0.1, 401)] // raw mantissas overflow a double
    [InlineData(1e-200, 0, 1e-200, 0, 0.1, -399)] // raw mantissas underflow
    public void Multiply_normalises_and_survives_extreme_mantissas(double av, int ae, double bv, int be, double rv, int re)
    {
        var product = new IdleCurrency(av, ae) * new IdleCurrency(bv, be);

        Assert.Equal(re, product.Exp);
        Assert.Equal(rv, product.Value, 12);
    }

    [Theory]
    [InlineData(0.5, 2, 0.25, 1, 0.2, 2)]
    [InlineData(0, 0, 0.25, 1, 0, 0)]
    [InlineData(1e300, 0, 1e-300, 0, 0.1, 601)]
    public void Divide_normalises(double av, int ae, double bv, int be, double rv, int re)
    {
        var quotient = new IdleCurrency(av, ae) / new IdleCurrency(bv, be);

        Assert.Equal(re, quotient.Exp);
        Assert.Equal(rv, quotient.Value, 12);
    }

    /// <summary>
    /// Zero is recognised by its mantissa alone, so (0, 7) refuses a division just as (0, 0) does.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-7)]
    public void Divide_by_a_zero_of_any_exponent_fails(int exp)
    {
        var dividend = new IdleCurrency(0.5, 3);

        Assert.Throws<DivideByZeroException>(() => dividend / new IdleCurrency(0, exp));
        Assert.Equal((0.5, 3), (dividend.Value, dividend.Exp));
    }

    [Fact]
    public void Mixed_operands_are_converted_by_the_construction_rule_and_keep_their_side()
    {
        // This is 10. A swapped conversion would show: 100.0 / ten gives 10 but the reverse gives
        // 0.1, and 20L - ten gives 10 but the reverse clamps to 0.
        var ten = new IdleCurrency(0.1, 2);

        Assert.Equal(100, (ten * 10f).RealValue, 12);
        Assert.Equal(50, (40 + ten).RealValue, 12);
        Assert.Equal(10, (100.0 / ten).RealValue, 12);
        Assert.Equal(2.5, (ten / 4).RealValue, 12);
        Assert.Equal(10, (20L - ten).RealValue, 12);
        Assert.Equal(0, (ten - 15).RealValue);
    }

    /// <summary>
    /// The exponent counts the divisions by ten: 2000 takes four, and 1.0 takes one to reach 0.1.
    /// Smaller numbers, negatives of any size included, are stored as given with exponent 0.
    /// </summary>
    [Theory]
    [InlineData(2000.0, 0.2, 4)]
    [InlineData(5.0, 0.5, 1)]
    [InlineData(1.0, 0.1, 1)]
    [InlineData(0.05, 0.05, 0)]
    [InlineData(-3.0, -3, 0)]
    [InlineData(-500.0, -500, 0)]
    [InlineData(0.0, 0, 0)]
    public void Construction_divides_numbers_of_one_or_more_down_below_one(double number, double value, int exp)
    {
        var amount = new IdleCurrency(number);

        Assert.Equal(exp, amount.Exp);
        Assert.Equal(value, amount.Value, 15);
    }

    [Fact]
    public void Construction_from_every_plain_kind()
    {
        // A bool is stored as (1, 0), not as the (0.1, 1) that the number 1 gets. The other kinds
        // are divided down: ulong.MaxValue, about 1.8e19, lands on exponent 20, and 'A' counts as
        // its code 65.
        IdleCurrency fromTrue = true;
        IdleCurrency fromFalse = false;
        IdleCurrency fromULong = ulong.MaxValue;
        IdleCurrency fromChar = 'A';

        Assert.Equal((1.0, 0), (fromTrue.Value, fromTrue.Exp));
        Assert.Equal((0.0, 0), (fromFalse.Value, fromFalse.Exp));
        Assert.Equal(20, fromULong.Exp);
        Assert.Equal(2, fromChar.Exp);
        Assert.Equal(4, new IdleCurrency(2000m).Exp);
        Assert.Equal(4, ((IdleCurrency)2000f).Exp);
    }

    /// <summary>
    /// Infinity is replaced by double.MaxValue and divided down to exponent 309, while its negative
    /// stays undivided at exponent 0. The constructor that takes an exponent makes no such
    /// replacement and throws.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, 0.0, 0)]
    [InlineData(double.PositiveInfinity, 0.17976931348623157, 309)]
    [InlineData(double.NegativeInfinity, -double.MaxValue, 0)]
    public void A_non_finite_plain_number_converts_to_its_nearest_finite_amount(double number, double value, int exp)
    {
        var converted = new IdleCurrency(number);
        var fromFloat = (IdleCurrency)(float)number;
        var product = new IdleCurrency(0.5, 3) * (float)number;

        Assert.Equal(exp, converted.Exp);
        Assert.Equal(value, converted.Value, 12);
        Assert.Equal(converted.Exp, fromFloat.Exp);
        Assert.True(double.IsFinite(product.Value) && product.Value >= 0, product.ToString());
        Assert.Throws<ArgumentOutOfRangeException>(() => new IdleCurrency(number, 3));
    }

    /// <summary>
    /// Rows hold delegates so that the arithmetic runs inside the test. Results too large become
    /// MaxValue and results too small become the zero pair. Adding two int.MaxValue exponents as
    /// plain ints would wrap around.
    /// </summary>
    public static TheoryData<string, Func<IdleCurrency>, IdleCurrency> Saturating => new()
    {
        { "sum at the top", () => IdleCurrency.MaxValue + IdleCurrency.MaxValue, IdleCurrency.MaxValue },
        { "product past the top", () => IdleCurrency.MaxValue * 1000, IdleCurrency.MaxValue },
        { "product of two huge exponents", () => new IdleCurrency(1e308, int.MaxValue) * new IdleCurrency(0.5, int.MaxValue), IdleCurrency.MaxValue },
        { "quotient past the top", () => new IdleCurrency(0.5, IdleCurrency.MaxExponent) / new IdleCurrency(0.5, -5), IdleCurrency.MaxValue },
        { "quotient below the bottom", () => new IdleCurrency(0.5, -IdleCurrency.MaxExponent) / new IdleCurrency(0.5, 5), default },
        { "product below the bottom", () => new IdleCurrency(0.5, int.MinValue) * new IdleCurrency(0.5, int.MinValue), default },
        { "normal form of a huge pair", () => { var a = new IdleCurrency(5000, int.MaxValue); a.Simplify(); return a; }, IdleCurrency.MaxValue },
        { "sum with a huge pair", () => new IdleCurrency(1e308, int.MaxValue) + new IdleCurrency(0.5, int.MaxValue), IdleCurrency.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Saturating))]
    public void Arithmetic_beyond_the_range_saturates_instead_of_throwing(string name, Func<IdleCurrency> compute, IdleCurrency expected)
    {
        var result = compute();

        Assert.True(result.Value == expected.Value && result.Exp == expected.Exp, $"{name}: {result}");
    }

    [Theory]
    [InlineData(1e308, int.MaxValue, "1000+e999999999")]
    [InlineData(5000, int.MaxValue - 1, "1000+e999999999")]
    [InlineData(0.5, IdleCurrency.MaxExponent, "5+e999999999")]
    [InlineData(0.5, int.MinValue, "0")]
    public void Texts_of_amounts_at_the_edges_of_the_range_do_not_throw(double value, int exp, string text)
    {
        var amount = new IdleCurrency(value, exp);

        Assert.Equal(text, amount.ToShortString(IdleCurrency.DefaultShortFormat));
        // Each call gets a fresh amount, because a text method can rewrite its receiver into
        // display form.
        Assert.NotEmpty(new IdleCurrency(value, exp).ToLongString());
        Assert.NotEmpty(new IdleCurrency(value, exp).ToExponentForm());
        Assert.NotEmpty(new IdleCurrency(value, exp).ToShortStringRound(true));
        Assert.True(new IdleCurrency(value, exp) <= IdleCurrency.MaxValue);
    }

    [Fact]
    public void Sign_negation_and_absolute_value()
    {
        var amount = new IdleCurrency(-0.5, 4);

        Assert.Equal(-1, amount.Sign);
        Assert.Equal((0.5, 4), (amount.Abs().Value, amount.ToAbs().Exp));
        // Minus must leave amount negative: had it changed the receiver, Negate below would flip
        // the sign back to -1.
        Assert.Equal(0.5, (-amount).Value);
        amount.Negate();
        Assert.Equal(1, amount.Sign);
        Assert.Equal(0, default(IdleCurrency).Sign);
    }

    /// <summary>
    /// Scaling goes both ways: 0.005 with exponent 3 grows to 0.5 with exponent 1. Negative amounts
    /// collapse to (0, 0) and lose their value.
    /// </summary>
    [Theory]
    [InlineData(2000, 0, 0.2, 4)]
    [InlineData(0.005, 3, 0.5, 1)]
    [InlineData(-4, 9, 0, 0)]
    [InlineData(0, 9, 0, 0)]
    [InlineData(0.3, 2, 0.3, 2)]
    public void Simplify_brings_the_receiver_into_normal_form(double v, int e, double rv, int re)
    {
        var amount = new IdleCurrency(v, e);

        amount.Simplify();

        Assert.Equal(re, amount.Exp);
        Assert.Equal(rv, amount.Value, 15);
    }
}
