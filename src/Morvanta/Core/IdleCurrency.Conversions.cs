/*
 * Converts between amounts and the built-in numeric types. Inward, numeric values go through the
 * constructors, which divide by ten until the mantissa is below 1. Outward, the pair is multiplied
 * out by PowersOfTen.Scale, and the members differ in how they treat overflow: RealValue
 * saturates, GetFloat returns infinity, and the explicit numeric operators throw
 * OverflowException. The float and integer operators build on RealValue and rely on its saturated
 * result failing their own range checks.
 */
namespace Morvanta.Core;

public partial struct IdleCurrency
{
    private const int DoubleExponentLimit = 308;
    private const int FloatExponentLimit = 38;

    /// <summary>
    /// The number as a double: the largest finite double from exponent 308 up (or when the product overflows),
    /// its negative for negative numbers, and 0 for a zero of any exponent.
    /// </summary>
    public readonly double RealValue
    {
        get
        {
            // Without this test a zero stored with exponent 308 or more would read as
            // double.MaxValue.
            if (Value == 0)
            {
                return 0;
            }

            // The exponent alone decides here: (0.5, 308) saturates whatever its mantissa. Below
            // the limit an unnormalised pair such as (1000, 307) can still overflow in Scale,
            // hence the finite check that follows.
            double real = Exp >= DoubleExponentLimit ? double.PositiveInfinity : PowersOfTen.Scale(Value, Exp);
            return double.IsFinite(real) ? real : Math.CopySign(double.MaxValue, Value);
        }
    }

    /// <summary>The number computed in double and narrowed to float; an overflow gives infinity.</summary>
    public readonly float GetFloat() => (float)PowersOfTen.Scale(Value, Exp);

    /// <summary>
    /// True becomes the pair (1, 0), whereas the integer 1 becomes (0.1, 1): the same number in
    /// different fields.
    /// </summary>
    public static implicit operator IdleCurrency(bool value) => value ? Create(1.0, 0) : default;

    public static implicit operator IdleCurrency(byte value) => new(value);

    /// <summary>
    /// Converts the UTF-16 code, not the digit shown: '5' is 53 and becomes (0.53, 2).
    /// </summary>
    public static implicit operator IdleCurrency(char value) => new(value);

    public static implicit operator IdleCurrency(short value) => new(value);

    public static implicit operator IdleCurrency(ushort value) => new(value);

    public static implicit operator IdleCurrency(int value) => new(value);

    public static implicit operator IdleCurrency(uint value) => new(value);

    /// <summary>
    /// Passes through double, so neighbouring integers beyond 2^53 can give the same amount.
    /// </summary>
    public static implicit operator IdleCurrency(long value) => new(value);

    public static implicit operator IdleCurrency(ulong value) => new(value);

    public static implicit operator IdleCurrency(sbyte value) => new(value);

    public static explicit operator IdleCurrency(float value) => new(value);

    /// <summary>
    /// Does not throw: NaN becomes zero and an infinity the amount of the largest finite double
    /// with its sign.
    /// </summary>
    public static explicit operator IdleCurrency(double value) => new(value);

    public static explicit operator IdleCurrency(decimal value) => new(value);

    /// <summary>
    /// Only the mantissa counts, so (0, 5) is false and a negative amount is true.
    /// </summary>
    public static explicit operator bool(IdleCurrency value) => value.Value != 0;

    public static explicit operator double(IdleCurrency value)
    {
        if (value.Value == 0)
        {
            return 0;
        }

        double real = value.Exp >= DoubleExponentLimit ? double.PositiveInfinity : PowersOfTen.Scale(value.Value, value.Exp);
        return double.IsFinite(real) ? real : throw Overflow(value, "double");
    }

    public static explicit operator float(IdleCurrency value)
    {
        if (value.Value == 0)
        {
            return 0;
        }

        // Pairs such as (1000, 37) pass the exponent test; narrowing 1e40 to float then gives
        // infinity, which throws below.
        float real = value.Exp >= FloatExponentLimit ? float.PositiveInfinity : (float)value.RealValue;
        return float.IsFinite(real) ? real : throw Overflow(value, "float");
    }

    public static explicit operator byte(IdleCurrency value) => (byte)ToIntegral(value, byte.MinValue, byte.MaxValue, "byte");

    public static explicit operator char(IdleCurrency value) => (char)ToIntegral(value, char.MinValue, char.MaxValue, "char");

    public static explicit operator short(IdleCurrency value) => (short)ToIntegral(value, short.MinValue, short.MaxValue, "short");

    public static explicit operator ushort(IdleCurrency value) => (ushort)ToIntegral(value, ushort.MinValue, ushort.MaxValue, "ushort");

    public static explicit operator int(IdleCurrency value) => (int)ToIntegral(value, int.MinValue, int.MaxValue, "int");

    public static explicit operator uint(IdleCurrency value) => (uint)ToIntegral(value, uint.MinValue, uint.MaxValue, "uint");

    public static explicit operator long(IdleCurrency value) => (long)ToIntegral(value, long.MinValue, long.MaxValue, "long");

    public static explicit operator ulong(IdleCurrency value)
    {
        double real = value.RealValue;
        // Tested before the cast drops the fraction: 0.5 gives 0, but −0.5 throws.
        return real >= 0 && real <= ulong.MaxValue ? (ulong)real : throw Overflow(value, "ulong");
    }

    /// <summary>RealValue truncated toward zero, after checking it lies within [min, max].</summary>
    private static double ToIntegral(IdleCurrency value, double min, double max, string typeName)
    {
        if (value.Value == 0)
        {
            return 0;
        }

        double real = value.RealValue;
        // The range applies to the untruncated number, so for a byte 254.9 gives 254 while 255.5
        // and −0.5 throw.
        return real >= min && real <= max ? Math.Truncate(real) : throw Overflow(value, typeName);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in a throw expression.
    /// </summary>
    private static OverflowException Overflow(IdleCurrency value, string typeName) =>
        new($"The amount ({value.Value}, {value.Exp}) does not fit a {typeName}.");
}
