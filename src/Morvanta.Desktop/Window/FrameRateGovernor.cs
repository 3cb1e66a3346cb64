using System.Numerics;
using Morvanta.Desktop.Input;

namespace Morvanta.Desktop.Window;

/// <summary>
/// Chooses the draw rate of the focused window: the requested rate while the player gives input or something
/// the player watches is in motion (a tween, a morph, a creature or the camera on the move), and
/// <see cref="AmbientFramesPerSecond"/> while only ambient motion remains (plankton, swaying plants, a creature's
/// idle loop, the new player's pointing hand): slow motion that looks smooth at that rate. Game time does not depend on it: every frame steps the game by the real time since the previous one.
/// An uncapped rate (0, the measuring mode) is never lowered.
/// </summary>
internal sealed class FrameRateGovernor
{
    public const int AmbientFramesPerSecond = 20;

    private readonly TimeSpan full;
    private readonly TimeSpan ambient;
    private DesktopInputFrame previousInput = DesktopInputFrame.None;

    public FrameRateGovernor(int fullFramesPerSecond)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(fullFramesPerSecond);
        full = fullFramesPerSecond == 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(1.0 / fullFramesPerSecond);
        ambient = fullFramesPerSecond is 0 or <= AmbientFramesPerSecond
            ? full
            : TimeSpan.FromSeconds(1.0 / AmbientFramesPerSecond);
        Interval = full;
    }

    /// <summary>The time between frames at the full rate.</summary>
    public TimeSpan FullInterval => full;

    /// <summary>The time from this frame's start to the next one's, as decided after the last drawn frame.</summary>
    public TimeSpan Interval { get; private set; }

    /// <summary>True while the rate is lowered: the wait before the next frame should end early on input.</summary>
    public bool IsAmbient => Interval > full;

    /// <summary>Call after each drawn frame with its input and whether the content is in motion.</summary>
    public void FrameDrawn(DesktopInputFrame input, bool inMotion)
    {
        var active = inMotion || IsInput(previousInput, input);
        previousInput = input;
        Interval = active ? full : ambient;
    }

    /// <summary>
    /// True when <paramref name="current"/> holds input: a held button or key, a click, a key press, a wheel turn or
    /// a moved pointer.
    /// </summary>
    public static bool IsInput(DesktopInputFrame previous, DesktopInputFrame current) =>
        current.PointerHeld || current.PointerChanges.Count > 0 || current.Scroll != 0f || current.KeysHeld.Count > 0 ||
        current.KeysPressed.Count > 0 || current.FullscreenToggled || Vector2.DistanceSquared(previous.Pointer, current.Pointer) > 0f;
}
