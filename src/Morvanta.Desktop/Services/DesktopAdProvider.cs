using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Input;
using Morvanta.Engine.PlayerInput;
using Morvanta.Platform;

namespace Morvanta.Desktop.Services;

/// <summary>
/// The desktop's rewarded video: no ad network exists here, so after initialisation a "sponsored clip" loads for a
/// moment and, when shown, plays as a full-window overlay with a countdown. Watching it to the end grants the
/// reward; closing it early does not. With adverts switched off no clip ever becomes available.
/// </summary>
internal sealed class DesktopAdProvider : IAdProvider
{
    public const string Placement = "DefaultRewardedVideo";

    private readonly SponsoredClipTimeline timeline;
    private readonly bool adsDisabled;
    private readonly DesktopLog log;
    private SponsoredClipPlayer? player;

    public DesktopAdProvider(bool adsDisabled, DesktopLog log, SponsoredClipTimeline? timeline = null)
    {
        this.adsDisabled = adsDisabled;
        this.log = log;
        this.timeline = timeline ?? new SponsoredClipTimeline();
    }

    public event Action? RewardedVideoOpened;

    public event Action? RewardedVideoStarted;

    public event Action<string>? RewardedVideoRewarded;

    public event Action? RewardedVideoClosed;

    public event Action<string>? RewardedVideoFailedToShow;

    public event Action<string>? RewardedVideoClicked;

    public event Action? RewardedVideoEnded;

    public event Action<bool>? RewardedVideoAvailabilityChanged;

    public bool IsInitialized { get; private set; }

    public bool IsSwitchedOff => this.adsDisabled;

    /// <summary>The clip is set up within <see cref="Initialize"/>, so the SDK is ready the moment it says so.</summary>
    public bool ReportsReadiness => true;

    /// <summary>Where the clip is in its life; the overlay draws from it.</summary>
    public SponsoredClipTimeline Timeline => this.timeline;

    /// <summary>Whether a clip covers the window (playing or waiting for its close button).</summary>
    public bool IsClipOnScreen => this.timeline.Phase is SponsoredClipPhase.Playing or SponsoredClipPhase.Watched;

    public void Initialize(string applicationKey)
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        if (this.adsDisabled)
        {
            this.log.Info("rewarded videos are switched off; none will be available");
            return;
        }

        player = SponsoredClipPlayer.Create(this);
        this.timeline.StartLoading();
    }

    public void ValidateIntegration() =>
        this.log.Info(this.adsDisabled ? "ad integration: adverts switched off" : "ad integration: desktop sponsored clips");

    public void OnApplicationPause(bool isPaused) => this.log.Info(isPaused ? "ads: app paused" : "ads: app resumed");

    public bool IsRewardedVideoAvailable() => !this.adsDisabled && this.timeline.IsAvailable;

    public void ShowRewardedVideo()
    {
        Raise(this.timeline.Show());
        if (IsClipOnScreen)
        {
            player?.Open();
        }
    }

    /// <summary>Advances the load and the countdown by one frame.</summary>
    public void Advance(float deltaSeconds) => Raise(this.timeline.Advance(deltaSeconds));

    /// <summary>Closes the clip on screen: with its reward when it was watched to the end, without when cut short.</summary>
    public void CloseClip()
    {
        if (!IsClipOnScreen)
        {
            return;
        }

        player?.Dismiss();
        Raise(this.timeline.Close());
    }

    /// <summary>
    /// The back key while a clip is on screen closes the clip (without its reward unless it was watched) and goes no
    /// further, so the screens behind it never see it.
    /// </summary>
    public DesktopInputFrame TakeBackKey(DesktopInputFrame input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (!IsClipOnScreen || !input.KeysPressed.Contains(Key.Escape))
        {
            return input;
        }

        CloseClip();
        return input with
        {
            KeysPressed = input.KeysPressed.Where(k => k != Key.Escape).ToArray(),
            KeysHeld = input.KeysHeld.Where(k => k != Key.Escape).ToArray(),
        };
    }

    /// <summary>A click on the clip's panel, reported as the SDK does.</summary>
    public void ClickClip() => RewardedVideoClicked?.Invoke(Placement);

    private void Raise(IReadOnlyList<SponsoredClipEvent> events)
    {
        foreach (var sdkEvent in events)
        {
            switch (sdkEvent)
            {
                case SponsoredClipEvent.AvailabilityChanged:
                    RewardedVideoAvailabilityChanged?.Invoke(this.timeline.IsAvailable);
                    break;
                case SponsoredClipEvent.Opened:
                    RewardedVideoOpened?.Invoke();
                    break;
                case SponsoredClipEvent.Started:
                    RewardedVideoStarted?.Invoke();
                    break;
                case SponsoredClipEvent.Ended:
                    RewardedVideoEnded?.Invoke();
                    break;
                case SponsoredClipEvent.Rewarded:
                    RewardedVideoRewarded?.Invoke(Placement);
                    break;
                case SponsoredClipEvent.Closed:
                    RewardedVideoClosed?.Invoke();
                    break;
                case SponsoredClipEvent.FailedToShow:
                    RewardedVideoFailedToShow?.Invoke(this.adsDisabled ? "adverts are switched off" : "no clip is loaded");
                    break;
            }
        }
    }
}
