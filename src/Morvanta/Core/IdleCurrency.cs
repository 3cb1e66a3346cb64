namespace Morvanta.Core;

/// <summary>
/// The game's big number: a double mantissa <see cref="Value"/> times ten to the power <see cref="Exp"/>.
/// Arithmetic normalises to 0.1 ≤ Value &lt; 1 and never goes below zero; the mantissa is always finite.
/// Nothing but a division by zero throws: a result beyond <see cref="MaxValue"/> saturates at it, a positive result
/// below 10^−<see cref="MaxExponent"/> becomes zero, and a plain number that is not finite converts to its nearest
/// finite amount.
/// </summary>
public partial struct IdleCurrency
{
    /// <summary>
    /// The largest normal-form exponent arithmetic reaches. Far beyond any amount of play (each grow adds about 0.03
    /// to the exponent), and far enough below <see cref="int.MaxValue"/> that exponents of two amounts add safely.
    /// </summary>
    public const int MaxExponent = 1_000_000_000;

    /// <summary>The largest mantissa below 1 that the save text (15 significant digits) keeps below 1.</summary>
    private const double MaxMantissa = 0.999999999999999;

    /// <summary>The largest amount: just below 10^<see cref="MaxExponent"/>.</summary>
    public static IdleCurrency MaxValue => Create(MaxMantissa, MaxExponent);

    /// <summary>Stores both fields as given, without normalising.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The mantissa is NaN or infinite.</exception>
    public IdleCurrency(double value, int exp)
    {
        Value = RequireFinite(value);
        Exp = exp;
    }

    /// <summary>Converts by the construction rule (see <see cref="ConvertFromDouble"/>).</summary>
    public IdleCurrency(double value) => ConvertFromDouble(value);

    public IdleCurrency(float value) => ConvertFromDouble(value);

    public IdleCurrency(decimal value) => ConvertFromDouble((double)value);

    public IdleCurrency(long value) => ConvertFromDouble(value);

    public IdleCurrency(int value) => ConvertFromDouble(value);

    public IdleCurrency(short value) => ConvertFromDouble(value);

    public IdleCurrency(sbyte value) => ConvertFromDouble(value);

    public IdleCurrency(ulong value) => ConvertFromDouble(value);

    public IdleCurrency(uint value) => ConvertFromDouble(value);

    public IdleCurrency(ushort value) => ConvertFromDouble(value);

    public IdleCurrency(byte value) => ConvertFromDouble(value);

    public IdleCurrency(char value) => ConvertFromDouble(value);

    /// <summary>The mantissa.</summary>
    public double Value { readonly get; private set; }

    /// <summary>The decimal exponent.</summary>
    public int Exp { readonly get; private set; }

    /// <summary>
    /// True for zero and for every number whose normal form has an exponent within ±<see cref="MaxExponent"/>: the
    /// range arithmetic keeps. A pair built or read outside it is one no play produced.
    /// </summary>
    public readonly bool IsWithinRange
    {
        get
        {
            if (Value == 0)
            {
                return true;
            }

            long normalExp = Exp + (long)Math.Floor(Math.Log10(Math.Abs(Value))) + 1;
            return normalExp >= -MaxExponent && normalExp <= MaxExponent;
        }
    }

    /// <summary>1 for a positive mantissa, −1 for a negative one, 0 for zero.</summary>
    public readonly int Sign => Value > 0 ? 1 : Value < 0 ? -1 : 0;

    /// <summary>
    /// Sets this value from a plain number: numbers of 1 or more are divided by ten one step at a time until
    /// the mantissa is below 1; smaller numbers (fractions, zero, negatives) keep exponent 0. NaN gives zero,
    /// infinity the largest finite double's amount (negative infinity its negative).
    /// </summary>
    public void ConvertFromDouble(double d)
    {
        double value = double.IsNaN(d) ? 0 : Math.Clamp(d, -double.MaxValue, double.MaxValue);
        int exp = 0;
        while (value >= 1)
        {
            value /= 10;
            exp++;
        }

        Value = value;
        Exp = exp;
    }

    /// <summary>Brings this value into normal form: 0.1 ≤ Value &lt; 1, or (0, 0) for zero and negatives.</summary>
    public void Simplify() => this = Normalize(Value, Exp);

    /// <summary>Flips the sign of the mantissa.</summary>
    public void Negate() => Value = -Value;

    /// <summary>A copy with a non-negative mantissa and the same exponent.</summary>
    public readonly IdleCurrency Abs() => Create(Math.Abs(Value), Exp);

    /// <summary>Same as <see cref="Abs"/>.</summary>
    public readonly IdleCurrency ToAbs() => Abs();

    public static IdleCurrency operator -(IdleCurrency value) => Create(-value.Value, value.Exp);

    public static IdleCurrency operator +(IdleCurrency value) => value;

    /// <summary>Builds a value from fields already known to be finite.</summary>
    private static IdleCurrency Create(double value, int exp)
    {
        var result = default(IdleCurrency);
        result.Value = value;
        result.Exp = exp;
        return result;
    }

    /// <summary>
    /// The normal-form rule applied to a computed mantissa and its base exponent, saturating at
    /// <see cref="MaxValue"/> above and at zero below 10^−<see cref="MaxExponent"/>.
    /// </summary>
    private static IdleCurrency Normalize(double m, long e)
    {
        if (!(m > 0))
        {
            return default;
        }

        if (double.IsPositiveInfinity(m))
        {
            return MaxValue;
        }

        if (m >= 1)
        {
            do
            {
                m /= 10;
                e++;
            }
            while (m >= 1);
        }
        else if (m < 0.1)
        {
            do
            {
                m *= 10;
                e--;
            }
            while (m < 0.1);
        }

        if (e > MaxExponent)
        {
            return MaxValue;
        }

        return e < -MaxExponent ? default : Create(m, (int)e);
    }

    /// <summary>
    /// The same number with its mantissa's magnitude in [0.1, 1), sign kept; used where raw mantissas
    /// would overflow or underflow a double.
    /// </summary>
    private static IdleCurrency Rescale(IdleCurrency a)
    {
        if (a.Value == 0)
        {
            return default;
        }

        var magnitude = Normalize(Math.Abs(a.Value), a.Exp);
        return Create(Math.CopySign(magnitude.Value, a.Value), magnitude.Exp);
    }

    private static double RequireFinite(double value) =>
        double.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "An amount must be a finite number.");
}
