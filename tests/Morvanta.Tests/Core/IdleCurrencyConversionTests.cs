/*
 * Checks the ways out of IdleCurrency into plain numbers, which differ in how they treat amounts
 * that do not fit. RealValue stops at the largest double of either sign, GetFloat runs over to
 * infinity, and the cast operators throw OverflowException. Casts to whole numbers drop the
 * fraction.
 */
using Morvanta.Core;

namespace Morvanta.Tests.Core;

public class IdleCurrencyConversionTests
{
    [Theory]
    [InlineData(0.5, -1, 0.05)]
    [InlineData(0.5, 400, double.MaxValue)]
    [InlineData(0.25, 2, 25)]
    [InlineData(0, 400, 0)]
    [InlineData(-0.5, 400, -double.MaxValue)]
    [InlineData(50, 307, double.MaxValue)] // the product overflows: the largest double, never infinity
    public void Real_value(double v, int e, double expected)
    {
        Assert.Equal(expected, new IdleCurrency(v, e).RealValue);
    }

    [Fact]
    public void GetFloat_overflows_to_infinity_without_an_error()
    {
        Assert.Equal(25f, new IdleCurrency(0.25, 2).GetFloat());
        Assert.Equal(float.PositiveInfinity, new IdleCurrency(0.5, 40).GetFloat());
    }

    [Fact]
    public void Conversions_within_range_truncate_toward_zero()
    {
        // This is 254.7, so rounding instead of truncating would give 255, and byte can still hold
        // the result.
        var amount = new IdleCurrency(0.2547, 3);

        Assert.Equal(254, (byte)amount);
        Assert.Equal(254, (int)amount);
        Assert.Equal(254L, (long)amount);
        Assert.Equal(254ul, (ulong)amount);
        Assert.Equal((char)254, (char)amount);
        Assert.Equal(254.7, (double)amount, 12);
        Assert.Equal(254.7f, (float)amount);
        Assert.Equal(-2, (short)new IdleCurrency(-2.9, 0));
        Assert.True((bool)amount);
        Assert.False((bool)new IdleCurrency(0, 5));
        // A zero mantissa is accepted whatever its exponent, so the exponent limit of the cast
        // must not be applied to zero.
        Assert.Equal(0, (int)new IdleCurrency(0, 400));
        Assert.Equal(0f, (float)new IdleCurrency(0, 400));
    }

    /// <summary>
    /// Most whole-number rows sit just past a limit, such as 256 for byte. The float and double
    /// casts also refuse by exponent: 0.5 with exponent 38 is 5e37 and is still rejected. With 50
    /// and exponent 37 it is the size, 5e38, that fails.
    /// </summary>
    public static TheoryData<IdleCurrency, Func<IdleCurrency, object>> OutOfRange => new()
    {
        { new IdleCurrency(0.256, 3), a => (byte)a },
        { new IdleCurrency(-1, 0), a => (ushort)a },
        { new IdleCurrency(0.65536, 5), a => (char)a },
        { new IdleCurrency(0.32768, 5), a => (short)a },
        { new IdleCurrency(0.2147483648, 10), a => (int)a },
        { new IdleCurrency(-1, 0), a => (uint)a },
        { new IdleCurrency(0.1, 20), a => (long)a },
        { new IdleCurrency(-1, 0), a => (ulong)a },
        { new IdleCurrency(0, 0) - new IdleCurrency(0.1, 30), a => (ulong)a },
        { new IdleCurrency(0.5, 38), a => (float)a },
        { new IdleCurrency(50, 37), a => (float)a },
        { new IdleCurrency(0.5, 308), a => (double)a },
        { new IdleCurrency(50, 307), a => (double)a },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Conversions_outside_range_fail_with_overflow(IdleCurrency amount, Func<IdleCurrency, object> convert)
    {
        Assert.Throws<OverflowException>(() => convert(amount));
    }
}
