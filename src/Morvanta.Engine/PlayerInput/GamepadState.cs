using System.Numerics;

namespace Morvanta.Engine.PlayerInput;

/// <summary>
/// What a plugged-in gamepad reports right now: its name, the buttons held and where the left stick leans (each axis
/// -1..1, Y up).
/// </summary>
public sealed record GamepadState(string Name, IReadOnlyCollection<PadButton> Held, Vector2 LeftStick)
{
    /// <summary>A pad at rest: nothing held, the stick centred.</summary>
    public static GamepadState Idle(string name) => new(name, [], Vector2.Zero);
}
