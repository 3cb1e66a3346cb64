/*
 * Feeds a governor input frames and checks whether it keeps the full frame rate or drops to the
 * ambient one. The governor carries state between calls, so the tests first draw a still frame and
 * then judge the frame that follows. Input and motion are given separately, and either is enough
 * for the full rate.
 */
using System.Numerics;
using Morvanta.Desktop.Input;
using Morvanta.Desktop.Window;
using Morvanta.Engine.PlayerInput;

namespace Morvanta.Desktop.Tests.Window;

public sealed class FrameRateGovernorTests
{
    /// <summary>
    /// The resting frame: the other inputs differ from it in a single property, so a failing case
    /// points at one trigger.
    /// </summary>
    private static readonly DesktopInputFrame Still = DesktopInputFrame.None with { Pointer = new Vector2(300f, 400f) };

    /// <summary>
    /// Looked up by name because attribute arguments must be constants and cannot hold an input
    /// frame.
    /// </summary>
    private static readonly Dictionary<string, DesktopInputFrame> Inputs = new()
    {
        ["none"] = Still,
        ["the pointer moved"] = Still with { Pointer = new Vector2(301f, 400f) },
        ["the button is held"] = Still with { PointerHeld = true },
        ["a key went down and up"] = Still with { KeysPressed = [Key.Enter] },
        ["a key is held"] = Still with { KeysHeld = [Key.Down] },
        ["a click within the frame"] = Still with { PointerChanges = [new(true, Still.Pointer), new(false, Still.Pointer)] },
        ["the wheel turned"] = Still with { Scroll = -1f },
    };

    [Theory]
    [InlineData("none", false, 1000.0 / FrameRateGovernor.AmbientFramesPerSecond)]
    [InlineData("none", true, 1000.0 / 60)]
    [InlineData("the pointer moved", false, 1000.0 / 60)]
    [InlineData("the button is held", false, 1000.0 / 60)]
    [InlineData("a key went down and up", false, 1000.0 / 60)]
    [InlineData("a key is held", false, 1000.0 / 60)]
    [InlineData("a click within the frame", false, 1000.0 / 60)]
    [InlineData("the wheel turned", false, 1000.0 / 60)]
    public void Full_rate_while_there_is_input_or_motion_otherwise_the_ambient_rate(
        string input, bool inMotion, double milliseconds)
    {
        var governor = new FrameRateGovernor(60);
        // Gives the governor a pointer position to compare with, so that the move from 300 to 301
        // in the next frame counts as input.
        governor.FrameDrawn(Still, inMotion: false);

        governor.FrameDrawn(Inputs[input], inMotion);

        Assert.Equal(milliseconds, governor.Interval.TotalMilliseconds, 2);
    }

    [Fact]
    public void The_full_rate_comes_back_with_the_first_input_and_a_low_or_uncapped_rate_is_never_lowered()
    {
        var governor = new FrameRateGovernor(60);
        governor.FrameDrawn(Still, inMotion: false);
        governor.FrameDrawn(Still, inMotion: false);
        Assert.True(governor.IsAmbient);
        governor.FrameDrawn(Still with { PointerHeld = true }, inMotion: false);
        Assert.False(governor.IsAmbient);

        // Zero means uncapped, 20 is a low rate, and the last is the ambient rate itself. Two
        // still frames would make a 60 FPS governor ambient, but not these.
        foreach (var rate in new[] { 0, 20, FrameRateGovernor.AmbientFramesPerSecond })
        {
            var unchanged = new FrameRateGovernor(rate);
            unchanged.FrameDrawn(Still, inMotion: false);
            unchanged.FrameDrawn(Still, inMotion: false);
            Assert.False(unchanged.IsAmbient, $"{rate} FPS was lowered");
        }
    }
}
