/*
 * Feeds focus and minimise samples to one activity tracker and checks the changes it reports and
 * the state it ends in.
 */
using Morvanta.Desktop.Window;

namespace Morvanta.Desktop.Tests.Window;

public sealed class WindowActivityTests
{
    [Fact]
    public void Focus_loss_and_return_are_reported_once_per_change_and_minimised_counts_as_unfocused()
    {
        var activity = new WindowActivity();
        var samples = new (bool Focused, bool Minimised)[]
        {
            (true, false), (false, false), (false, false), (false, true), (true, true), (true, false), (true, false),
        };

        // ToArray runs the updates now, in sample order, so the state read below is the one after
        // the last sample. Focused but minimised, the fifth sample, gives no event; focus returns
        // only with the sixth.
        var events = samples.Select(s => activity.Update(s.Focused, s.Minimised))
            .Select(t => (t.FocusLost ? "L" : string.Empty) + (t.FocusGained ? "G" : string.Empty))
            .ToArray();

        Assert.Equal(["", "L", "", "", "", "G", ""], events);
        Assert.Equal(WindowActivityState.Active, activity.State);
    }

    [Fact]
    public void Minimised_wins_over_focused()
    {
        var activity = new WindowActivity();

        // The very first sample already reports a loss, so a new tracker starts out as focused.
        var minimised = activity.Update(focused: true, minimised: true);
        Assert.Equal(WindowActivityState.Minimised, activity.State);
        Assert.True(minimised is { FocusLost: true, FocusGained: false });

        var restored = activity.Update(focused: true, minimised: false);
        Assert.True(restored is { FocusGained: true, FocusLost: false });
    }
}
