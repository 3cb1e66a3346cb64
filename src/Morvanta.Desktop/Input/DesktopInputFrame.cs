using System.Numerics;
using Morvanta.Engine.PlayerInput;

namespace Morvanta.Desktop.Input;

/// <summary>
/// One frame of input in the engine's terms: the mouse as the primary pointer in canvas units (origin bottom-left,
/// Y up) and whether its button is held now, every press and release of the button since the previous frame in order
/// (including a click that began and ended within the frame, which the held state misses), the keys held now, every
/// key pressed since the previous frame (likewise), the wheel notches turned and the gamepad's state.
/// </summary>
internal sealed record DesktopInputFrame(
    Vector2 Pointer,
    bool PointerHeld,
    IReadOnlyList<Key> KeysHeld,
    IReadOnlyList<Key> KeysPressed,
    bool FullscreenToggled)
{
    public static readonly DesktopInputFrame None = new(new Vector2(-1f, -1f), false, [], [], false);

    /// <summary>The button's presses and releases since the previous frame, oldest first, in canvas units.</summary>
    public IReadOnlyList<PointerChange> PointerChanges { get; init; } = [];

    /// <summary>Wheel notches turned since the previous frame (positive: away from the user).</summary>
    public float Scroll { get; init; }

    /// <summary>The gamepad plugged in now, or null while none is.</summary>
    public GamepadState? Gamepad { get; init; }

    /// <summary>Hands this frame's state to the engine's input feed (finger 0 is the mouse).</summary>
    public void ApplyTo(InputFeed feed)
    {
        if (PointerHeld)
        {
            feed.SetContact(0, Pointer);
        }
        else
        {
            feed.ReleaseContact(0);
            feed.SetHover(Pointer);
        }

        foreach (var key in KeyMap.EngineKeys)
        {
            feed.SetKey(key, KeysHeld.Contains(key));
        }

        foreach (var key in KeysPressed)
        {
            feed.PressKey(key);
        }

        feed.Scroll(Scroll);
        feed.SetGamepad(Gamepad);
    }
}
