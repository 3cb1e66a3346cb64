using Morvanta.Desktop.Input;
using Morvanta.Engine.PlayerInput;

namespace Morvanta.Desktop.Tests.Input;

/// <summary>A modifier let go a moment before its key arrives still holds for that key, and only for it.</summary>
public sealed class ModifierGraceTests
{
    private static TimeSpan Ms(int ms) => TimeSpan.FromMilliseconds(ms);

    [Fact]
    public void Ctrl_let_go_just_before_its_key_arrives_is_still_held_for_that_key()
    {
        var grace = new ModifierGrace();
        Assert.Equal([Key.LeftControl], grace.Held([Key.LeftControl], [Key.LeftControl], Ms(0)));
        Assert.Equal([Key.LeftControl], grace.Held([], [], Ms(50)));
        Assert.Equal([Key.LeftControl], grace.Held([], [Key.S], Ms(100)));

        // Spent on that key: the next key, however soon, comes alone.
        Assert.Empty(grace.Held([], [Key.S], Ms(110)));
    }

    [Fact]
    public void A_modifier_let_go_longer_ago_than_the_span_is_not_held()
    {
        var grace = new ModifierGrace();
        grace.Held([Key.RightShift], [], Ms(0));
        Assert.Empty(grace.Held([], [Key.Slash], Ms(0) + ModifierGrace.Span));
        Assert.Equal([Key.A], grace.Held([Key.A], [], Ms(1000)));
    }
}
