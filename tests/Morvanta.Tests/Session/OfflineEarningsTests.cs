/*
 * Checks what the player sees and is paid on returning after time away. A typical test starts a
 * playable game, sets a yield, sends the app away for a chosen time and reads OfflineEnergyView;
 * the amount is then collected by the back key, the close button, the gem offer or the video
 * offer. Payment is compared as a wallet difference, so tests that collect first set the yield to
 * zero, which stops ordinary income from blurring the result. ShownAfterTwoHours packs that order
 * of steps for tests that start from an open screen.
 */
using Morvanta.Effects;
using Morvanta.Platform;
using Morvanta.Tests.Layout;
using Morvanta.Tests.Services;
using Morvanta.Session;
using Morvanta.Session.Offline;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Session;

public sealed class OfflineEarningsTests
{
    /// <summary>
    /// At the 1% offline rate this pays 0.1 for a second away, so the two-hour cap of 7200 seconds
    /// gives the 720 used throughout.
    /// </summary>
    private const double Yield = 10;

    /// <summary>
    /// The two cases sit on either side of the threshold: 59 seconds is too short, and exactly 60
    /// already counts.
    /// </summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void The_screen_appears_from_a_minute_away(int secondsAway, bool shown)
    {
        var game = GameHarness.StartPlayable();

        game.StayAway(TimeSpan.FromSeconds(secondsAway));

        Assert.Equal(shown, game.Screen<OfflineEnergyView>().IsScreenActive());
    }

    /// <summary>
    /// The time shown is the full absence while the amount stops at the cap, so 3 hours and 2 days
    /// 5 hours both give 720. Below the cap the amount is rounded for display: 247 seconds give
    /// 24.7, shown as 25, and 3909 seconds give 390.9, shown as 391. The cases also cover three
    /// time formats: minutes and seconds, a clock from one hour up, and days with hours.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600, "03:00:00", "720")]
    [InlineData((2 * 86400) + (5 * 3600), "2d 5h", "720")]
    [InlineData((4 * 60) + 7, "4m 7s", "25")]
    [InlineData(3909, "01:05:09", "391")]
    public void Time_away_and_the_plain_amount_use_at_most_two_hours(int secondsAway, string awayText, string amountText)
    {
        var game = GameHarness.StartPlayable();
        game.SetYield(Yield);

        game.StayAway(TimeSpan.FromSeconds(secondsAway));

        var offline = game.Screen<OfflineEnergyView>();
        Assert.True(offline.IsScreenActive());
        Assert.Equal(awayText, offline.offlineTimeTextView.Value);
        Assert.Equal(amountText, offline.finalCellsUserCanGetTextView.Value);
        Assert.Equal("Get 2x", offline.adButtonTextView1.Value);
        Assert.Equal("Get 3x", offline.diamondButtonTextView1.Value);
        Assert.Equal("10", offline.diamondCountTextView.Value);
    }

    private const string WithinTheCap = "Paid at 1% of your income, for up to 2h away";
    private const string CutByTheCap = "Paid for 2h (the cap) at 1% of your income";

    /// <summary>
    /// An absence of exactly 7200 seconds still counts as within the cap; one second more switches
    /// the wording and adds the unpaid line. The unpaid time is the absence minus 7200 seconds, so
    /// 18725 seconds leave 11525, which reads 3h 12m 5s.
    /// </summary>
    [Theory]
    [InlineData(3909, 390.9, WithinTheCap, null)]
    [InlineData(7200, 720, WithinTheCap, null)]
    [InlineData(7201, 720, CutByTheCap, "1s not paid")]
    [InlineData((5 * 3600) + (12 * 60) + 5, 720, CutByTheCap, "3h 12m 5s not paid")]
    [InlineData((2 * 86400) + (5 * 3600), 720, CutByTheCap, "2d 3h not paid")]
    public void The_screen_states_the_cap_and_the_rate_and_shows_exactly_the_time_the_cap_left_unpaid(
        int secondsAway, double paid, string terms, string? unpaid)
    {
        var game = GameHarness.StartPlayable();
        game.SetYield(Yield);
        game.StayAway(TimeSpan.FromSeconds(secondsAway));
        var offline = game.Screen<OfflineEnergyView>();
        Assert.True(offline.IsScreenActive());
        // The payment was settled when the screen opened, so dropping the yield here must not
        // change it; it only keeps income out of the wallet comparison below.
        game.SetYield(0);
        game.Host.RunFor(0.5f);

        List<string> shown = DrawnTexts.Of(game.Host.RecordDrawList()).Select(t => t.Value).ToList();
        Assert.Contains(terms, shown);
        // SingleOrDefault gives null when no drawn text ends this way, which matches the null
        // cases, and throws if the unpaid line were drawn twice.
        Assert.Equal(unpaid, shown.SingleOrDefault(t => t.EndsWith(" not paid", StringComparison.Ordinal)));

        var before = game.Wallet();
        game.Host.PressBack();
        game.Host.RunFor(ServicesPlay.PressSettle);
        // Compares with the unrounded payment, so 390.9 has to reach the wallet although the
        // screen shows 391.
        Assert.Equal(before + paid, game.Wallet(), 0.01);
    }

