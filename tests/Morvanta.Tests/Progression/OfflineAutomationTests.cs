using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Progression;
using Morvanta.Session.Offline;
using Morvanta.Tests.Creatures;
using Morvanta.Tests.Services;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Progression;

/// <summary>The automatic grow and taps during an absence: worked out in closed form, shown, paid and pressed once.</summary>
public sealed class OfflineAutomationTests
{
    [Theory]
    [InlineData(3600, float.PositiveInfinity, 1f, 40, 0, 0, 0L)] // nothing bought: nothing runs
    [InlineData(60, 6f, 1f, 40, 0, 10, 0L)] // the interval sets the pace
    [InlineData(60, 0.5f, 2.8f, 40, 0, 20, 0L)] // the pop and the fill set it when longer
    [InlineData(3600, 1f, 1f, 12, 0, 12, 0L)] // never past the presses the stage in play still takes
    [InlineData(3600, 6f, 1f, 0, 0, 0, 0L)] // a stage handing over takes none
    [InlineData(100, float.PositiveInfinity, 1f, 40, 3, 0, 300L)] // taps alone: every second
    [InlineData(60, 6f, 1f, 40, 2, 10, 100L)] // taps wait while a grow fills
    public void The_automation_of_an_absence_keeps_the_pace_and_limits_of_play(
        double seconds, float interval, float fill, int pressesLeft, int tapsPerSecond, int grows, long taps)
    {
        OfflineAutomation automation = OfflineAutomation.Plan(seconds, interval, fill, pressesLeft, tapsPerSecond, new IdleCurrency(4d));

        Assert.Equal((grows, taps), (automation.Grows, automation.Taps));
        Assert.Equal(taps * 4d, automation.TapCells.RealValue, 6);
    }

    [Theory]
    [InlineData(0, 0L, "")]
    [InlineData(5, 21600L, "Automatic grow pressed 5 times and 21.6K automatic taps while you were away")]
    [InlineData(1, 0L, "Automatic grow pressed once while you were away")]
    [InlineData(0, 900L, "900 automatic taps while you were away")]
    public void The_screen_says_what_the_automation_did(int grows, long taps, string text) =>
        Assert.Equal(text, OfflinePayText.Automation(new OfflineAutomation(grows, taps, new IdleCurrency(0d))));

    [Theory]
    [InlineData(0, 0, 3)] // without the upgrades the absence only pays income
    [InlineData(1, 0, 3)] // a grow every 6 s: the stage in play finishes, no further
    [InlineData(0, 2, 3)]
    [InlineData(1, 2, 30)] // far beyond the cap: the cap bounds the taps
    public void An_absence_runs_the_bought_automation_once_within_the_cap(int growLevel, int tapLevel, int hoursAway)
    {
        var store = ChainPlay.StoreAtStage(1);
        store.SetInt(PreferenceKeys.EvolutionsCompleted, 3);
        store.SetInt(GeneUpgrades.AutoGrow.LevelKey, growLevel);
        store.SetInt(GeneUpgrades.AutoTaps.LevelKey, tapLevel);
        var game = GameHarness.StartPlayable(store);
        string counterKey = game.Game.Stages.Row(EvolutionStage.Egg)!.CounterKey;
        int total = game.Game.Stages.TotalPresses(EvolutionStage.Egg);
        game.Host.RunFor(3f);
        int counted = store.GetInt(counterKey, 0);
        double perTap = game.Database.cellValidation!.TotalCellUpgrade.RealValue;

        game.SetYield(0);
        game.StayAway(TimeSpan.FromHours(hoursAway));
        var offline = game.Screen<OfflineEnergyView>();
        Assert.True(offline.IsScreenActive());
        game.Host.RunFor(0.5f);
        int grows = growLevel > 0 ? total - counted : 0;
        float fill = game.Game.gameplayView.growSession.BUTTON_CLICK_ANIMATION_TIME;
        long taps = (long)Math.Floor((GeneEffects.OfflineCapSeconds() - (grows * (double)fill)) * tapLevel);
        Assert.Equal(new OfflineAutomation(grows, taps, new IdleCurrency(0d)) is { DidAnything: true }, offline.automationTextView.GameObject.ActiveSelf);
        Assert.Equal(OfflinePayText.Automation(new OfflineAutomation(grows, taps, new IdleCurrency(0d))), offline.automationTextView.Value);

        double before = game.Wallet();
        game.Host.PressBack();
        game.Host.RunFor(ServicesPlay.PressSettle);
        if (grows == 0)
        {
            Assert.Equal(before + (taps * perTap), game.Wallet(), 0.01);
        }

        Assert.Equal(counted + grows, store.GetInt(counterKey, 0));
        game.Host.RunFor(10f);
        Assert.Equal(growLevel > 0 ? EvolutionStage.Snake : EvolutionStage.Egg, game.Game.Stages.Current(game.Database.gameData));

        int pressedSince = store.GetInt(game.Game.Stages.Row(EvolutionStage.Snake)!.CounterKey, 0) + store.GetInt(counterKey, 0);
        game = game.Restart();
        game = game.Restart(TimeSpan.FromSeconds(30));
        Assert.False(game.Screen<OfflineEnergyView>().IsScreenActive(), "the paid absence was offered again");
        Assert.InRange(
            store.GetInt(game.Game.Stages.Row(EvolutionStage.Snake)!.CounterKey, 0) + store.GetInt(counterKey, 0),
            pressedSince, pressedSince + (growLevel > 0 ? 3 : 0));
    }
}
