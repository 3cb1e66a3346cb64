using Morvanta.Desktop.Window;
using Raylib_cs;

namespace Morvanta.Desktop.Input;

/// <summary>
/// Reads raylib's input state once per frame. Key presses come from the pressed-key queue, which keeps a press
/// and release that fall within one frame; the per-key state would miss them.
/// </summary>
internal static class InputSampler
{
    public static DesktopInputFrame Sample(Letterbox letterbox)
    {
        var keys = new List<DesktopKey>();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null;
             key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (Map(key) is { } mapped)
            {
                keys.Add(mapped);
            }
        }

        var touches = new List<DesktopTouch>();
        var touchCount = Raylib.GetTouchPointCount();
        for (var i = 0; i < touchCount; i++)
        {
            touches.Add(new DesktopTouch(
                Raylib.GetTouchPointId(i),
                letterbox.WindowToCanvas(Raylib.GetTouchPosition(i))));
        }

        return new DesktopInputFrame(
            letterbox.WindowToCanvas(Raylib.GetMousePosition()),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left),
            touches,
            keys);
    }

    /// <summary>The desktop shortcuts: Escape is the back key, Space grows, C taps, S opens the store,
    /// T opens time travel, F11 toggles fullscreen.</summary>
    public static DesktopKey? Map(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => DesktopKey.Back,
        KeyboardKey.Space => DesktopKey.Grow,
        KeyboardKey.C => DesktopKey.CellTap,
        KeyboardKey.S => DesktopKey.Store,
        KeyboardKey.T => DesktopKey.TimeTravel,
        KeyboardKey.F11 => DesktopKey.Fullscreen,
        _ => null,
    };
}
