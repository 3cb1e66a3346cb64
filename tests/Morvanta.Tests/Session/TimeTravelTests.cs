/*
 * Covers time travel, which pays seconds of yield at once: one free travel that comes back after
 * 23.5 hours, a video entry in its place meanwhile, and three entries bought with gems. A press on
 * the travel screen replaces it with a result screen that loads for two seconds and then credits
 * its amount when confirmed. Tests about the free timer drive a FakeTimeProvider, whose time can
 * be moved forward but not back, so their steps run in rising order. Those about payment set the
 * yield to zero after the press, so the wallet moves by the travel alone.
 */
using Morvanta.Tests.Services;
using Microsoft.Extensions.Time.Testing;
using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.UI;
using Morvanta.Platform;
using Morvanta.Session.TimeTravel;
using Morvanta.Tests.Layout;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Session;

public sealed class TimeTravelTests
{
    /// <summary>
    /// A fixed start in UTC, so the expected times do not depend on the day or the time zone of the
    /// machine.
    /// </summary>
    private static readonly DateTimeOffset TenUtc = new(2026, 3, 14, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The free button and the large video button share one place, so one is hidden while the other
    /// shows. The amounts are seconds times the yield of 10: 1000 seconds read 10K, 5000 read 50K
    /// and 12000 read 120K.
    /// </summary>
    [Fact]
    public void A_first_launch_offers_the_free_travel_with_every_label_filled()
    {
        var game = GameHarness.StartPlayable();
        game.SetYield(10);

        var view = game.Game.OpenTimeTravelScreen();

        Assert.True(view.freeButtonView.GameObject.ActiveSelf);
        Assert.False(view.timeTravelStoreUI.largeButton.button.GameObject.ActiveSelf);
        Assert.Equal("+200 SECS", view.freeButtonpriceText.Value);
        Assert.Equal("+200 SECS", view.timeTravelStoreUI.largeButton.priceText.Value);
        var entries = view.timeTravelStoreUI.buttonInfos;
        Assert.Equal(["15", "50", "80"], entries.Select(e => e.priceText.Value));
        Assert.Equal(["+1000 SECS", "+5000 SECS", "+12K SECS"], entries.Select(e => e.Text.Value));
        Assert.Equal(["10K", "50K", "120K"], entries.Select(e => e.unitsInfoText.Value));
    }

    [Fact]
    public void The_free_travel_returns_after_twenty_three_and_a_half_hours_decided_when_the_screen_opens()
    {
        // Starting 30 seconds early leaves room for the boot, after which the clock can still be
        // moved forward to exactly ten o'clock; setting it back would throw.
        var clock = new FakeTimeProvider(TenUtc.AddSeconds(-30));
        var game = GameHarness.StartPlayable(clock: clock);
        clock.SetUtcNow(TenUtc);
        var view = game.Game.OpenTimeTravelScreen();
        Assert.True(game.Host.Click(view.freeButtonView));
        // Three seconds outlast the two-second loading, so the OK button can be pressed.
        game.Host.RunFor(3f);
        game.Press(game.Game.timeTravelledScript!.okButtonView);

        Assert.False(IsFreeOffered(game, TenUtc.AddHours(9)));
        // Five seconds short of the full wait is still too early; together with the check at six
        // seconds past, this pins the return to a narrow window around 23.5 hours.
        Assert.False(IsFreeOffered(game, TenUtc.AddHours(23.5).AddSeconds(-5)));

        // This screen opens before the due time and stays open past it. Its buttons must not swap
        // under the player's finger, since the choice is made on opening; the next opening then
        // offers the free travel.
        var keptOpen = game.Game.OpenTimeTravelScreen();
        game.Host.RunFor(10f);
        Assert.False(keptOpen.freeButtonView.GameObject.ActiveSelf);
        Assert.True(keptOpen.timeTravelStoreUI.largeButton.button.GameObject.ActiveSelf);
        keptOpen.ReleaseTimeTravel();

        Assert.True(IsFreeOffered(game, TenUtc.AddHours(23.5).AddSeconds(6)));
    }

    /// <summary>
    /// Under the HUD's travel button: "Free" while the free travel is ready, then the time until it is back, counting
    /// down with the clock, and "Free" again the moment the travel screen would offer it.
    /// </summary>
    [Fact]
    public void The_travel_button_counts_down_to_the_free_travel_and_says_free_when_it_is_back()
    {
        var clock = new FakeTimeProvider(TenUtc);
        var game = GameHarness.StartPlayable(clock: clock);
        Text countdown = game.Host.ActiveScene.FindObjectOfType<FreeTravelCountdown>()!.label;
        Assert.Equal("Free", ShownAt(clock.GetUtcNow()));

        var view = game.Game.OpenTimeTravelScreen();
        Assert.True(game.Host.Click(view.freeButtonView));
        game.Host.RunFor(3f);
        game.Press(game.Game.timeTravelledScript!.okButtonView);
        // Read from the store rather than worked out from the press, so the samples below are
        // exact distances from the moment the game itself uses.
        DateTimeOffset back = FreeTimeTravelClock.Parse(game.Store.GetString(Constants.FREE_TIMETRAVEL_TIME))!.Value;

        // The distances shrink from sample to sample because the clock cannot go back. 23.4 hours
        // read 23:24:00 and 161 minutes 02:41:00, while anything under an hour changes to minutes
        // and seconds.
        Assert.Equal("Free in\n23:24:00", ShownAt(back.AddHours(-23.4)));
        Assert.Equal("Free in\n02:41:00", ShownAt(back.AddMinutes(-161)));
        Assert.Equal("Free in\n59m 59s", ShownAt(back.AddSeconds(-3599)));
        // Half a second left is rounded up to one, so the label does not reach zero before the
        // travel is really back.
        Assert.Equal("Free in\n0m 1s", ShownAt(back.AddSeconds(-0.5)));
        Assert.Equal("Free", ShownAt(back.AddSeconds(1)));
        Assert.True(IsFreeOffered(game, clock.GetUtcNow()));

        // Moves the clock and runs one frame, because the label takes up the new time when the
        // game steps.
        string ShownAt(DateTimeOffset moment)
        {
            clock.SetUtcNow(moment);
            game.Host.Step();
            return countdown.Value;
        }
    }

    /// <summary>
    /// A damaged entry must not lock the player out: text that cannot be read as a time is treated
    /// as if no wait were stored.
    /// </summary>
    [Fact]
    public void An_unreadable_free_time_counts_as_available()
    {
        var game = GameHarness.StartPlayable();
        game.Store.SetString(Constants.FREE_TIMETRAVEL_TIME, "not a time");

        Assert.True(game.Game.OpenTimeTravelScreen().freeButtonView.GameObject.ActiveSelf);
    }

    /// <summary>
    /// While the free travel is away there is normally a clip to watch instead. With videos off
    /// neither button shows, and a waiting text with the time left fills the gap until the travel
    /// is ready.
    /// </summary>
    [Fact]
    public void With_videos_off_no_clip_is_offered_and_the_free_travel_tells_when_it_is_back()
    {
        var clock = new FakeTimeProvider(TenUtc.AddSeconds(-30));
        var game = GameHarness.StartPlayable(clock: clock, platform: p => p with { Ads = new HeadlessAdProvider { IsSwitchedOff = true } });
        clock.SetUtcNow(TenUtc);
        // Stored by hand, measured from the instant just set, so that the remaining time is
        // exactly 05:12:09.
        game.Store.SetString(Constants.FREE_TIMETRAVEL_TIME, FreeTimeTravelClock.Format(TenUtc.AddHours(5).AddMinutes(12).AddSeconds(9)));

        var waiting = game.Game.OpenTimeTravelScreen();
        game.Host.Step();
        List<string> shown = DrawnTexts.Of(game.Host.RecordDrawList()).Select(t => t.Value).ToList();
        Assert.False(waiting.timeTravelStoreUI.largeButton.button.GameObject.ActiveSelf);
        Assert.DoesNotContain("WATCH A CLIP", shown);
        Assert.Contains(TimeTravelView.FreeTravelBackIn + "05:12:09", shown);
        waiting.ReleaseTimeTravel();

        clock.SetUtcNow(TenUtc.AddHours(6));
        var ready = game.Game.OpenTimeTravelScreen();
        Assert.True(ready.freeButtonView.GameObject.ActiveSelf);
        Assert.False(ready.timeTravelStoreUI.largeButton.button.GameObject.ActiveSelf);
        Assert.False(ready.freeTravelWait.ActiveSelf);
    }

    /// <summary>
    /// The amount is fixed at the press: 200 seconds at a yield of 10 give 2000, and the later drop
    /// to zero does not touch it. The loading image has to be partly filled after one second, and
    /// the result takes its place after two.
    /// </summary>
    [Fact]
    public void The_free_travel_loads_for_two_seconds_then_shows_its_result_and_credits_on_ok()
    {
        var game = GameHarness.StartPlayable();
        game.SetYield(10);
        var view = game.Game.OpenTimeTravelScreen();

        game.Press(view.freeButtonView);
        game.SetYield(0);
        var result = game.Game.timeTravelledScript!;
        Assert.Null(game.Game.timeTravelScript);
        Assert.True(result.timeTravelLoadingPopup.ActiveSelf);
        Assert.False(result.timeTravelPopup.ActiveSelf);
        Assert.Equal("3m 20s", result.timeTravelTimeText.Value);
        Assert.Equal("2K", result.cellText.Value);

        game.Host.RunFor(1f);
        Assert.InRange(result.timeTravelEffectImage.FillAmount, 0.01f, 0.99f);
        game.Host.RunFor(1f);
        Assert.True(result.timeTravelPopup.ActiveSelf);
        Assert.False(result.timeTravelLoadingPopup.ActiveSelf);

        var before = game.Wallet();
        game.Press(result.okButtonView);
        Assert.Equal(before + 2000, game.Wallet(), 0.01);
        Assert.True(game.Game.timeTravelParticles!.ParticleCount > 0);
        Assert.Null(game.Game.timeTravelledScript);
        // The credit must already be in the saved data, so a crash right after OK does not lose
        // it.
        Assert.Equal(before + 2000, game.SavedWallet(), 0.01);
    }

    /// <summary>
    /// Entry 0 costs 15 gems, so 14 are refused and 15 leave none; entry 2 costs 80 and leaves 20
    /// of 100.
    /// </summary>
    [Theory]
    [InlineData(0, 14, 14, false)]
    [InlineData(0, 15, 0, true)]
    [InlineData(2, 100, 20, true)]
    public void A_gem_entry_needs_its_price_and_earns_its_seconds_of_yield_at_the_press(int entry, int gems, int gemsLeft, bool travels)
    {
        var game = GameHarness.StartPlayable();
        game.Database.gameData.userGems = gems;
        game.SetYield(10);
        var view = game.Game.OpenTimeTravelScreen();
        // Changed while the screen is open, to show that the yield at the press counts: entry 0
        // must pay 20 × 1000, not the 10K on its label.
        game.SetYield(20);

        Assert.True(game.Host.Click(view.timeTravelStoreUI.buttonInfos[entry].button));

        Assert.Equal(gemsLeft, game.Gems());
        var result = game.Game.timeTravelledScript;
        Assert.Equal(travels, result is not null);
        if (result is null)
        {
            // A refusal keeps the same screen open, so the player can choose another entry, and no
            // result screen exists to check further.
            Assert.Same(view, game.Game.timeTravelScript);
            game.Host.Step();
            Assert.Contains(DrawnTexts.Of(game.Host.RecordDrawList()), t => t.Value == UIEffects.NotEnoughText);
            return;
        }

        var seconds = Constants.TIME_TRAVEL_DATA.TIME_TRAVEL_VALUE[entry];
        Assert.Equal(DurationText.FromSeconds(seconds), result.timeTravelTimeText.Value);
        Assert.Equal(new IdleCurrency(20d * seconds).ToShortString("#.##"), result.cellText.Value);
    }

    /// <summary>
    /// The first back press falls into the loading phase and must be ignored. If it closed the
    /// result early, the travel would be lost or paid before it was shown.
    /// </summary>
    [Fact]
    public void The_back_key_collects_a_result_only_once_it_is_shown()
    {
        var game = GameHarness.StartPlayable();
        game.SetYield(10);
        game.Press(game.Game.OpenTimeTravelScreen().freeButtonView);
        game.SetYield(0);
        var before = game.Wallet();

        game.Host.PressBack();
        game.Host.RunFor(1f);
        Assert.Equal(before, game.Wallet());
        game.Host.RunFor(1f);
        game.Host.PressBack();
        game.Host.RunFor(ServicesPlay.PressSettle);

        Assert.Equal(before + 2000, game.Wallet(), 0.01);
        Assert.Null(game.Game.timeTravelledScript);
    }

    /// <summary>
    /// The third entry is worth 12000 seconds, which is 3 hours 20 minutes and so uses the clock
    /// format instead of minutes and seconds.
    /// </summary>
    [Fact]
    public void The_largest_entry_reads_three_hours_twenty()
    {
        var game = GameHarness.StartPlayable();
        game.Database.gameData.userGems = 80;
        var view = game.Game.OpenTimeTravelScreen();

        Assert.True(game.Host.Click(view.timeTravelStoreUI.buttonInfos[2].button));

        Assert.Equal("03:20:00", game.Game.timeTravelledScript!.timeTravelTimeText.Value);
    }

    [Fact]
    public void The_video_entry_travels_when_its_video_pays_and_leaves_the_free_timer_alone()
    {
        var game = GameHarness.StartPlayable();
        // Starts a wait before the screen opens, because the video entry shows only while the free
        // travel is away. The stored time is kept to prove that a travel paid by video does not
        // push the free one back.
        FreeTimeTravelWait.StoreNext();
        var stored = game.Store.GetString(Constants.FREE_TIMETRAVEL_TIME);
        game.Ads.VideoAvailable = true;
        var view = game.Game.OpenTimeTravelScreen();
        Assert.True(view.timeTravelStoreUI.largeButton.button.GameObject.ActiveSelf);

        game.Press(view.timeTravelStoreUI.largeButton.button);
        game.Ads.CompleteVideo(grantReward: true);

        Assert.NotNull(game.Game.timeTravelledScript);
        Assert.Equal("3m 20s", game.Game.timeTravelledScript!.timeTravelTimeText.Value);
        Assert.Equal(stored, game.Store.GetString(Constants.FREE_TIMETRAVEL_TIME));
        Assert.Equal("time_travel", game.Platform.RecordedMobileAnalytics().Single().Parameters.Single().Value);
    }

    [Fact]
    public void The_back_key_closes_the_screen_and_a_result_left_open_is_credited_when_the_app_leaves()
    {
        var game = GameHarness.StartPlayable();
        var view = game.Game.OpenTimeTravelScreen();
        game.Host.PressBack();
        game.Host.RunFor(ServicesPlay.PressSettle);
        Assert.Null(game.Game.timeTravelScript);
        Assert.False(game.Game.timeTravelParent.ActiveSelf);
        // The closed screen is hidden first and destroyed a little later, so its destruction is
        // checked after more frames have run.
        game.Host.RunFor(3f);
        Assert.True(view.IsDestroyed);

        game.SetYield(10);
        game.Database.gameData.userGems = 15;
        Assert.True(game.Host.Click(game.Game.OpenTimeTravelScreen().timeTravelStoreUI.buttonInfos[0].button));
        game.SetYield(0);
        var before = game.Wallet();
        // The app leaves while the result is still loading. The 1000 seconds at a yield of 10 are
        // credited during the pause itself, because the player may not come back to press OK.
        game.Host.Pause();
        Assert.Equal(before + 10000, game.Wallet(), 0.01);
        game.Host.Resume();
        game.Host.RunFor(2.5f);
        // The result is still on screen after the return, but its OK must close it without paying
        // the 10000 again.
        game.Press(game.Game.timeTravelledScript!.okButtonView);
        Assert.Equal(before + 10000, game.Wallet(), 0.01);
    }

    /// <summary>
    /// Moves the clock to the given moment, opens a new travel screen and releases it again, since
    /// the offer is decided on opening. Successive calls need rising times. It also checks that
    /// exactly one of the two buttons shows, which does not hold during a wait with videos off.
    /// </summary>
    private static bool IsFreeOffered(GameHarness game, DateTimeOffset at)
    {
        ((FakeTimeProvider)game.Clock).SetUtcNow(at);
        var view = game.Game.OpenTimeTravelScreen();
        var free = view.freeButtonView.GameObject.ActiveSelf;
        Assert.NotEqual(free, view.timeTravelStoreUI.largeButton.button.GameObject.ActiveSelf);
        view.ReleaseTimeTravel();
        return free;
    }
}
