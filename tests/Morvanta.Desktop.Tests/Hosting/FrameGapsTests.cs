/*
 * Feeds FrameGaps two pairs of clock readings, one of elapsed time and one of wall time, and
 * checks how the time between them is divided into time to run and time away.
 */
using Morvanta.Desktop.Hosting;

namespace Morvanta.Desktop.Tests.Hosting;

public sealed class FrameGapsTests
{
    private static readonly DateTimeOffset Noon = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(0.016, 0.016, 0.016, 0)]
    [InlineData(4.5, 4.5, 4.5, 0)]
    [InlineData(7200, 7200, 0, 7200)]
    [InlineData(0.02, 7200, 0, 7200)]
    [InlineData(0.016, -3600, 0.016, 0)]
    public void A_gap_of_more_than_a_few_seconds_on_either_clock_is_an_absence_and_runs_nothing(
        double elapsedSeconds, double wallSeconds, double runSeconds, double awaySeconds)
    {
        var gaps = new FrameGaps();
        var first = gaps.Next(TimeSpan.FromSeconds(10), Noon);

        // Either clock can reveal an absence: 0.02 s elapsed against 7200 s of wall time counts as
        // 7200 s away. A wall clock set back an hour is ignored, and the elapsed 0.016 s runs.
        var gap = gaps.Next(TimeSpan.FromSeconds(10 + elapsedSeconds), Noon.AddSeconds(wallSeconds));

        Assert.Equal(new FrameGap(TimeSpan.Zero, TimeSpan.Zero), first);
        Assert.Equal(runSeconds, gap.Run.TotalSeconds, 6);
        Assert.Equal(awaySeconds, gap.Away.TotalSeconds, 6);
        Assert.Equal(awaySeconds > 0, gap.IsAbsence);
    }
}
