using Morvanta.Core;
using Morvanta.Engine;
using Morvanta.Session.TimeTravel;

namespace Morvanta.Session;

/// <summary>Repair of the stored free time-travel moment at game start, so a bad text or a moved clock never locks it.</summary>
public sealed partial class GameStartFromHere
{
    /// <summary>
    /// An unreadable free time-travel moment makes the free travel available (stored as a day ago); one further
    /// ahead than a whole wait (the clock moved back after a travel) is brought back to now plus one wait.
    /// </summary>
    public static void RepairFreeTimeTravelTime()
    {
        DateTimeOffset now = Time.WallClock.GetUtcNow();
        string stored = DataManager.HasKey(Constants.FREE_TIMETRAVEL_TIME)
            ? DataManager.GetString(Constants.FREE_TIMETRAVEL_TIME, "(not a text)")
            : string.Empty;
        if (stored.Length == 0)
        {
            return;
        }

        DateTimeOffset latest = now.AddSeconds(Constants.FREE_POWER_TIME_DURATION_SECONDS);
        if (FreeTimeTravelClock.Parse(stored) is not { } dueAt)
        {
            Log.Warning($"Unreadable free time-travel time '{stored}'; the free travel is available now");
            DataManager.SetString(Constants.FREE_TIMETRAVEL_TIME, FreeTimeTravelClock.Format(now.AddDays(-1)));
        }
        else if (dueAt > latest)
        {
            Log.Warning($"The free time-travel time {stored} lies beyond one wait from now; waiting until {FreeTimeTravelClock.Format(latest)}");
            DataManager.SetString(Constants.FREE_TIMETRAVEL_TIME, FreeTimeTravelClock.Format(latest));
        }
    }
}
