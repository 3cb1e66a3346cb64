using System.Collections;
using Morvanta.Core;
using Morvanta.Engine.Timing;

namespace Morvanta.Session.Offline;

/// <summary>When the offline earnings screen shows: at game start and on return to the foreground.</summary>
public static class OfflineScreenCheck
{
    private const float RvShownClearDelaySeconds = 2f;

    /// <summary>Whether the absence since the last save (see <see cref="OfflineClock"/>) is long enough to pay.</summary>
    public static bool IsDue() => OfflineClock.Measure().Seconds >= Constants.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND;

    /// <summary>Displays the offline earnings screen when the time away calls for it.</summary>
    public static void ShowIfDue()
    {
        if (IsDue())
        {
            OfflineEnergyView.Show();
        }
    }

    /// <summary>Run on return to the foreground: the offline screen unless a rewarded video just closed; 2 s later the video flag clears.</summary>
    public static IEnumerator AfterReturn()
    {
        if (IsDue() && !GameManager.RVShown)
        {
            OfflineEnergyView.Show();
        }

        yield return new WaitForSeconds(RvShownClearDelaySeconds);
        GameManager.RVShown = false;
    }
}
