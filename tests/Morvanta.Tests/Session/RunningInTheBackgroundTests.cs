/*
 * Drives a booted headless game through loss of focus and through gaps between frames, and checks
 * what the wallet, the offline screen and the ad calls show afterwards. Each test starts its own
 * run, sets a yield of 10 cells a second so that income is plain arithmetic, and reads the wallet
 * before the event to compare with it later. Focus loss leaves frames running, while a reported
 * absence is a gap in which no frame ran.
 */
using Morvanta.Session.Offline;
using Morvanta.Tests.Services;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Session;

/// <summary>
/// A desktop window behind other windows keeps the game running; only a stall of the whole process (the machine
/// slept) is time away, paid by the offline earnings screen.
/// </summary>
public sealed class RunningInTheBackgroundTests
{
    private const double Yield = 10;

    [Fact]
    public void Two_minutes_without_the_focus_earn_two_minutes_of_income_and_the_return_shows_no_offline_screen()
    {
        var game = GameHarness.StartPlayable();
        game.SetYield(Yield);
        game.Host.RunFor(1.5f);
        // A marker value: the pause path sets this field to zero, so reading 42 at the end shows
        // that losing the focus did not go through it.
        game.Game.offlineSeconds = 42;
        var before = game.Wallet();

        game.Host.SetFocus(false);
        var savedAtFocusLoss = game.SavedWallet();
        game.Host.FrameTime = 0.25f;
        game.Host.RunFor(120f);
        game.Host.SetFocus(true);
        game.Host.RunFor(1f);

        Assert.Equal(before, savedAtFocusLoss, 0.01);
        // 120 s behind the other window plus 1 s after the return, at 10 a second, is 1210 cells.
        Assert.Equal(before + (121 * Yield), game.Wallet(), 0.01);
        Assert.False(game.Screen<OfflineEnergyView>().IsScreenActive());
        Assert.Equal(42, game.Game.offlineSeconds);
        Assert.DoesNotContain("Pause", game.Ads.Calls);
    }

    [Fact]
    public void A_two_hour_stall_between_frames_shows_the_offline_screen_with_two_hours_even_after_a_video()
    {
        var game = GameHarness.StartPlayable();
        game.SetYield(Yield);
        game.Host.RunFor(20f);
        game.Ads.VideoAvailable = true;
        game.Game._storeScript.ShowRewardVideoAd();
        game.Ads.CompleteVideo(grantReward: false);
        var before = game.Wallet();

        game.Host.ReportAbsence(TimeSpan.FromHours(2));

        var offline = game.Screen<OfflineEnergyView>();
        Assert.True(offline.IsScreenActive());
        Assert.Equal("02:00:00", offline.offlineTimeTextView.Value);
        // Two hours at 10 a second would be 72,000 cells; the amount offered here is a hundredth
        // of that. It is only offered, so the wallet below is still unchanged.
        Assert.Equal("720", offline.finalCellsUserCanGetTextView.Value);
        Assert.Equal(before, game.Wallet(), 0.01);
        // The filter covers the whole run, so the video and the stall together must leave a single
        // pair in this order.
        Assert.Equal(["Pause", "Resume"], game.Ads.Calls.Where(c => c is "Pause" or "Resume"));
    }

    [Fact]
    public void A_stall_shorter_than_a_minute_runs_nothing_and_shows_nothing()
    {
        var game = GameHarness.StartPlayable();
        game.SetYield(Yield);
        game.Host.RunFor(1.5f);
        var before = game.Wallet();

        game.Host.ReportAbsence(TimeSpan.FromSeconds(30));

        Assert.False(game.Screen<OfflineEnergyView>().IsScreenActive());
        Assert.Equal(before, game.Wallet(), 0.01);
    }

    [Fact]
    public void A_time_travel_runs_on_behind_another_window_and_its_cells_are_safe_from_the_focus_loss_on()
    {
        var game = GameHarness.StartPlayable();
        game.SetYield(Yield);
        game.Database.gameData.userGems = 15;
        Assert.True(game.Host.Click(game.Game.OpenTimeTravelScreen().timeTravelStoreUI.buttonInfos[0].button));
        // With the yield at zero the later frames earn nothing, so the wallet can move only by the
        // travel's 1000 s x 10 = 10,000 cells.
        game.SetYield(0);
        var before = game.Wallet();

        game.Host.SetFocus(false);
        Assert.Equal(before + 10000, game.SavedWallet(), 0.01);
        game.Host.RunFor(2.5f);
        var result = game.Game.timeTravelledScript!;
        Assert.True(result.timeTravelPopup.ActiveSelf);
        game.Host.SetFocus(true);
        game.Press(result.okButtonView);

        // The amount was already saved at the focus loss, so pressing OK must not add it a second
        // time.
        Assert.Equal(before + 10000, game.Wallet(), 0.01);
        Assert.Null(game.Game.timeTravelledScript);
    }
}
