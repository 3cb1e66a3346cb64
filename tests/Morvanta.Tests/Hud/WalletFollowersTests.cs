/*
 * Changes the wallet through Earn, TrySpend and Set and reads its followers straight after each
 * call. No frame runs after the boot, so an update that waited for the next frame would fail here.
 */
using Morvanta.Core;
using Morvanta.Progress;

namespace Morvanta.Tests.Hud;

/// <summary>The HUD's wallet text, the statistics and the goals follow a change of the wallet at once, with no frame run between.</summary>
public sealed class WalletFollowersTests
{
    [Fact]
    public void Earning_spending_and_setting_reach_the_text_the_statistics_and_a_goal_before_the_next_frame()
    {
        using var game = HudGame.Start();
        CellWallet wallet = game.Harness.Database.Wallet;
        PlayRecord record = game.Harness.Game.playRecord!;
        // The target is double.MaxValue, so the goal cannot be reached while its progress is
        // compared.
        GoalDefinition goal = new("earn-test", "Earn cells", GoalKind.CellsEarned, double.MaxValue, 1);
        double earnedBefore = record.Statistics.CellsEarned.RealValue;
        double goalBefore = GoalBook.Current(goal, record.Facts);

        wallet.Earn(new IdleCurrency(1.5, 9));

        Assert.Equal(AmountText.Short(wallet.Amount, IdleCurrency.DefaultShortFormat), game.View.totalUserCellsText.Value);
        Assert.Equal(earnedBefore + 1.5e9, record.Statistics.CellsEarned.RealValue, 1e-3);
        Assert.Equal(goalBefore + 1.5e9, GoalBook.Current(goal, record.Facts), 1e-3);

        Assert.True(wallet.TrySpend(new IdleCurrency(1, 9)));
        Assert.Equal(AmountText.Short(wallet.Amount, IdleCurrency.DefaultShortFormat), game.View.totalUserCellsText.Value);

        wallet.Set(new IdleCurrency(7, 3));
        Assert.Equal(AmountText.Short(new IdleCurrency(7, 3), IdleCurrency.DefaultShortFormat), game.View.totalUserCellsText.Value);
        // Earned cells count income only: after earning 1.5 × 10^9, spending 10^9 and setting the
        // wallet to 7,000, the statistic still stands 1.5 × 10^9 above its start.
        Assert.Equal(earnedBefore + 1.5e9, record.Statistics.CellsEarned.RealValue, 1e-3);
    }
}
