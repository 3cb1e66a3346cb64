namespace Morvanta.Core;

public partial struct IdleCurrency
{
    /// <summary>
    /// The display form of a: for 1000 or more, 1 ≤ Value &lt; 1000 with an exponent that is a multiple of 3;
    /// below 1000 the plain number with exponent 0. A zero of any exponent becomes (0, 0); a pair beyond
    /// <see cref="MaxValue"/> shows as it.
    /// </summary>
    public static IdleCurrency Format(IdleCurrency a)
    {
        var display = ToDisplay(a.Value, a.Exp);
        if (double.IsFinite(display.Value))
        {
            return display;
        }

        // Only an unnormalised pair with a huge mantissa gets here; its normal form displays finitely.
        if (a.Value < 0)
        {
            return Create(-double.MaxValue, 3);
        }

        var normal = Normalize(a.Value, a.Exp);
        return ToDisplay(normal.Value, normal.Exp);
    }

    /// <summary>Replaces this value by its display form and returns it.</summary>
    public IdleCurrency Format()
    {
        this = Format(this);
        return this;
    }

    private static IdleCurrency ToDisplay(double v, int e)
    {
        if (v == 0)
        {
            return default;
        }

        if (v < 1 && e <= 3)
        {
            v = PowersOfTen.Scale(v, e);
            e = 0;
        }
        else if (v < 0)
        {
            // A negative mantissa would take e − 3 single steps down to exponent 3; one scaling does the same.
            v = PowersOfTen.Scale(v, e - 3);
            e = 3;
        }
        else
        {
            while (v < 100 && e > 3)
            {
                v *= 10;
                e--;
            }

            if (e < 3)
            {
                v = PowersOfTen.Scale(v, e);
                e = 0;
            }
            else if (e % 3 != 0)
            {
                int rest = e % 3;
                v = PowersOfTen.Scale(v, rest);
                e -= rest;
            }
        }

        if (v >= 1000)
        {
            v /= 1000;
            if (e > MaxExponent - 3)
            {
                return MaxDisplay;
            }

            e += 3;
        }

        return e > MaxExponent ? MaxDisplay : Create(v, e);
    }

    /// <summary>The display form of <see cref="MaxValue"/>, where every larger display form saturates.</summary>
    private static IdleCurrency MaxDisplay => Create(MaxMantissa * 1000, MaxExponent - 1);
}
