using Morvanta.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Timing;
using Morvanta.Session.TimeTravel;

namespace Morvanta.Session;

/// <summary>Repair of the stored free time-travel moment (a row of the stored-value bounds), so a damaged value never locks it for good.</summary>
public sealed partial class GameStartFromHere
{
    /// <summary>
    /// An unreadable free time-travel moment makes the free travel available (stored as a day ago). A readable one is
    /// kept even when it lies more than one wait ahead (the clock was moved back after a travel), so that moving the
    /// clock back and forth never offers the free travel twice; only a moment beyond any real wait (a damaged value,
    /// more than a year ahead) is brought back to one wait from now.
    /// </summary>
    public static void RepairFreeTimeTravelTime()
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
