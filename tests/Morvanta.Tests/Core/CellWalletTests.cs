/*
 * Runs one change on a CellWallet for each table row and checks the amount left, the answer of
 * TrySpend and the change event together. A row's first word picks the call, and its numbers
 * become amounts through Cells, because an attribute cannot hold an IdleCurrency. A refused or
 * empty change must leave the amount alone and raise no event.
 */
using Morvanta.Core;

namespace Morvanta.Tests.Core;

public sealed class CellWalletTests
{
    /// <summary>Stands for <see cref="IdleCurrency.MaxValue"/> in the table below.</summary>
    private const double Max = double.PositiveInfinity;

    [Theory]
    [InlineData("earn", 10d, 5d, 15d, true, 5d)]
    [InlineData("earn nothing", 10d, 0d, 10d, false, 0d)]
    [InlineData("earn below zero", 10d, -5d, 10d, false, 0d)]
    [InlineData("earn at the most", Max, 1e30, Max, true, 1e30)]
    [InlineData("earn the most on top of the most", Max, Max, Max, true, Max)]
    [InlineData("spend", 10d, 4d, 6d, true, 0d)]
    [InlineData("spend all", 10d, 10d, 0d, true, 0d)]
    [InlineData("spend when short", 10d, 11d, 10d, false, 0d)]
    [InlineData("spend far more than held", 1d, 1e20, 1d, false, 0d)]
    [InlineData("spend far less than held", 1e20, 1d, 1e20, true, 0d)]
    [InlineData("set", 10d, 3d, 3d, true, 0d)]
    [InlineData("set below zero", 10d, -3d, 0d, true, 0d)]
    public void Every_change_keeps_the_wallet_at_zero_or_above_and_is_told_once(
        string change, double start, double amount, double expected, bool told, double earned)
    {
        var wallet = new CellWallet();
        // The start is set before the handler is added, so it is not among the changes heard.
        wallet.Set(Cells(start));
        var heard = new List<WalletChange>();
        wallet.Changed += heard.Add;

        bool? accepted = null;
        switch (change.Split(' ')[0])
        {
            case "earn":
                wallet.Earn(Cells(amount));
                break;
            case "spend":
                accepted = wallet.TrySpend(Cells(amount));
                break;
            // Both "set" rows come here; "set below zero" ends at 0 and is still told.
            default:
                wallet.Set(Cells(amount));
                break;
        }

        AmountAssert.SameToSavedDigits(Cells(expected), wallet.Amount);
        // Only a spend fills accepted, and its answer must agree with whether a change was told.
        if (accepted is { } spent)
        {
            Assert.Equal(told, spent);
        }

        Assert.Equal(told ? 1 : 0, heard.Count);
        if (told)
        {
            // The event must carry the amount after the change, compared exactly.
            Assert.Equal(wallet.Amount, heard[0].Amount);
            AmountAssert.SameToSavedDigits(Cells(earned), heard[0].Earned);
        }
    }

    private static IdleCurrency Cells(double amount) => double.IsPositiveInfinity(amount) ? IdleCurrency.MaxValue : new IdleCurrency(amount);
}
