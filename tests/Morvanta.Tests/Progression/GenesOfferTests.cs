/*
 * Checks the wording of the evolve-again offer straight from an amount of cells, including the
 * singular "1 gene".
 */
using Morvanta.Core;
using Morvanta.Screens;

namespace Morvanta.Tests.Progression;

public sealed class GenesOfferTests
{
    /// <summary>
    /// The 47th gene needs 47 x 47 = 2209 billion cells, shown as 2.21T. At int.MaxValue no further
    /// gene is offered.
    /// </summary>
    [Theory]
    [InlineData(0d, 0, "Evolve now for 0 genes; 1 more at 1B cells")]
    [InlineData(1.5d, 9, "Evolve now for 1 gene; 1 more at 4B cells")]
    [InlineData(2.2d, 12, "Evolve now for 46 genes; 1 more at 2.21T cells")]
    [InlineData(1d, 16, "Evolve now for 2828 genes; 1 more at 10.01aa cells")]
    [InlineData(1d, 1_000_000, "Evolve now for 2147483647 genes")]
    public void The_offer_tells_the_genes_now_and_the_cells_of_the_next(double mantissa, int exponent, string offer)
    {
        Assert.Equal(offer, EvolveAgainOffer.GenesOffer(new IdleCurrency(mantissa, exponent)));
    }
}
