using System.Globalization;

namespace Morvanta.Core;

/// <summary>Correctly rounded powers of ten, so scaling by 10^n is one multiplication.</summary>
internal static class PowersOfTen
{
    private const int MaxExponent = 308;

    private static readonly double[] Table = Build();

    /// <summary>10^n for 0 ≤ n ≤ 16, the range the addition rule uses.</summary>
    public static double Small(int n) => Table[n];

    /// <summary>v × 10^n; a negative n divides, so 10^-n never has to be rounded first.</summary>
    public static double Scale(double v, int n)
    {
        if (n >= 0)
        {
            if (n <= MaxExponent)
            {
                return v * Table[n];
            }

            // Two steps, so a small mantissa can still reach a finite result above 10^308.
            double partial = v * Table[MaxExponent];
            int rest = n - MaxExponent;
            if (rest <= MaxExponent)
            {
                return partial * Table[rest];
            }

            return v == 0 ? 0 : Math.CopySign(double.PositiveInfinity, v);
        }

        long magnitude = -(long)n;
        return magnitude <= MaxExponent ? v / Table[magnitude] : v / Table[MaxExponent] / Math.Pow(10, magnitude - MaxExponent);
    }

    private static double[] Build()
    {
        var table = new double[MaxExponent + 1];
        for (int i = 0; i < table.Length; i++)
        {
            table[i] = double.Parse("1e" + i.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        }

        return table;
    }
}
