using System.Numerics;
using Morvanta.Engine;

namespace Morvanta.Desktop.Input;

/// <summary>
/// One frame of input in the engine's terms: the mouse as the primary pointer in canvas units (origin bottom-left,
/// Y up), the keys held now, and every key pressed since the previous frame (including presses released within the
/// frame, which the held state misses).
/// </summary>
internal sealed record DesktopInputFrame(
    Vector2 Pointer,
    bool PointerHeld,
    IReadOnlyList<Key> KeysHeld,
    IReadOnlyList<Key> KeysPressed,
    bool FullscreenToggled)
{
    public static readonly DesktopInputFrame None = new(new Vector2(-1f, -1f), false, [], [], false);

    /// <summary>Hands this frame to the engine's input feed (finger 0 is the mouse).</summary>
    public void ApplyTo(InputFeed feed)
    {
        if (PointerHeld)
        {
            feed.SetContact(0, Pointer);
        }
        else
        {
            feed.ReleaseContact(0);
        }

        foreach (var key in KeyMap.EngineKeys)
        {
            feed.SetKey(key, KeysHeld.Contains(key));
        }

        foreach (var key in KeysPressed)
        {
            feed.PressKey(key);
        }
    }
}
