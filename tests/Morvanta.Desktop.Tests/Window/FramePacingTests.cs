/*
 * Checks how long a frame lasts in each window state and when the next one is due. The due time is
 * fed back from call to call, so the second test depends on the order of its steps.
 */
using Morvanta.Desktop.Window;

namespace Morvanta.Desktop.Tests.Window;

public sealed class FramePacingTests
{
    [Theory]
    [InlineData(60, WindowActivityState.Active, 1000.0 / 60)]
    [InlineData(0, WindowActivityState.Active, 0)]
    [InlineData(60, WindowActivityState.Unfocused, 500)]
    [InlineData(0, WindowActivityState.Unfocused, 500)]
    [InlineData(1, WindowActivityState.Unfocused, 1000)]
    [InlineData(60, WindowActivityState.Minimised, 100)]
    public void Frame_interval_per_state(int fps, object state, double milliseconds)
    {
        Assert.Equal(milliseconds, new FramePacing(fps).FrameInterval((WindowActivityState)state).TotalMilliseconds, 3);
    }

    [Fact]
    public void Due_times_stay_on_a_grid_and_a_late_loop_restarts_from_now()
    {
        var pacing = new FramePacing(50);
        var due = TimeSpan.Zero;

        // At 50 FPS the grid is 20 ms: due 0 moves to 20, and at 39 ms it moves to 40, not 59.
        due = pacing.NextDue(due, TimeSpan.FromMilliseconds(7), WindowActivityState.Active);
        Assert.Equal(20, due.TotalMilliseconds);
        due = pacing.NextDue(due, TimeSpan.FromMilliseconds(39), WindowActivityState.Active);
        Assert.Equal(40, due.TotalMilliseconds);

        // The next grid point, 60, is long past at 500 ms, so the due time becomes now and missed
        // frames are not caught up.
        due = pacing.NextDue(due, TimeSpan.FromMilliseconds(500), WindowActivityState.Active);
        Assert.Equal(500, due.TotalMilliseconds);
    }
}
