using System.Numerics;
using Morvanta.Desktop.Window;
using Morvanta.Engine.PlayerInput;
using Raylib_cs;

namespace Morvanta.Desktop.Input;

/// <summary>
/// Reads raylib's input once per frame. Key presses come from <see cref="KeyPressQueue"/> and mouse presses and releases
/// from <see cref="PointerEventHook"/>, so a press and release that fall within one frame both arrive. Escape reaches
/// the game as its back key; F11 and Alt+Enter are the window's own fullscreen toggle, which the game never hears. Ctrl and
/// Shift stay held a moment after they went up (<see cref="ModifierGrace"/>), so a chord typed fast keeps its modifier. The
/// mouse is the pointer: raylib's desktop backend reports touches only as the mouse. The first gamepad plugged in is
/// read as it is (<see cref="GamepadSampler"/>).
/// </summary>
internal static class InputSampler
{
    private static readonly ModifierGrace Grace = new();

    public static DesktopInputFrame Sample(Letterbox letterbox)
    {
        var pressed = new List<Key>();
        var fullscreen = false;
        var altHeld = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var key in KeyPressQueue.Take())
        {
            if (TogglesFullscreen(key, altHeld))
            {
                fullscreen = true;
            }
            else if (KeyMap.ToEngine(key) is var mapped and not Key.None)
            {
                pressed.Add(mapped);
            }
        }

        var held = new List<Key>();
        foreach (var (engineKey, raylibKey) in KeyMap.All)
        {
            if (!TogglesFullscreen(raylibKey, altHeld) && Raylib.IsKeyDown(raylibKey))
            {
                held.Add(engineKey);
            }
        }

        var pointer = ToEngineCanvas(letterbox.WindowToCanvas(Raylib.GetMousePosition()));
        var reportedHeld = Grace.Held(held, pressed, TimeSpan.FromMilliseconds(Environment.TickCount64));
        return new DesktopInputFrame(pointer, Raylib.IsMouseButtonDown(MouseButton.Left), reportedHeld, pressed, fullscreen)
        {
            PointerChanges = PointerChanges(letterbox),
            Scroll = PointerEventHook.IsInstalled ? PointerEventHook.TakeScroll() : Raylib.GetMouseWheelMoveV().Y,
            Gamepad = GamepadSampler.Sample(),
        };
    }

    /// <summary>F11, or Enter with an Alt key down (the desktop's usual fullscreen key).</summary>
    private static bool TogglesFullscreen(KeyboardKey key, bool altHeld) =>
        key == KeyboardKey.F11 || (key == KeyboardKey.Enter && altHeld);

    /// <summary>Forgets the mouse events and key presses that arrived while no frame reads input (a minimised window).</summary>
    public static void Discard()
    {
        PointerEventHook.Clear();
        KeyPressQueue.Clear();
    }

    private static PointerChange[] PointerChanges(Letterbox letterbox)
    {
        var changes = PointerEventHook.TakeChanges();
        for (var i = 0; i < changes.Length; i++)
        {
            changes[i] = changes[i] with { Position = ToEngineCanvas(letterbox.WindowToCanvas(changes[i].Position)) };
        }

        return changes;
    }

    /// <summary>From the window's top-left, Y-down canvas units to the engine's bottom-left, Y-up canvas.</summary>
    public static Vector2 ToEngineCanvas(Vector2 topDown) => new(topDown.X, Letterbox.CanvasHeight - topDown.Y);
}
