/*
 * Drives the bulk buying modes through a running HUD with clicks, held keys and touches, then
 * checks the cards, the wallet and the purchased levels. The mode comes from the toggle button,
 * which stores it in the preferences, or from a modifier key held during the press. The purchase
 * tests set the wallet directly so that they sit just under or well above a price. The last test
 * needs no HUD and repairs a bad stored mode in a memory store.
 */
using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Effects;
using Morvanta.Engine.PlayerInput;
using Morvanta.Screens;
using Morvanta.Screens.Upgrades;
using Morvanta.Session.Saving;
using Morvanta.Testing;

namespace Morvanta.Tests.Hud;

/// <summary>The bulk modes through the real HUD: the toggle, the modifiers, the all-or-nothing press and the held repeat.</summary>
public sealed class BulkBuyPanelTests
{
    [Fact]
    public void The_toggle_steps_round_the_four_modes_stores_each_and_only_bulk_modes_change_the_cards()
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;
        string singleCost = view.cellUpgradeAmountText.Value;
        Assert.Equal("×1", view.bulkModeText.Value);
        Assert.False(view.cellUpgradeGainText.GameObject.ActiveSelf);

        // The order matters, since each click moves one mode on from ×1 and the fourth returns to
        // it.
        foreach (var (label, mode) in new[] { ("×10", BulkMode.Ten), ("×100", BulkMode.Hundred), ("MAX", BulkMode.Max), ("×1", BulkMode.One) })
        {
            Assert.True(game.Host.Click(view.bulkModeButton));
            Assert.Equal(label, view.bulkModeText.Value);
            // The default of −1 is no mode's expected number, so a key that was never written
            // cannot pass as a stored mode.
            Assert.Equal((int)mode, DataManager.GetInt(PreferenceKeys.BulkBuyMode, -1));
            bool bulk = mode != BulkMode.One;
            Assert.Equal(bulk, view.cellUpgradeGainText.GameObject.ActiveSelf);
            Assert.Equal(bulk, view.offlineRefillGainText.GameObject.ActiveSelf);
            Assert.Equal(!bulk, view.cellUpgradeCenterImage.Enabled);
        }

        Assert.Equal(singleCost, view.cellUpgradeAmountText.Value);
        Assert.Equal("Maxed", view.maxLimitMaxedText.Value);
        Assert.False(view.fastRefillButton.Interactable);
    }

    /// <summary>
    /// A null key means that the mode is chosen on the toggle; otherwise the mode stays at ×1 and
    /// the key alone sets the number of levels.
    /// </summary>
    public static TheoryData<Key?, int> Modifiers => new() { { null, 10 }, { Key.LeftShift, 10 }, { Key.RightControl, 100 } };

    /// <summary>×10 chosen on the toggle, or ×1 with Shift or Ctrl held: the press buys all its levels or none.</summary>
    [Theory]
    [MemberData(nameof(Modifiers))]
    public void A_bulk_press_buys_every_level_of_its_price_or_nothing(Key? held, int levels)
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;
        if (held is null)
        {
            game.Host.Click(view.bulkModeButton);
        }
        else
        {
            game.Host.Loop.Input.Feed.SetKey(held.Value, held: true);
            // Runs a frame with the key down so the HUD takes it in. The key is not released, so
            // it still applies to both presses below.
            game.Host.Step();
        }

        var cells = view.cellValidation;
        IdleCurrency price = cells.CellUpgradeSeries.TotalCost(levels);
        // Leaves the wallet a thousandth short of the bulk price, as 999 would be for 1000. That
        // would pay for some of the levels, so a count of zero afterwards shows that no partial
        // purchase is made.
        view.gameDatabase.Wallet.Set(price - (price / 1000));
        game.Host.Step();
        Assert.Equal(AmountText.ShortRound(price), view.cellUpgradeAmountText.Value);
        Assert.Equal("+" + levels, view.cellUpgradeGainText.Value);
        Assert.True(view.cellUpgradeAmountText.Color.A < 1f, "an unaffordable bulk price is shown faded");

        game.Host.Click(view.cellUpgradeButton);
        // Waits a little longer than the click effect lasts before reading the result of the
        // press.
        game.Host.RunFor(EffectsUtil.ClickSeconds + 0.05f);
        Assert.Equal(0, cells.cellUpgradeLevelNumber);
        Assert.Contains("Not enough", game.Host.RecordDrawList().Items.Select(i => i.Value));

        view.gameDatabase.Wallet.Set(price + 5);
        game.Host.Click(view.cellUpgradeButton);
        game.Host.RunFor(EffectsUtil.ClickSeconds + 0.05f);
        Assert.Equal(levels, cells.cellUpgradeLevelNumber);
        // The wallet held the price plus 5, so a remainder under 10 shows that the whole bulk
        // price was taken.
        Assert.True(view.gameDatabase.totalUserCells < new IdleCurrency(10), $"{view.gameDatabase.totalUserCells} left");
        Assert.Equal(levels.ToString(System.Globalization.CultureInfo.InvariantCulture), view.cellUpgradeCounterText.Value);
    }

    [Fact]
    public void Holding_a_card_button_repeats_its_press_and_the_release_buys_nothing_more()
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;
        // A balance this large keeps the price from being what ends the repeats.
        view.gameDatabase.Wallet.Set(new IdleCurrency(1e30));
        var centre = view.offlineRefillButton.GameObject.RectTransform!.CanvasRect.Center;

        game.Host.TouchDown(0, centre);
        // The extra half interval puts the release midway between two repeats, so a small timing
        // difference cannot add or drop one.
        game.Host.RunFor(HoldRepeat.Delay + (3.5f * HoldRepeat.Interval));
        game.Host.TouchUp(0);
        game.Host.RunFor(1f);

        // Read a full second after the release, so a click on lifting the finger or a repeat that
        // kept going would push the count past 4.
        Assert.Equal(4, view.nutritionValidation.levelNumberOfflineRefill);
    }

    [Fact]
    public void A_stored_mode_out_of_range_is_logged_and_deleted_so_a_press_buys_one_level_again()
    {
        var store = new Morvanta.Engine.Storage.MemoryPreferenceStore();
        store.SetInt(PreferenceKeys.BulkBuyMode, 9);
        // Must be in place before the repair runs, or the log entry naming the key would be
        // missed.
        using var log = new LogCapture();
        StoredValueBounds.Repair(store);

        Assert.True(log.Contains(PreferenceKeys.BulkBuyMode));
        Assert.False(store.HasKey(PreferenceKeys.BulkBuyMode));
    }
}
