using Morvanta.Core;

namespace Morvanta.Progression;

/// <summary>
/// Genes a finished run earns from the cells it earned: floor(K · (cells / Base)^P). P below one makes each further
/// gene cost more cells than the last, so a longer run always earns more but never runs away.
/// </summary>
public static class GeneFormula
{
    /// <summary>Genes of a run that earned exactly <see cref="Base"/> cells.</summary>
    public const double K = 1d;

    /// <summary>The cells of the first gene: one billion.</summary>
    public const double BaseLog10 = 9d;

    /// <summary>The exponent: the square root, so ten times the cells pays about 3.16 times the genes.</summary>
    public const double P = 0.5d;

    /// <summary>The genes <paramref name="cells"/> earn, at most <see cref="int.MaxValue"/>; none for no cells.</summary>
    public static int Genes(IdleCurrency cells)
    {
        if (cells.Sign <= 0)
        {
            return 0;
        }

        double log = Math.Log10(cells.Value) + cells.Exp - BaseLog10;
        double genes = Math.Floor(K * Math.Pow(10, P * log));
        return genes >= int.MaxValue ? int.MaxValue : (int)genes;
    }

    /// <summary>The fewest cells that earn <paramref name="genes"/> genes: Base · (genes / K)^(1/P).</summary>
    public static IdleCurrency CellsFor(int genes)
    {
        if (genes <= 0)
        {
            return new IdleCurrency(0d);
        }

        double log = BaseLog10 + (Math.Log10(genes / K) / P);
        double whole = Math.Floor(log);
        return new IdleCurrency(Math.Pow(10, log - whole), (int)whole);
    }
}
