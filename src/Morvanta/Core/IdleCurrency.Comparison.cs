namespace Morvanta.Core;

public partial struct IdleCurrency : IComparable<IdleCurrency>, IEquatable<IdleCurrency>
{
    /// <summary>
    /// −1, 0 or 1, by numeric order: the larger exponent of the normal forms, then the larger mantissa. A zero
    /// mantissa is zero whatever its exponent, and two negative numbers are ordered by size.
    /// </summary>
    public static int Compare(IdleCurrency left, IdleCurrency right)
    {
        int leftSign = left.Sign;
        int rightSign = right.Sign;
        if (leftSign != rightSign)
        {
            return leftSign < rightSign ? -1 : 1;
        }

        if (leftSign == 0)
        {
            return 0;
        }

        return leftSign > 0 ? ComparePositive(left, right) : -ComparePositive(left.Abs(), right.Abs());
    }

    /// <summary>
    /// Compares with an <see cref="IdleCurrency"/> or a boxed plain number (bool, byte, char, decimal, double, short,
    /// int, long, sbyte, float, ushort, uint, ulong), the latter converted by the construction rule.
    /// </summary>
    /// <exception cref="ArgumentException">right is null or of another type.</exception>
    public static int Compare(IdleCurrency left, object? right) => Compare(left, FromObject(right));

    public readonly int CompareTo(IdleCurrency other) => Compare(this, other);

    public readonly int CompareTo(object? obj) => Compare(this, obj);

    /// <summary>True only for the same mantissa and the same exponent: (0.5, 1) is not Equals (5, 0).</summary>
    public readonly bool Equals(IdleCurrency other) => Value.Equals(other.Value) && Exp == other.Exp;

    public override readonly bool Equals(object? obj) => obj is IdleCurrency other && Equals(other);

    public override readonly int GetHashCode() => Value.GetHashCode() ^ Exp.GetHashCode();

    /// <summary>Numeric equality: (0.5, 1) == (5, 0).</summary>
    public static bool operator ==(IdleCurrency left, IdleCurrency right) => Compare(left, right) == 0;

    public static bool operator !=(IdleCurrency left, IdleCurrency right) => Compare(left, right) != 0;

    public static bool operator <(IdleCurrency left, IdleCurrency right) => Compare(left, right) < 0;

    public static bool operator <=(IdleCurrency left, IdleCurrency right) => Compare(left, right) <= 0;

    public static bool operator >(IdleCurrency left, IdleCurrency right) => Compare(left, right) > 0;

    public static bool operator >=(IdleCurrency left, IdleCurrency right) => Compare(left, right) >= 0;

    private static int ComparePositive(IdleCurrency left, IdleCurrency right)
    {
        // In normal form the exponent decides, then the mantissa: the order of the display forms of proper values.
        // Unnormalised pairs are normalised first, since a display form built from a mantissa of 1000 or more
        // keeps that mantissa and would be ranked by a too small exponent.
        if (!IsNormalPositive(left))
        {
            left = Normalize(left.Value, left.Exp);
        }

        if (!IsNormalPositive(right))
        {
            right = Normalize(right.Value, right.Exp);
        }

        if (left.Exp != right.Exp)
        {
            return left.Exp > right.Exp ? 1 : -1;
        }

        return left.Value.CompareTo(right.Value);
    }

    private static bool IsNormalPositive(IdleCurrency a) => a.Value >= 0.1 && a.Value < 1;

    private static IdleCurrency FromObject(object? value) => value switch
    {
        IdleCurrency currency => currency,
        bool flag => flag,
        byte number => number,
        char number => number,
        decimal number => new IdleCurrency(number),
        double number => new IdleCurrency(number),
        short number => number,
        int number => number,
        long number => number,
        sbyte number => number,
        float number => new IdleCurrency(number),
        ushort number => number,
        uint number => number,
        ulong number => number,
        null => throw new ArgumentException("Cannot compare an amount with null.", nameof(value)),
        _ => throw new ArgumentException($"Cannot compare an amount with a {value.GetType().Name}.", nameof(value)),
    };
}
