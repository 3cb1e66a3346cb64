using Morvanta.Desktop.Window;
using Raylib_cs;

namespace Morvanta.Desktop.Input;

/// <summary>
/// Looks for input while the frame loop waits between frames at a lowered rate, so that the frame answering it is
/// drawn at once instead of at the next slow tick. Its polls keep every key press for the next frame's sample and the
/// window's close request (<see cref="WindowEvents"/>).
/// </summary>
internal static class InputWake
{
    /// <summary>
    /// Polls the window's events; true when the pointer moved, a key press, click or wheel turn was heard, or a button,
    /// game key or gamepad button is held (or the pad's stick leans).
    /// </summary>
    public static bool Arrived()
    {
        WindowEvents.Poll();
        if (KeyPressQueue.HasPending || PointerEventHook.HasPending || Raylib.GetMouseDelta() != System.Numerics.Vector2.Zero ||
            Raylib.GetMouseWheelMove() != 0f || Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonDown(MouseButton.Right))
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

        return GamepadSampler.IsActive();
    }
}
