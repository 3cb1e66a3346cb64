using System.Collections;
using Morvanta.Core;
using Morvanta.Engine;
using Morvanta.Session.Offline;
using UIScreenManager;

namespace Morvanta.Session;

/// <summary>When the game controller shows the offline earnings screen.</summary>
public sealed partial class GameManager
{
    private const float RvShownClearDelaySeconds = 2f;

    /// <summary>Seconds from the last save of the game to now; negative when the clock moved back.</summary>
    public double SecondsSinceLastSave() =>
        (DataManager.Now - gameDatabase.GetGameOfflineTime()).TotalSeconds;

    public bool ShouldINeedToDisplayOfflineCellGeneration() =>
        SecondsSinceLastSave() >= Constants.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND;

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
