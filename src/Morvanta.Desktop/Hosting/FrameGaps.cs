namespace Morvanta.Desktop.Hosting;

/// <summary>
/// Measures the time between two window frames and tells a frame that runs on from an absence: when the process
/// did not run for more than <see cref="AbsenceThreshold"/> (the machine slept, the process was stopped), that time
/// is an absence, paid by the offline rules, and none of it is run as game time. The process's own clock stands
/// still while the machine sleeps, so the wall clock is read too; the longer of the two is the gap.
/// </summary>
internal sealed class FrameGaps
{
    /// <summary>A gap longer than this is an absence; shorter ones (a slow frame, a window drag) run at full rate.</summary>
    public static readonly TimeSpan AbsenceThreshold = TimeSpan.FromSeconds(5);

    private TimeSpan previousElapsed;
    private DateTimeOffset previousWall;
    private bool started;

    /// <summary>
    /// The frame at <paramref name="elapsed"/> (the process's monotonic clock) and <paramref name="wall"/>: the time to
    /// run, or the length of an absence (then nothing is run). The first frame runs nothing.
    /// </summary>
    public FrameGap Next(TimeSpan elapsed, DateTimeOffset wall)
    {
        var run = started ? elapsed - previousElapsed : TimeSpan.Zero;
        var onTheWall = started ? wall - previousWall : TimeSpan.Zero;
        previousElapsed = elapsed;
        previousWall = wall;
        started = true;

        var gap = onTheWall > run ? onTheWall : run;
        return gap > AbsenceThreshold ? new FrameGap(TimeSpan.Zero, gap) : new FrameGap(run, TimeSpan.Zero);
    }
}

/// <summary>What one frame gap calls for: game time to run, or an absence to report.</summary>
internal readonly record struct FrameGap(TimeSpan Run, TimeSpan Away)
{
    public bool IsAbsence => Away > TimeSpan.Zero;
}
