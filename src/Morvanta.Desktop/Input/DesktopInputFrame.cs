using System.Numerics;

namespace Morvanta.Desktop.Input;

/// <summary>One frame of input, already in canvas units: the mouse as the primary pointer, real touches, and
/// every key pressed since the previous frame (in order, including presses released within the frame).</summary>
internal sealed record DesktopInputFrame(
    Vector2 Pointer,
    bool PointerDown,
    bool PointerPressed,
    bool PointerReleased,
    IReadOnlyList<DesktopTouch> Touches,
    IReadOnlyList<DesktopKey> KeysPressed)
{
    public static readonly DesktopInputFrame None = new(new Vector2(-1f, -1f), false, false, false, [], []);
}

/// <summary>A touch point in canvas units.</summary>
internal readonly record struct DesktopTouch(int Id, Vector2 Position);

/// <summary>The keys the game and the window react to.</summary>
internal enum DesktopKey
{
    Back,
    Grow,
    CellTap,
    Store,
    TimeTravel,
    Fullscreen,
}
