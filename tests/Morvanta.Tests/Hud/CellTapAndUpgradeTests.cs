/*
 * Plays the cell button, the cell upgrade and the offline refill through a running HUD and checks
 * the wallet, the labels and the particles that follow. Each test starts its own HudGame and reads
 * the balance or sets the wallet before acting, then lets the host run for as long as the effect
 * under test needs. Timing matters because income also lands in the wallet: a test either compares
 * before time moves, lines itself up with an income tick, or accepts a larger balance.
 */
using Morvanta.Content.GameScene.Hud;
using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.Scenes;
using Morvanta.Screens;

namespace Morvanta.Tests.Hud;

public sealed class CellTapAndUpgradeTests
{
    [Fact]
    public void A_cell_tap_adds_ten_times_the_cells_per_tap_at_once_and_shows_the_amount()
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;
        IdleCurrency before = view.gameDatabase.totalUserCells;

        // Click reports whether the button took the press, so a covered or disabled button fails
        // here and not in the sums below.
        Assert.True(game.Host.Click(view.cellGenerationButton));

        // No frame has run since the click, which proves the cells are added at once and that no
        // income is mixed into the sum.
        Assert.True(view.gameDatabase.totalUserCells == before + (view.cellValidation.cellGeneration * 10));
        Assert.Equal(1, SparkBursts(view));
        // The label is compared after one more step, against whatever the wallet holds by then.
        game.Host.Step();
        Assert.Equal(view.gameDatabase.totalUserCells.ToShortString("#.##"), view.totalUserCellsText.Value);
    }

    [Fact]
    public void A_cell_tap_with_an_overlay_open_adds_cells_but_makes_no_particles()
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;
        var overlay = new GameObject("OpenStorePanel");
        // One active object in the store script's uiObjects is enough to make CheckUIEnable report
        // an open overlay.
        view.gameManager._storeScript.uiObjects = [overlay];
        IdleCurrency before = view.gameDatabase.totalUserCells;

        view.OnCellGenerationButtonClicked();

        Assert.True(view.CheckUIEnable());
        Assert.True(view.gameDatabase.totalUserCells == before + view.cellValidation.TotalCellUpgrade);
        Assert.Equal(0, SparkBursts(view));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_upgrade_is_bought_with_a_wallet_exactly_equal_to_its_cost_but_not_one_cell_less(bool exact)
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;
        var cells = view.cellValidation;
        IdleCurrency cost = cells.costCellUpgrade;
        // The two cases sit on either side of the limit: a wallet equal to the cost buys, a wallet
        // of cost - 1 does not.
        IdleCurrency wallet = exact ? cost : cost - 1;
        IdleCurrency generation = cells.cellGeneration;
        // Starting right after an income tick keeps the next one out of the short wait below, so
        // the wallet can be compared exactly.
        game.AfterIncomeTick();

        game.Host.Click(view.cellUpgradeButton);
        // The wallet is set after the click, so the outcome shows that the price is checked when
        // the press effect ends and not at the press.
        view.gameDatabase.Wallet.Set(wallet);
        game.Host.RunFor(EffectsUtil.ClickSeconds + 0.05f);

        if (exact)
        {
            Assert.True(view.gameDatabase.totalUserCells == new IdleCurrency(0, 0));
            Assert.Equal(1, cells.cellUpgradeLevelNumber);
            Assert.Equal("+" + (cells.cellGeneration * 10).ToShortStringRound(true) + " Cells", view.cellGenerationText.Value);
        }
        else
        {
            Assert.True(view.gameDatabase.totalUserCells == wallet);
            Assert.Equal(0, cells.cellUpgradeLevelNumber);
            Assert.True(cells.cellGeneration == generation);
            Assert.Contains("Not enough", game.Host.RecordDrawList().Items.Select(i => i.Value));
        }
    }

    [Fact]
    public void The_offline_refill_is_bought_and_the_nutrition_groups_stay_maxed()
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;
        var nutrition = view.nutritionValidation;
        view.gameDatabase.Wallet.Set(nutrition.costOfflineRefill + 5);

        game.Host.Click(view.offlineRefillButton);
        game.Host.RunFor(1.1f);

        Assert.Equal(1, nutrition.levelNumberOfflineRefill);
        // Five cells are left after paying cost + 5; the comparison allows more because income can
        // arrive during the 1.1 s wait.
        Assert.True(view.gameDatabase.totalUserCells >= new IdleCurrency(5, 0));
        Assert.Equal("1", view.offlineRefillCounterText.Value);
        foreach (var (button, maxed, value) in new[]
                 {
                     (view.maxLimitButton, view.maxLimitMaxedText, view.maxLimitValueText),
                     (view.fastRefillButton, view.fastRefillMaxedText, view.fastRefillValueText),
                 })
        {
            Assert.False(button.Interactable);
            Assert.Equal("Maxed", maxed.Value);
            Assert.False(value.GameObject.ActiveSelf);
            Assert.False(game.Host.Click(button));
        }

        Assert.Equal("∞", view.totalUserNutrtionText.Value);
        Assert.Equal(1f, view.fillNutritionImageBar.FillAmount);
    }

    /// <summary>
    /// Counts the bursts below the cell image, inactive ones included, so a burst that has already
    /// been switched off still counts.
    /// </summary>
    private static int SparkBursts(GameplayView view)
    {
        var bursts = new List<UiSparkBurst>();
        view.cellGenerationImage.GameObject.GetComponentsInChildren(bursts, includeInactive: true);
        return bursts.Count;
    }
}
