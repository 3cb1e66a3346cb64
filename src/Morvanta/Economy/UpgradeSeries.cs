using Morvanta.Core;

namespace Morvanta.Economy;

/// <summary>
/// The prices of an upgrade track from its next level on: <see cref="NextCost"/>, then each price the one before
/// times <see cref="CostMultiplier"/>. Prices of many levels at once come in closed form (a geometric sum, and its
/// inverse for the levels a wallet covers), so a bulk press costs a handful of multiplications however many levels
/// it buys. The closed form rounds once where buying level by level rounds at every step, so the two agree to the
/// last few digits of the mantissa, not bit for bit.
/// </summary>
public readonly record struct UpgradeSeries(IdleCurrency NextCost, float CostMultiplier)
{
    /// <summary>The mode's levels and their total price; Max asks the wallet. Never more than <paramref name="levelsLeft"/>.</summary>
    public BulkQuote Quote(BulkMode mode, IdleCurrency wallet, int levelsLeft)
    {
        int levels = mode switch
        {
            BulkMode.One => 1,
            BulkMode.Ten => 10,
            BulkMode.Hundred => 100,
            _ => Math.Max(1, AffordableLevels(wallet, levelsLeft)),
        };
        levels = Math.Clamp(levels, 0, Math.Max(0, levelsLeft));
        return new BulkQuote(levels, TotalCost(levels));
    }

    /// <summary>The price of the next <paramref name="levels"/> levels together; the next cost itself for one.</summary>
    public IdleCurrency TotalCost(int levels)
    {
        if (levels <= 0)
        {
            return default;
        }

        if (levels == 1)
        {
            return NextCost;
        }

        double r = CostMultiplier;
        if (r == 1)
        {
            return NextCost * levels;
        }

        IdleCurrency grown = Power(CostMultiplier, levels);
        return r > 1
            ? NextCost * ((grown - 1) / new IdleCurrency(r - 1))
            : NextCost * ((1 - grown) / new IdleCurrency(1 - r));
    }

    /// <summary>The most levels, up to <paramref name="cap"/>, whose total price the wallet covers.</summary>
    public int AffordableLevels(IdleCurrency wallet, int cap)
    {
        if (cap <= 0 || wallet < NextCost)
        {
            return 0;
        }

        int levels = (int)Math.Clamp(Estimate(wallet), 1, cap);

        // The logarithms are good to a level or so; the sum itself has the last word.
        while (levels < cap && TotalCost(levels + 1) <= wallet)
        {
            levels++;
        }

        while (levels > 1 && TotalCost(levels) > wallet)
        {
            levels--;
        }

        return levels;
    }

    /// <summary><paramref name="factor"/> to the power <paramref name="exponent"/> (0 or more), by repeated squaring.</summary>
    public static IdleCurrency Power(float factor, int exponent)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(exponent);
        IdleCurrency result = 1;
        IdleCurrency square = new(factor);
        for (int e = exponent; e > 0; e >>= 1)
        {
            if ((e & 1) != 0)
            {
                result *= square;
            }

            if (e > 1)
            {
                square *= square;
            }
        }

        return result;
    }

    /// <summary>
    /// The level count solving the sum for the wallet: log_r(1 + W(r − 1)/c) when prices rise, log_r(1 − W(1 − r)/c)
    /// when they fall (every level when the wallet reaches the series' limit c/(1 − r)), W/c when they stay.
    /// </summary>
    private double Estimate(IdleCurrency wallet)
    {
        if (NextCost.Sign == 0)
        {
            return double.MaxValue;
        }

        IdleCurrency ratio = wallet / NextCost;
        double r = CostMultiplier;
        if (r == 1)
        {
            return Log10(ratio) >= 10 ? double.MaxValue : Math.Pow(10, Log10(ratio));
        }

        if (r > 1)
        {
            return Math.Floor(Log10((ratio * new IdleCurrency(r - 1)) + 1) / Math.Log10(r));
        }

        IdleCurrency left = 1 - (ratio * new IdleCurrency(1 - r));
        return left.Sign == 0 ? double.MaxValue : Math.Floor(Log10(left) / Math.Log10(r));
    }

    private static double Log10(IdleCurrency amount) => amount.Sign <= 0 ? double.NegativeInfinity : Math.Log10(amount.Value) + amount.Exp;
}
