using Morvanta.Core;

namespace Morvanta.Progression;

/// <summary>
/// Genes a finished run earns from the cells it earned. Up to the knee, floor(K · (cells / Base)^P): the square root,
/// so each further gene costs more cells than the last. Beyond it, where each evolution's income factor multiplies the
/// cells of a run by the same factor every time, the genes follow the run's decades instead:
/// floor(KneeGenes · (1 + log10(cells / Knee))^Q), so the gene income of a run grows with the runs played, not
/// exponentially, and the last permanent upgrades stay a long way off. The two meet at the knee.
/// </summary>
public static class GeneFormula
{
    /// <summary>Genes of a run that earned exactly <see cref="Base"/> cells.</summary>
    public const double K = 1d;

    /// <summary>The cells of the first gene: one billion.</summary>
    public const double BaseLog10 = 9d;

    /// <summary>The exponent up to the knee: the square root, so ten times the cells pays about 3.16 times the genes.</summary>
    public const double P = 0.5d;

    /// <summary>The knee: a run of a thousand trillion cells (1000 genes by either rule).</summary>
    public const double KneeLog10 = 15d;

    /// <summary>The exponent on the decades beyond the knee.</summary>
    public const double Q = 1.5d;

    /// <summary>The genes of a run that earned exactly the knee's cells.</summary>
    public static double KneeGenes => K * Math.Pow(10, P * (KneeLog10 - BaseLog10));

    /// <summary>The genes <paramref name="cells"/> earn; none for no cells.</summary>
    public static int Genes(IdleCurrency cells)
    {
        if (cells.Sign <= 0)
        {
            return 0;
        }

        double log = Math.Log10(cells.Value) + cells.Exp;
        double genes = log <= KneeLog10 ? K * Math.Pow(10, P * (log - BaseLog10)) : KneeGenes * Math.Pow(1 + log - KneeLog10, Q);
        genes = Math.Floor(genes);
        return genes >= int.MaxValue ? int.MaxValue : (int)genes;
    }

    /// <summary>The fewest cells that earn <paramref name="genes"/> genes: the formula turned round on its side of the knee.</summary>
    public static IdleCurrency CellsFor(int genes)
    {
        if (genes <= 0)
        {
            return new IdleCurrency(0d);
        }

        double log = genes <= KneeGenes
            ? BaseLog10 + (Math.Log10(genes / K) / P)
            : KneeLog10 + Math.Pow(genes / KneeGenes, 1 / Q) - 1;
        double whole = Math.Floor(log);
        return new IdleCurrency(Math.Pow(10, log - whole), (int)whole);
    }
}
