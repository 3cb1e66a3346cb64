/*
 * Moves the wall clock back and forth around saves, pauses and restarts, and checks the two
 * features that depend on it: pay for time away and the free time travel. RewindableClock supplies
 * the time where a test needs to go backwards, while the month's jump uses the harness's own
 * restart. The store is carried over each restart, so the moment of the last save or last free
 * travel is compared with a clock that may now be earlier.
 */
using Morvanta.Session.TimeTravel;
using Morvanta.Session.Offline;
using Morvanta.Tests.Services;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// A wall clock that moves backwards or jumps forwards: no offline screen and no negative time after a step back,
/// the two-hour cap after a jump, and the free time travel once per wait however the clock is moved back and forth.
/// </summary>
public sealed class ClockHonestyTests
{
    private static readonly DateTimeOffset TenUtc = new(2026, 3, 14, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// True closes the game and starts a new one on the same store; false pauses and resumes the
    /// same game. Both ways back into play must treat the three hours backwards as no absence.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clock_moved_back_since_the_last_save_shows_no_offline_screen_and_counts_no_time(bool restart)
    {
        var clock = new RewindableClock(TenUtc);
        var game = GameHarness.StartPlayable(clock: clock);
        game.SetYield(100);
        game.Host.RunFor(2f);
        var wallet = game.Wallet();

        if (restart)
        {
            game.Host.Quit();
            clock.Move(TimeSpan.FromHours(-3));
            game = GameHarness.StartPlayable(game.Store, clock);
        }
        else
        {
            game.Host.Pause();
            clock.Move(TimeSpan.FromHours(-3));
            game.Host.Resume();
        }

        game.Host.RunFor(0.5f);
        Assert.False(game.Screen<OfflineEnergyView>().IsScreenActive());
        Assert.Equal(0, game.Game.offlineSeconds);
        Assert.True(game.Wallet() >= wallet);
    }

    [Fact]
    public void A_jump_of_a_month_pays_two_hours_at_most()
    {
        var game = GameHarness.StartPlayable();
        game.SetYield(1000);
        game.Host.RunFor(1f);

        var next = game.Restart(TimeSpan.FromDays(30));
        next.SetYield(1000);
        var offline = next.Screen<OfflineEnergyView>();
        // The yield is set only after the restart, so the screen is prepared again to work out its
        // texts from it.
        offline.PrepareForInAnimation(null);

        Assert.True(offline.IsScreenActive());
        // The screen tells the full 30 days away, but the pay covers 7200 seconds: 72K is 10 cells
        // a second for two hours.
        Assert.Equal("30d 0h", offline.offlineTimeTextView.Value);
        Assert.Equal("72K", offline.finalCellsUserCanGetTextView.Value);
    }

    [Fact]
    public void Moving_the_clock_back_after_the_free_travel_does_not_offer_it_again()
    {
        var clock = new RewindableClock(TenUtc);
        var game = GameHarness.StartPlayable(clock: clock);
        UseFreeTravel(game);

        // Hours from the first start, some before it and some after, the last still short of the
        // 23.5 hour wait. Each restart must keep the wait running.
        foreach (var hours in new[] { -30.0, -1, 5, 23 })
        {
            clock.Show(TenUtc.AddHours(hours));
            game = game.Restart();
            Assert.False(FreeTimeTravelWait.IsAvailable(), $"offered again at {hours} h");
        }

        // The travel was taken a little after ten, so 30 seconds are added to be past the end of
        // the wait.
        clock.Show(TenUtc.AddHours(23.5).AddSeconds(30));
        Assert.True(FreeTimeTravelWait.IsAvailable());
    }

    [Fact]
    public void A_free_travel_taken_with_the_clock_ahead_is_not_offered_again_when_the_clock_returns()
    {
        var clock = new RewindableClock(TenUtc.AddDays(3));
        var game = GameHarness.StartPlayable(clock: clock);
        UseFreeTravel(game);

        // The travel was taken three days ahead. Even 72 hours on, the clock has only just reached
        // that moment again, so the full wait is still to come.
        foreach (var hours in new[] { 0.0, 23.5, 72 })
        {
            clock.Show(TenUtc.AddHours(hours).AddSeconds(30));
            game = game.Restart();
            Assert.False(FreeTimeTravelWait.IsAvailable(), $"offered again at {hours} h");
        }

        clock.Show(TenUtc.AddDays(3).AddHours(23.5).AddSeconds(30));
        Assert.True(FreeTimeTravelWait.IsAvailable());
    }

    /// <summary>
    /// Takes the free travel from offer to payment and leaves the wait running, as the tests above
    /// need.
    /// </summary>
    private static void UseFreeTravel(GameHarness game)
    {
        game.SetYield(10);
        var view = game.Game.OpenTimeTravelScreen();
        Assert.True(view.freeButtonView.GameObject.ActiveSelf);
        game.Press(view.freeButtonView);
        game.Host.RunFor(2.5f);
        // The wallet is read after the travel has played out and before OK is pressed, so the rise
        // shows that the pay arrives with that press.
        var before = game.Wallet();
        game.Press(game.Game.timeTravelledScript!.okButtonView);
        Assert.True(game.Wallet() > before);
        Assert.False(FreeTimeTravelWait.IsAvailable());
    }
}
