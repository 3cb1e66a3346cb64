/*
 * Checks the conversion of a run's cells into genes and its inverse, GeneFormula.CellsFor, as
 * plain numbers without starting the game.
 */
using Morvanta.Core;
using Morvanta.Progression;

namespace Morvanta.Tests.Progression;

public sealed class GeneFormulaTests
{
    /// <summary>
    /// Up to 1e15 cells the pay is the root of the billions, rounded down: 2.2e12 is 2200 billion,
    /// whose root 46.9 gives 46. Beyond that the rows follow 1000 x (exponent - 14)^1.5, so 1e16
    /// gives 2828, and the last row stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0d, 0, 0)]
    [InlineData(-5d, 9, 0)]
    [InlineData(9.99d, 8, 0)]
    [InlineData(1d, 9, 1)]
    [InlineData(4d, 9, 2)]
    [InlineData(2.2d, 12, 46)]
    [InlineData(1d, 15, 1000)]
    [InlineData(1d, 16, 2828)]
    [InlineData(1d, 17, 5196)]
    [InlineData(1d, 300, 4_836_698)]
    [InlineData(1d, 1_000_000, int.MaxValue)]
    public void A_run_pays_the_square_root_of_its_cells_in_billions_then_a_power_of_its_decades(double mantissa, int exponent, int genes)
    {
        Assert.Equal(genes, GeneFormula.Genes(new IdleCurrency(mantissa, exponent)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(47)]
    [InlineData(1000)]
    [InlineData(123_456)]
    [InlineData(9_000_000)]
    public void The_cells_of_the_next_gene_pay_it_and_a_hair_less_does_not(int genes)
    {
        // For 2 genes the threshold is 4 billion cells. The small factors step just over and just
        // under it, leaving room for rounding.
        IdleCurrency cells = GeneFormula.CellsFor(genes);
        Assert.Equal(genes, GeneFormula.Genes(cells * new IdleCurrency(1.000001d)));
        Assert.Equal(genes - 1, GeneFormula.Genes(cells * new IdleCurrency(0.99999d)));
    }

    [Fact]
    public void More_cells_always_pay_more_genes_but_each_tenfold_pays_less_than_tenfold()
    {
        int previous = 0;
        for (int exponent = 9; exponent < 300; exponent++)
        {
            int genes = GeneFormula.Genes(new IdleCurrency(1d, exponent));
            Assert.True(genes >= previous, $"1e{exponent} cells pay {genes}, fewer than {previous}");
            // The ratio is skipped while the previous pay is 0, as it is on the first pass.
            Assert.True(previous == 0 || genes < 10L * previous, $"1e{exponent} cells pay {genes}, ten times {previous}");
            previous = genes;
        }
    }
}
