using System.Diagnostics;
using System.Globalization;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// Counts drawn frames and the process's CPU time, and the time from process start to the first drawn frame.
/// Once a window of frames has passed it gives a line for it, and at the end one for the whole run: a minute's
/// window in ordinary play keeps the log short, the verbose run's few seconds let measuring scripts read the steady
/// state (the game scene, after the boot scene) from the log.
/// </summary>
internal sealed class FrameStatistics(TimeSpan windowLength)
{
    public static readonly TimeSpan OrdinaryWindow = TimeSpan.FromMinutes(1);
    public static readonly TimeSpan VerboseWindow = TimeSpan.FromSeconds(4);

    private readonly Stopwatch wall = new();
    private Sample start;
    private Sample windowStart;
    private TimeSpan? firstFrame;

    public int DrawnFrames { get; private set; }

    /// <summary>Counts a frame; returns the line for a finished window of frames, or null.</summary>
    public string? FrameDrawn()
    {
        DrawnFrames++;
        if (firstFrame is null)
        {
            using var self = Process.GetCurrentProcess();
            firstFrame = DateTime.Now - self.StartTime;
            this.wall.Start();
            start = windowStart = Now();
            return null;
        }

        if (this.wall.Elapsed - windowStart.Wall < windowLength)
        {
            return null;
        }

        var now = Now();
        var line = Describe("frame window", windowStart, now);
        windowStart = now;
        return line;
    }

    /// <summary>The whole run since the first frame, with the first-frame time.</summary>
    public string Summary() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Describe("frame stats", start, Now())} first_frame_s={firstFrame?.TotalSeconds ?? double.NaN:F3}");

    private static string Describe(string label, Sample from, Sample to)
    {
        var frames = to.Frames - from.Frames;
        var cpu = (to.Cpu - from.Cpu).TotalSeconds;
        var wall = (to.Wall - from.Wall).TotalSeconds;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{label}: frames={frames} wall_s={wall:F3} cpu_s={cpu:F3} " +
            $"cpu_ms_per_frame={(frames > 0 ? cpu * 1000 / frames : double.NaN):F3} " +
            $"cores={(wall > 0 ? cpu / wall : double.NaN):F3}");
    }

    private Sample Now()
    {
        using var self = Process.GetCurrentProcess();
        return new Sample(DrawnFrames - 1, self.TotalProcessorTime, this.wall.Elapsed);
    }

    private readonly record struct Sample(int Frames, TimeSpan Cpu, TimeSpan Wall);
}
