using System.Diagnostics;
using System.Globalization;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// Counts drawn frames and the process's CPU time after the first frame, and the time from process start
/// to the first drawn frame; written to the log at the end so measuring scripts can read it.
/// </summary>
internal sealed class FrameStatistics
{
    private readonly Stopwatch _wall = new();
    private TimeSpan _cpuAtStart;
    private TimeSpan? _firstFrame;

    public int DrawnFrames { get; private set; }

    public void FrameDrawn()
    {
        DrawnFrames++;
        if (_firstFrame is null)
        {
            using var self = Process.GetCurrentProcess();
            _firstFrame = DateTime.Now - self.StartTime;
            _cpuAtStart = self.TotalProcessorTime;
            _wall.Start();
        }
    }

    /// <summary>One line: first-frame time, frames, wall and CPU seconds after the first frame.</summary>
    public string Summary()
    {
        using var self = Process.GetCurrentProcess();
        var cpu = (self.TotalProcessorTime - _cpuAtStart).TotalSeconds;
        var wall = _wall.Elapsed.TotalSeconds;
        var frames = Math.Max(DrawnFrames - 1, 0);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frame stats: first_frame_s={_firstFrame?.TotalSeconds ?? double.NaN:F3} frames={frames} " +
            $"wall_s={wall:F3} cpu_s={cpu:F3} cpu_ms_per_frame={(frames > 0 ? cpu * 1000 / frames : double.NaN):F3} " +
            $"cores={(wall > 0 ? cpu / wall : double.NaN):F3}");
    }
}
