/*
 * Checks that OfflineRules and OfflinePayText follow whatever cap and rate they are given, calling
 * them directly without starting a game.
 */
using Morvanta.Core;
using Morvanta.Session.Offline;

namespace Morvanta.Tests.Session;

/// <summary>Terms other than the tuning values: the amount and the explanation both follow them.</summary>
public sealed class OfflineRulesTests
{
    /// <summary>
    /// Three hours stay under the 16200-second cap and pay 10800 × 0.025 = 270; five hours are cut
    /// to 16200, pay 405 and leave 30 minutes unpaid.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600, 3 * 3600 * 0.025, "Paid at 2.5% of your income, for up to 4h 30m away", null)]
    [InlineData(5 * 3600, 16200 * 0.025, "Paid for 4h 30m (the cap) at 2.5% of your income", "30m not paid")]
    public void Raised_terms_raise_the_payment_and_its_explanation(double secondsAway, double cells, string terms, string? unpaid)
    {
        var pay = new OfflineRules(16200, 0.025f).Pay(secondsAway, new IdleCurrency(1));

        Assert.Equal(cells, pay.Cells.RealValue, 1e-3);
        Assert.Equal(terms, OfflinePayText.Terms(pay));
        Assert.Equal(unpaid, pay.HasUnpaidTime ? OfflinePayText.Unpaid(pay) : null);
    }
}
