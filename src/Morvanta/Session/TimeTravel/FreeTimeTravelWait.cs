using Morvanta.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Timing;

namespace Morvanta.Session.TimeTravel;

/// <summary>The stored moment from which the free travel is ready again: read, started anew and repaired.</summary>
public static class FreeTimeTravelWait
{
    /// <summary>Whether the free travel is ready now; an unreadable stored time counts as ready.</summary>
    public static bool IsAvailable()
    {
        var stored = DataManager.GetString(Constants.FREE_TIMETRAVEL_TIME);
        if (FreeTimeTravelClock.Parse(stored) is null)
        {
            Log.Warning($"Unreadable free time-travel time '{stored}'; the free travel counts as available");
        }

        return FreeTimeTravelClock.IsAvailable(stored, Time.WallClock.GetUtcNow());
    }

    /// <summary>Seconds until the free travel is ready again; zero when it is ready (an unreadable stored time included).</summary>
    public static double SecondsLeft()
    {
        var dueAt = FreeTimeTravelClock.Parse(DataManager.GetString(Constants.FREE_TIMETRAVEL_TIME));
        return dueAt is { } due ? Math.Max(0d, (due - Time.WallClock.GetUtcNow()).TotalSeconds) : 0d;
    }

    /// <summary>Starts the wait for the next free travel: now (UTC) plus the free-travel interval.</summary>
    public static void StoreNext()
    {
        var next = Time.WallClock.GetUtcNow().AddSeconds(Constants.FREE_POWER_TIME_DURATION_SECONDS);
        DataManager.SetString(Constants.FREE_TIMETRAVEL_TIME, FreeTimeTravelClock.Format(next));
    }

    /// <summary>
    /// An unreadable free time-travel moment makes the free travel available (stored as a day ago). A readable one is
    /// kept even when it lies more than one wait ahead (the clock was moved back after a travel), so that moving the
    /// clock back and forth never offers the free travel twice; only a moment beyond any real wait (a damaged value,
    /// more than a year ahead) is brought back to one wait from now.
    /// </summary>
    public static void Repair()
    {
        DateTimeOffset now = Time.WallClock.GetUtcNow();
        if (!DataManager.HasKey(Constants.FREE_TIMETRAVEL_TIME))
        {
            return;
        }

        string stored = DataManager.GetString(Constants.FREE_TIMETRAVEL_TIME, "(not a text)");

        DateTimeOffset latest = now.AddSeconds(Constants.FREE_POWER_TIME_DURATION_SECONDS);
        DateTimeOffset horizon = now.AddYears(1);
        if (FreeTimeTravelClock.Parse(stored) is not { } dueAt)
        {
            Log.Warning($"Preference \"{Constants.FREE_TIMETRAVEL_TIME}\" holds {LoggedText.Quote(stored)}, not a free time-travel time; the free travel is available now");
            DataManager.SetString(Constants.FREE_TIMETRAVEL_TIME, FreeTimeTravelClock.Format(now.AddDays(-1)));
        }
        else if (dueAt > horizon)
        {
            Log.Warning($"Preference \"{Constants.FREE_TIMETRAVEL_TIME}\" holds the free time-travel time {LoggedText.Quote(stored)}, more than a year ahead; waiting until {FreeTimeTravelClock.Format(latest)}");
            DataManager.SetString(Constants.FREE_TIMETRAVEL_TIME, FreeTimeTravelClock.Format(latest));
        }
    }
}