    [Fact]
    public void A_restart_after_three_hours_shows_the_screen_at_game_start()
    {
        var game = GameHarness.StartPlayable();

        game = game.Restart(TimeSpan.FromHours(3));

        var offline = game.Screen<OfflineEnergyView>();
        Assert.True(offline.IsScreenActive());
        // Only hours and minutes are compared, because starting the second run takes some seconds
        // that add to the three hours.
        Assert.StartsWith("03:00:", offline.offlineTimeTextView.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void A_first_start_shows_no_offline_screen_and_a_display_under_a_minute_away_is_refused()
    {
        var game = GameHarness.StartPlayable();
        var offline = game.Screen<OfflineEnergyView>();
        Assert.False(offline.IsScreenActive());

        // Calls the screen directly, past whatever decides to open it, to prove that Display
        // itself turns down an absence that is too short.
        offline.Display();

        Assert.False(offline.IsScreenActive());
    }

    /// <summary>
    /// RVShown marks a recently closed video. Here the video closes while the app is paused, so the
    /// return belongs to the video and must not open the earnings screen, even after two hours.
    /// </summary>
    [Fact]
    public void A_video_that_closes_while_the_app_is_away_suppresses_that_return_only()
    {
        var game = GameHarness.StartPlayable();
        game.Ads.VideoAvailable = true;
        game.Game._storeScript.ShowRewardVideoAd();
        game.Host.Pause();
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.Ads.CompleteVideo(grantReward: false);
        Assert.True(GameManager.RVShown);

        game.Host.Resume();
        Assert.False(game.Screen<OfflineEnergyView>().IsScreenActive());
        // By 2.1 seconds after the return the mark has to be gone; if it stayed set, the next
        // two-hour absence would lose its screen as well.
        game.Host.RunFor(2.1f);
        Assert.False(GameManager.RVShown);

        game.StayAway(TimeSpan.FromHours(2));
        Assert.True(game.Screen<OfflineEnergyView>().IsScreenActive());
    }

    /// <summary>
    /// Differs from the test above in order alone: the video closes first and the app leaves
    /// afterwards. RVShown is still true at that moment, yet it must not count against an absence
    /// that began later.
    /// </summary>
    [Fact]
    public void A_video_closed_before_the_app_leaves_does_not_cost_the_next_offline_earnings()
    {
        var game = GameHarness.StartPlayable();
        game.Ads.VideoAvailable = true;
        game.Game._storeScript.ShowRewardVideoAd();
        game.Ads.CompleteVideo(grantReward: false);
        Assert.True(GameManager.RVShown);

        game.StayAway(TimeSpan.FromHours(2));

        Assert.True(game.Screen<OfflineEnergyView>().IsScreenActive());
    }

    /// <summary>
    /// The back key does not wait for the close button, which is still hidden here, and pays the
    /// plain 720 without a multiplier.
    /// </summary>
    [Fact]
    public void The_back_key_collects_the_plain_amount_before_the_close_button_is_revealed()
    {
        var game = ShownAfterTwoHours(out var offline);
        var before = game.Wallet();
        Assert.False(offline.closePopupButtonView.GameObject.ActiveSelf);

        game.Host.PressBack();
        game.Host.RunFor(ServicesPlay.PressSettle);

        Assert.False(offline.IsScreenActive());
        Assert.Equal(before + 720, game.Wallet(), 0.01);

        // The particles start after the screen has closed and are purely visual: the wallet is
        // read again once they have run for a while, to show that they add no second payment.
        Assert.False(offline.offlineParticles!.IsPlaying);
        game.Host.RunFor(1f);
        Assert.True(offline.offlineParticles.ParticleCount > 0);
        game.Host.RunFor(3f);
        Assert.Equal(before + 720, game.Wallet(), 0.01);
    }

    /// <summary>
    /// The button is still hidden at 2.4 seconds and has to be there by 3.1, which brackets the two
    /// and a half seconds without depending on a single frame.
    /// </summary>
    [Fact]
    public void The_close_button_is_revealed_after_two_and_a_half_seconds_and_collects_once()
    {
        var game = ShownAfterTwoHours(out var offline);
        var before = game.Wallet();

        game.Host.RunFor(2.4f);
        Assert.False(offline.closePopupButtonView.GameObject.ActiveSelf);
        game.Host.RunFor(0.7f);
        Assert.True(offline.closePopupButtonView.GameObject.ActiveSelf);

        Assert.True(game.Host.Click(offline.closePopupButtonView));
        // The back key follows the click before any frame has run, so two collect requests meet on
        // one open screen and must still pay 720 once.
        game.Host.PressBack();
        game.Host.RunFor(ServicesPlay.PressSettle);

        Assert.False(offline.IsScreenActive());
        Assert.Equal(before + 720, game.Wallet(), 0.01);
    }

    /// <summary>
    /// Nine gems are refused: nothing is spent, the screen stays open and the not-enough text is
    /// drawn. Ten gems are just enough, leave zero and pay 2160. A paid value of zero therefore
    /// also stands for refusal in the assertions.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 0)]
    [InlineData(10, 0, 3 * 720)]
    public void The_gem_offer_needs_ten_gems_and_pays_three_times_or_says_not_enough(int gems, int gemsLeft, double paid)
    {
        var game = ShownAfterTwoHours(out var offline);
        game.Database.gameData.userGems = gems;
        var before = game.Wallet();

        game.Press(offline.spendDiamondAdAndGetMoreCellsView);

        Assert.Equal(gemsLeft, game.Gems());
        Assert.Equal(before + paid, game.Wallet(), 0.01);
        Assert.Equal(paid == 0, offline.IsScreenActive());
        Assert.Equal(paid == 0, DrawnTexts.Of(game.Host.RecordDrawList()).Any(t => t.Value == UIEffects.NotEnoughText));
    }

    [Fact]
    public void The_video_offer_pays_twice_the_amount_when_the_video_closes_with_its_reward()
    {
        var game = ShownAfterTwoHours(out var offline);
        game.Ads.VideoAvailable = true;
        var before = game.Wallet();

        game.Press(offline.watchAdAndGetMoreCellsView);
        Assert.Equal(1, game.Ads.PendingShows);
        game.Ads.CompleteVideo(grantReward: true);

        Assert.False(offline.IsScreenActive());
        Assert.Equal(before + (2 * 720), game.Wallet(), 0.01);
        // Single is used twice on purpose: one analytics event with one parameter, so an extra
        // event or parameter fails the test too.
        Assert.Equal("offline", game.Platform.RecordedMobileAnalytics().Single().Parameters.Single().Value);
    }

    [Fact]
    public void With_videos_off_the_screen_offers_no_video_and_the_gems_offer_takes_its_place()
    {
        var game = GameHarness.StartPlayable(platform: p => p with { Ads = new HeadlessAdProvider { IsSwitchedOff = true } });
        game.StayAway(TimeSpan.FromHours(1));
        var offline = game.Screen<OfflineEnergyView>();
        Assert.True(offline.IsScreenActive());
        game.Host.RunFor(0.5f);

        List<string> shown = DrawnTexts.Of(game.Host.RecordDrawList()).Select(t => t.Value).ToList();
        Assert.DoesNotContain(offline.adButtonTextView1.Value, shown);
        Assert.Contains(offline.diamondButtonTextView1.Value, shown);
        Assert.False(game.Host.Click(offline.watchAdAndGetMoreCellsView));
    }

    /// <summary>
    /// Zero earnings are no reason to hide the screen. The gem offer is pressed with the ten gems a
    /// new game starts with, so it is accepted and closes the screen, and three times zero leaves
    /// the wallet exactly equal.
    /// </summary>
    [Fact]
    public void A_zero_yield_still_shows_the_screen_and_every_way_pays_zero()
    {
        var game = GameHarness.StartPlayable();
        game.SetYield(0);
        game.StayAway(TimeSpan.FromHours(1));
        var offline = game.Screen<OfflineEnergyView>();
        Assert.True(offline.IsScreenActive());
        Assert.Equal("0", offline.finalCellsUserCanGetTextView.Value);
        var before = game.Wallet();

        game.Press(offline.spendDiamondAdAndGetMoreCellsView);

        Assert.Equal(before, game.Wallet());
        Assert.False(offline.IsScreenActive());
    }

    /// <summary>Back after two hours away with a yield of 10, so the plain amount is 720; the yield then drops to 0 so the wallet only moves by what the screen pays.</summary>
    private static GameHarness ShownAfterTwoHours(out OfflineEnergyView offline)
    {
        var game = GameHarness.StartPlayable();
        game.SetYield(Yield);
        game.StayAway(TimeSpan.FromHours(2));
        offline = game.Screen<OfflineEnergyView>();
        Assert.True(offline.IsScreenActive());
        game.SetYield(0);
        return game;
    }
}
