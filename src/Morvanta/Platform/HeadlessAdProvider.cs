namespace Morvanta.Platform;

/// <summary>
/// Ad provider for tests and for runs without adverts. Records the calls it receives; a test drives a video
/// through <see cref="CompleteVideo"/> and decides availability with <see cref="VideoAvailable"/>.
/// </summary>
public sealed class HeadlessAdProvider : IAdProvider
{
    private readonly List<string> calls = [];

    public event Action? RewardedVideoOpened;

    public event Action? RewardedVideoStarted;

    public event Action<string>? RewardedVideoRewarded;

    public event Action? RewardedVideoClosed;

    public event Action<string>? RewardedVideoFailedToShow;

    /// <summary>Never raised: a headless video is not clicked.</summary>
    public event Action<string>? RewardedVideoClicked { add { } remove { } }

    public event Action? RewardedVideoEnded;

    /// <summary>Never raised: the availability changes only when a test sets it.</summary>
    public event Action<bool>? RewardedVideoAvailabilityChanged { add { } remove { } }

    /// <summary>Every call received, in order: "Initialize:KEY", "ValidateIntegration", "Pause", "Resume", "Show".</summary>
    public IReadOnlyList<string> Calls => calls;

    public bool IsInitialized { get; private set; }

    public bool IsSwitchedOff { get; init; }

    /// <summary>Plays an SDK that reports its readiness (as the desktop's does) instead of one given a fixed time.</summary>
    public bool ReportsReadiness { get; init; }

    public bool VideoAvailable { get; set; }

    /// <summary>Number of show requests not yet played through <see cref="CompleteVideo"/>.</summary>
    public int PendingShows { get; private set; }

    public void Initialize(string applicationKey)
    {
        calls.Add("Initialize:" + applicationKey);
        IsInitialized = true;
    }

    public void ValidateIntegration() => calls.Add("ValidateIntegration");

    public void OnApplicationPause(bool isPaused) => calls.Add(isPaused ? "Pause" : "Resume");

    public bool IsRewardedVideoAvailable() => VideoAvailable;

    public void ShowRewardedVideo()
    {
        calls.Add("Show");
        if (!VideoAvailable)
        {
            RewardedVideoFailedToShow?.Invoke("no video loaded");
            return;
        }

        PendingShows++;
    }

    /// <summary>Plays the requested video to its end: opened, started, rewarded (when granted), ended, closed.</summary>
    public void CompleteVideo(bool grantReward, string placement = "DefaultRewardedVideo")
    {
        if (PendingShows == 0)
        {
            throw new InvalidOperationException("No rewarded video was requested.");
        }

        PendingShows--;
        RewardedVideoOpened?.Invoke();
        RewardedVideoStarted?.Invoke();
        if (grantReward)
        {
            RewardedVideoRewarded?.Invoke(placement);
        }

        RewardedVideoEnded?.Invoke();
        RewardedVideoClosed?.Invoke();
    }

    /// <summary>Raises only the reward of a playing video, so a test decides when the close follows.</summary>
    public void RewardVideo(string placement = "DefaultRewardedVideo") => RewardedVideoRewarded?.Invoke(placement);

    /// <summary>Raises only the close of a video.</summary>
    public void CloseVideo() => RewardedVideoClosed?.Invoke();
}
