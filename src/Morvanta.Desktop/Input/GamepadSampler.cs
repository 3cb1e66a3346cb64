using System.Numerics;
using Morvanta.Engine.PlayerInput;
using Raylib_cs;

namespace Morvanta.Desktop.Input;

/// <summary>
/// Reads the first gamepad plugged in, in the engine's terms: the buttons held and the left stick (Y up, as the
/// canvas). raylib looks for pads at every event poll, so a pad plugged in or out between two frames is seen at the next.
/// </summary>
internal static class GamepadSampler
{
    /// <summary>How many pads raylib tracks; the first one plugged in is read.</summary>
    private const int PadSlots = 4;

    private static readonly (PadButton Engine, GamepadButton Raylib)[] Buttons =
    [
        (PadButton.Up, GamepadButton.LeftFaceUp),
        (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.Left, GamepadButton.LeftFaceLeft),
        (PadButton.Right, GamepadButton.LeftFaceRight),
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft),
        (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Select, GamepadButton.MiddleLeft),
    ];

    /// <summary>The state of the first pad plugged in, or null while none is.</summary>
    public static GamepadState? Sample()
    {
        for (var pad = 0; pad < PadSlots; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                continue;
            }

            var held = new List<PadButton>();
            foreach (var (engine, raylib) in Buttons)
            {
                if (Raylib.IsGamepadButtonDown(pad, raylib))
                {
                    held.Add(engine);
                }
            }

            var stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            var name = Raylib.GetGamepadName_(pad);
            return new GamepadState(string.IsNullOrWhiteSpace(name) ? "Gamepad" : name, held, stick);
        }

        return null;
    }

    /// <summary>True while a pad is plugged in with a button held or its stick leaning past the dead zone.</summary>
    public static bool IsActive() =>
        Sample() is { } state &&
        (state.Held.Count > 0 || MathF.Max(MathF.Abs(state.LeftStick.X), MathF.Abs(state.LeftStick.Y)) >= PadDirections.DeadZone);
}
