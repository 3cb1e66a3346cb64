using Morvanta.Desktop.Input;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// Cuts one window frame into the engine frames that run it, so that game time keeps real time and every click
/// counts however rarely the window is drawn: no engine frame is longer than <see cref="MaximumStep"/> (a long frame
/// runs as several), and each press or release of the mouse button gets an engine frame of its own, so a click
/// that began and ended within one window frame is still seen as a press and then a release. The frame's time is
/// shared evenly (the last engine frame takes the rounding remainder, so none is lost); key presses and the wheel go
/// to the first engine frame.
/// </summary>
internal static class FrameSteps
{
    /// <summary>The longest engine frame, so that one step never jumps timers and tweens by much.</summary>
    public static readonly TimeSpan MaximumStep = TimeSpan.FromMilliseconds(250);

    public static IEnumerable<(DesktopInputFrame Input, TimeSpan Delta)> Split(DesktopInputFrame input, TimeSpan delta)
    {
        if (delta < TimeSpan.Zero)
        {
            delta = TimeSpan.Zero;
        }

        var changes = input.PointerChanges;
        var byLength = (int)Math.Ceiling(delta / MaximumStep);
        var count = Math.Max(1, Math.Max(changes.Count, byLength));
        var share = delta / count;
        for (var i = 0; i < count; i++)
        {
            var pointer = i < changes.Count ? changes[i] : new PointerChange(input.PointerHeld, input.Pointer);
            yield return (input with
            {
                Pointer = pointer.Position,
                PointerHeld = pointer.Held,
                PointerChanges = [],
                KeysPressed = i == 0 ? input.KeysPressed : [],
                Scroll = i == 0 ? input.Scroll : 0f,
            }, i < count - 1 ? share : delta - (share * (count - 1)));
        }
    }
}
