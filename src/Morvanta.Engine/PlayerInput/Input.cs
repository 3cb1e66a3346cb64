using System.Numerics;
using Morvanta.Engine.Hosting;

namespace Morvanta.Engine.PlayerInput;

/// <summary>Static access to this frame's input of the current loop. Positions are canvas coordinates (origin bottom-left).</summary>
public static class Input
{
    private static InputManager Manager => GameLoop.Current.Input;

    public static int TouchCount => Manager.TouchCount;

    public static Touch GetTouch(int index) => Manager.GetTouch(index);

    public static Vector2 PointerPosition => Manager.PointerPosition;

    /// <summary>Button 0 is the primary pointer (finger 0 or the left mouse button).</summary>
    public static bool GetMouseButton(int button) => button == 0 && Manager.PointerHeld;

    public static bool GetMouseButtonDown(int button) => button == 0 && Manager.PointerDown;

    public static bool GetMouseButtonUp(int button) => button == 0 && Manager.PointerUp;

    public static bool GetKey(Key key) => Manager.GetKey(key);

    public static bool GetKeyDown(Key key) => Manager.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => Manager.GetKeyUp(key);

    /// <inheritdoc cref="InputManager.GetPadButtonDown"/>
    public static bool GetPadButtonDown(PadButton button) => Manager.GetPadButtonDown(button);

    /// <inheritdoc cref="InputManager.GamepadName"/>
    public static string? GamepadName => Manager.GamepadName;

    /// <inheritdoc cref="InputManager.Claim"/>
    public static void Claim() => Manager.Claim();

    /// <summary>True on the frame the back key (Escape, or the pad's B) went down.</summary>
    public static bool BackPressed => Manager.GetKeyDown(Key.Escape);
}
