using Microsoft.Extensions.Time.Testing;
using Morvanta.Core;
using Morvanta.Session.Offline;
using Morvanta.Tests.Services;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// Offline earnings measured on a clock the player can move: each moment of it earns once however the clock goes
/// back and forth, a clock set far ahead and then corrected costs at most one absence, and the change to or from
/// daylight-saving time neither pays nor loses an hour.
/// </summary>
[LongRun]
public sealed class OfflineClockTests
{
    private const double TwoHours = 7200;

    /// <summary>Seconds a restart's own boot may add to a measured absence.</summary>
    private const double BootSeconds = 15;

    private static readonly DateTimeOffset TenUtc = new(2026, 3, 14, 10, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Moving_the_clock_two_hours_ahead_and_back_again_pays_those_two_hours_once()
    {
        var clock = new RewindableClock(TenUtc);
        var game = GameHarness.StartPlayable(clock: clock);
        var paid = new List<double>();

        for (int cycle = 0; cycle < 3; cycle++)
        {
            game = RestartWithClockMoved(game, clock, TimeSpan.FromHours(2));
            paid.Add(CollectIfShown(game));
            game = RestartWithClockMoved(game, clock, TimeSpan.FromHours(-2));
            Assert.Equal(0, CollectIfShown(game));
        }

        Assert.Equal(TwoHours, paid[0]);
        Assert.Equal([0, 0], paid.Skip(1));
    }

    [Fact]
    public void A_clock_set_a_year_ahead_and_corrected_costs_at_most_one_absence()
    {
        var clock = new RewindableClock(TenUtc);
        var game = GameHarness.StartPlayable(clock: clock);

        game = RestartWithClockMoved(game, clock, TimeSpan.FromDays(365));
        Assert.Equal(TwoHours, CollectIfShown(game));
        game = RestartWithClockMoved(game, clock, TimeSpan.FromDays(-365));
        Assert.Equal(0, CollectIfShown(game));

        game = game.Restart(TimeSpan.FromHours(3));
        Assert.InRange(game.Game.offlineSeconds, 3600 - BootSeconds, 3600 + BootSeconds);
        Assert.InRange(CollectIfShown(game), 3600 - BootSeconds, 3600 + BootSeconds);

        game = game.Restart(TimeSpan.FromHours(3));
        Assert.InRange(game.Game.offlineSeconds, 3 * 3600, (3 * 3600) + BootSeconds);
        Assert.Equal(TwoHours, CollectIfShown(game));
    }

    /// <summary>
    /// Berlin: at 01:00 UTC on 29 March the clocks go from 02:00 to 03:00, on 25 October from 03:00 back to 02:00. A
    /// local time of an older save within the hour that occurs twice cannot tell which it was, so those saves are
    /// made just before it.
    /// </summary>
    public static TheoryData<string, DateTimeOffset, int, int, bool> DaylightSavingChanges => new()
    {
        { "spring, saved by this version", new(2026, 3, 29, 1, 0, 0, TimeSpan.Zero), 2, 30, true },
        { "autumn, saved by this version", new(2026, 10, 25, 1, 0, 0, TimeSpan.Zero), 2, 40, true },
        { "spring, saved by an older version", new(2026, 3, 29, 1, 0, 0, TimeSpan.Zero), 2, 30, false },
        { "autumn, saved by an older version", new(2026, 10, 25, 1, 0, 0, TimeSpan.Zero), 62, 90, false },
    };

    [Theory]
    [MemberData(nameof(DaylightSavingChanges))]
    public void An_absence_across_a_change_of_the_clocks_counts_its_real_length(
        string name, DateTimeOffset change, int minutesBefore, int minutesAway, bool withMoment)
    {
        var clock = new FakeTimeProvider(change.AddMinutes(-minutesBefore));
        clock.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin"));
        var game = GameHarness.StartPlayable(clock: clock);
        game.Host.Quit();
        if (!withMoment)
        {
            game.Store.DeleteKey(PreferenceKeys.OfflineGameMoment);
        }

        clock.Advance(TimeSpan.FromMinutes(minutesAway));
        game = GameHarness.StartPlayable(game.Store, clock);

        double seconds = game.Game.offlineSeconds;
        Assert.True(seconds >= minutesAway * 60 && seconds <= (minutesAway * 60) + BootSeconds, $"{name}: {seconds} s");
    }

    [Fact]
    public void A_save_rewritten_by_an_older_version_is_measured_from_its_local_time()
    {
        var game = GameHarness.StartPlayable();
        game.Host.Quit();
        var olderSave = DataManager.Now.AddHours(-1).ToString(DataManager.DatePattern, System.Globalization.CultureInfo.InvariantCulture);
        game.Store.SetString(PreferenceKeys.OfflineGameTime, olderSave);

        game = GameHarness.StartPlayable(game.Store, game.Clock);

        Assert.InRange(game.Game.offlineSeconds, 3600, 3600 + BootSeconds);
    }

    private static GameHarness RestartWithClockMoved(GameHarness game, RewindableClock clock, TimeSpan move)
    {
        game.Host.Quit();
        clock.Move(move);
        return GameHarness.StartPlayable(game.Store, clock);
    }

    /// <summary>Collects the offline screen (back key) if it shows: the seconds that earned, 0 when it did not show.</summary>
    private static double CollectIfShown(GameHarness game)
    {
        game.Host.RunFor(0.5f);
        var offline = game.Screen<OfflineEnergyView>();
        if (!offline.IsScreenActive())
        {
            return 0;
        }

        double seconds = Math.Min(TwoHours, Math.Round(OfflineClock.Measure().Seconds));
        game.Host.PressBack();
        game.Host.RunFor(0.5f);
        Assert.False(offline.IsScreenActive(), "the back key did not collect");
        return seconds;
    }
}
