using Morvanta.Desktop.Window;

namespace Morvanta.Desktop.Tests.Window;

public sealed class WindowActivityTests
{
    [Fact]
    public void Pause_and_resume_are_reported_once_per_change()
    {
        var activity = new WindowActivity();
        var samples = new (bool Focused, bool Minimised)[]
        {
            (true, false), (false, false), (false, false), (false, true), (true, true), (true, false), (true, false),
        };

        var events = samples.Select(s => activity.Update(s.Focused, s.Minimised))
            .Select(t => (t.Paused ? "P" : string.Empty) + (t.Resumed ? "R" : string.Empty))
            .ToArray();

        Assert.Equal(["", "P", "", "", "", "R", ""], events);
        Assert.Equal(WindowActivityState.Active, activity.State);
    }

    [Fact]
    public void Minimised_wins_over_focused()
    {
        var activity = new WindowActivity();

        var minimised = activity.Update(focused: true, minimised: true);
        Assert.Equal(WindowActivityState.Minimised, activity.State);
        Assert.True(minimised is { Paused: true, Resumed: false });

        var restored = activity.Update(focused: true, minimised: false);
        Assert.True(restored is { Resumed: true, Paused: false });
    }
}
