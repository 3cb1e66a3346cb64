namespace Morvanta.Desktop.Window;

/// <summary>
/// How long a frame should take in each window state: the requested rate while active (0 = as fast as
/// possible); while unfocused the game runs on but nobody is playing, so the window is redrawn only twice a second
/// (the wallet's once-a-second count still shows every step); while minimised, a slow poll that runs the game and
/// draws nothing. The game's time does not depend on the rate (the frame loop runs it in real time).
/// </summary>
internal sealed class FramePacing
{
    public const int UnfocusedFramesPerSecond = 2;
    public static readonly TimeSpan MinimisedPoll = TimeSpan.FromMilliseconds(100);

    private readonly int activeFramesPerSecond;

    public FramePacing(int activeFramesPerSecond)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(activeFramesPerSecond);
        this.activeFramesPerSecond = activeFramesPerSecond;
    }

    /// <summary>The shortest time between two frame starts in <paramref name="state"/>.</summary>
    public TimeSpan FrameInterval(WindowActivityState state) => state switch
    {
        WindowActivityState.Minimised => MinimisedPoll,
        WindowActivityState.Unfocused => TimeSpan.FromSeconds(
            1.0 / (this.activeFramesPerSecond == 0
                ? UnfocusedFramesPerSecond
                : Math.Min(this.activeFramesPerSecond, UnfocusedFramesPerSecond))),
        _ => this.activeFramesPerSecond == 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(1.0 / this.activeFramesPerSecond),
    };

    /// <summary>
    /// When the next frame should start, given when the previous one was due. Due times stay on a fixed grid so
    /// that sleeping in whole milliseconds does not drift the rate; a loop that fell behind restarts from now.
    /// </summary>
    public TimeSpan NextDue(TimeSpan previousDue, TimeSpan now, WindowActivityState state) =>
        NextDue(previousDue, now, FrameInterval(state));

    /// <summary>As above, for frames <paramref name="interval"/> apart.</summary>
    public static TimeSpan NextDue(TimeSpan previousDue, TimeSpan now, TimeSpan interval)
    {
        var due = previousDue + interval;
        return due < now - interval ? now : due;
    }
}
