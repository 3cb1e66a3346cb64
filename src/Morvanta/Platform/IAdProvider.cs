namespace Morvanta.Platform;

/// <summary>
/// The ad mediation SDK: initialised once at boot with the ad network's application key; keeps a rewarded
/// video ready on its own and reports what happens to it through events raised on the main thread.
/// </summary>
public interface IAdProvider
{
    /// <summary>Raised when a rewarded video opens.</summary>
    event Action RewardedVideoOpened;

    /// <summary>Raised when a rewarded video starts playing.</summary>
    event Action RewardedVideoStarted;

    /// <summary>Raised when a rewarded video grants its reward; the argument names the placement.</summary>
    event Action<string> RewardedVideoRewarded;

    /// <summary>Raised when a rewarded video closes, whether or not it granted its reward.</summary>
    event Action RewardedVideoClosed;

    /// <summary>Raised when a rewarded video could not be shown; the argument describes the error.</summary>
    event Action<string> RewardedVideoFailedToShow;

    /// <summary>Raised when the player clicks a rewarded video; the argument names the placement.</summary>
    event Action<string> RewardedVideoClicked;

    /// <summary>Raised when a rewarded video ends.</summary>
    event Action RewardedVideoEnded;

    /// <summary>Raised when the availability of a rewarded video changes.</summary>
    event Action<bool> RewardedVideoAvailabilityChanged;

    bool IsInitialized { get; }

    /// <summary>
    /// Whether <see cref="IsInitialized"/> turns true only once the SDK is ready to serve, so the boot may wait for it;
    /// an SDK that sets itself up out of sight after <see cref="Initialize"/> is given a fixed time instead.
    /// </summary>
    bool ReportsReadiness => false;

    /// <summary>True when the player switched videos off for this run: none will ever be available, so none is offered.</summary>
    bool IsSwitchedOff { get; }

    /// <summary>Starts the SDK with the ad network application key (eight hexadecimal characters).</summary>
    void Initialize(string applicationKey);

    /// <summary>Asks the SDK to check its integration and log what it finds.</summary>
    void ValidateIntegration();

    /// <summary>Tells the SDK that the app went to the background (true) or came back (false).</summary>
    void OnApplicationPause(bool isPaused);

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo();
}
