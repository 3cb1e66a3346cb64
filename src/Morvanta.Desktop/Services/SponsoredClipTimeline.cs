namespace Morvanta.Desktop.Services;

/// <summary>
/// The life of the desktop's rewarded video, advanced by frame time: a short load makes a clip available;
/// a shown clip counts down and then offers its close button. Each step reports the SDK events it causes,
/// in the order an ad SDK raises them.
/// </summary>
internal sealed class SponsoredClipTimeline
{
    public const float DefaultLoadSeconds = 1.5f;
    public const float DefaultClipSeconds = 5f;

    private readonly float loadSeconds;
    private readonly float clipSeconds;
    private float elapsed;

    public SponsoredClipTimeline(float loadSeconds = DefaultLoadSeconds, float clipSeconds = DefaultClipSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(loadSeconds);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(clipSeconds);
        this.loadSeconds = loadSeconds;
        this.clipSeconds = clipSeconds;
    }

    public SponsoredClipPhase Phase { get; private set; } = SponsoredClipPhase.Idle;

    public bool IsAvailable => Phase == SponsoredClipPhase.Ready;

    /// <summary>Whole seconds left on the countdown of a playing clip (rounded up), 0 once it has ended.</summary>
    public int SecondsLeft => Phase == SponsoredClipPhase.Playing ? (int)MathF.Ceiling(this.clipSeconds - elapsed) : 0;

    /// <summary>Share of the clip already played, 0 to 1.</summary>
    public float Progress => Phase switch
    {
        SponsoredClipPhase.Playing => Math.Clamp(elapsed / this.clipSeconds, 0f, 1f),
        SponsoredClipPhase.Watched => 1f,
        _ => 0f,
    };

    /// <summary>Starts loading the first clip; nothing happens when one is already loading or loaded.</summary>
    public void StartLoading()
    {
        if (Phase == SponsoredClipPhase.Idle)
        {
            Phase = SponsoredClipPhase.Loading;
            elapsed = 0f;
        }
    }

    public IReadOnlyList<SponsoredClipEvent> Advance(float deltaSeconds)
    {
        if (deltaSeconds <= 0f || Phase is not (SponsoredClipPhase.Loading or SponsoredClipPhase.Playing))
        {
            return [];
        }

        elapsed += deltaSeconds;
        if (Phase == SponsoredClipPhase.Loading && elapsed >= this.loadSeconds)
        {
            Phase = SponsoredClipPhase.Ready;
            return [SponsoredClipEvent.AvailabilityChanged];
        }

        if (Phase == SponsoredClipPhase.Playing && elapsed >= this.clipSeconds)
        {
            Phase = SponsoredClipPhase.Watched;
            return [SponsoredClipEvent.Ended, SponsoredClipEvent.Rewarded];
        }

        return [];
    }

    /// <summary>Shows the loaded clip; without one it reports a failure to show.</summary>
    public IReadOnlyList<SponsoredClipEvent> Show()
    {
        if (Phase != SponsoredClipPhase.Ready)
        {
            return [SponsoredClipEvent.FailedToShow];
        }

        Phase = SponsoredClipPhase.Playing;
        elapsed = 0f;
        return [SponsoredClipEvent.AvailabilityChanged, SponsoredClipEvent.Opened, SponsoredClipEvent.Started];
    }

    /// <summary>Closes a clip that is on screen (watched or cut short) and starts loading the next one.</summary>
    public IReadOnlyList<SponsoredClipEvent> Close()
    {
        if (Phase is not (SponsoredClipPhase.Playing or SponsoredClipPhase.Watched))
        {
            return [];
        }

        Phase = SponsoredClipPhase.Loading;
        elapsed = 0f;
        return [SponsoredClipEvent.Closed];
    }
}

/// <summary>Where the desktop's rewarded video is in its life.</summary>
internal enum SponsoredClipPhase
{
    Idle,
    Loading,
    Ready,
    Playing,
    Watched,
}

/// <summary>The SDK events the timeline causes.</summary>
internal enum SponsoredClipEvent
{
    AvailabilityChanged,
    Opened,
    Started,
    Ended,
    Rewarded,
    Closed,
    FailedToShow,
}
