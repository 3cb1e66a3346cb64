using System.Collections;
using Morvanta.Core;
using Morvanta.Engine.Timing;
using Morvanta.Session.Offline;
using UIScreenManager;

namespace Morvanta.Session;

/// <summary>When the game controller shows the offline earnings screen.</summary>
public sealed partial class GameManager
{
    private const float RvShownClearDelaySeconds = 2f;

    /// <summary>
    /// Seconds of the absence since the last save that may still earn (see <see cref="OfflineClock"/>); negative when
    /// the clock moved back since.
    /// </summary>
    public static double SecondsAwayToPay() => OfflineClock.Measure().Seconds;

    public bool ShouldINeedToDisplayOfflineCellGeneration() =>
        SecondsAwayToPay() >= Constants.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND;

    partial void OnGameResumed() => StartCoroutine(WaitForDisplayOfflineScreen());

    /// <summary>Run on return to the foreground: the offline screen unless a rewarded video just closed; 2 s later the video flag clears.</summary>
    public IEnumerator WaitForDisplayOfflineScreen()
    {
        if (ShouldINeedToDisplayOfflineCellGeneration() && !RVShown)
        {
            UIManager.GetScreen<OfflineEnergyView>().Display();
        }

        yield return new WaitForSeconds(RvShownClearDelaySeconds);
        RVShown = false;
    }
}
