namespace Morvanta.Engine.PlayerInput;

/// <summary>
/// The buttons of a gamepad in the common layout's positions (A the lower face button, B the right one, and so on),
/// whatever a maker prints on them.
/// </summary>
public enum PadButton
{
    Up,
    Down,
    Left,
    Right,
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    Start,
    Select,
}
