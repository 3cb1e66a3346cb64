using Raylib_cs;

namespace Morvanta.Desktop.Input;

/// <summary>
/// Looks for input while the frame loop waits between frames at a lowered rate, so that the frame answering it is
/// drawn at once instead of at the next slow tick. Polling here keeps every key press in raylib's queue for the
/// next frame's sample.
/// </summary>
internal static class InputWake
{
    /// <summary>
    /// Polls the window's events; true when the pointer moved, a click or wheel turn was heard, or a button or game
    /// key is held.
    /// </summary>
    public static bool Arrived()
    {
        Raylib.PollInputEvents();
        if (PointerEventHook.HasPending || Raylib.GetMouseDelta() != System.Numerics.Vector2.Zero || Raylib.GetMouseWheelMove() != 0f ||
            Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonDown(MouseButton.Right))
        {
            return true;
        }

        foreach (var (_, key) in KeyMap.All)
        {
            if (Raylib.IsKeyDown(key))
            {
                return true;
            }
        }

        return false;
    }
}
