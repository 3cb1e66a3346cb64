namespace Morvanta.Options;

/// <summary>How often the window draws while it has the focus; the command line's frame-rate flag wins over it.</summary>
public enum FrameRateChoice
{
    Thirty,
    Sixty,

    /// <summary>The refresh rate of the monitor the window is on.</summary>
    Monitor,

    /// <summary>As fast as the machine draws.</summary>
    Unlimited,
}
