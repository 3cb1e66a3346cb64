using System.Numerics;

namespace Morvanta.Engine.PlayerInput;

/// <summary>
/// What the backend (or the headless host) says is held right now: contacts in canvas coordinates and keys.
/// The engine turns changes between frames into phases and down/up edges. A contact that is set and removed
/// between two frames is lost; use <see cref="PressKey"/> for key presses shorter than a frame.
/// </summary>
public sealed class InputFeed
{
    private readonly Dictionary<int, Vector2> contacts = [];
    private readonly HashSet<Key> heldKeys = [];
    private readonly HashSet<Key> tappedKeys = [];
    private float scroll;
    private Vector2? hover;

    /// <summary>The gamepad plugged in now, or null while none is.</summary>
    internal GamepadState? Gamepad { get; private set; }

    internal Dictionary<int, Vector2> Contacts => contacts;

    internal HashSet<Key> HeldKeys => heldKeys;

    internal HashSet<Key> TappedKeys => tappedKeys;

    /// <summary>Where a mouse rests without its button held, if the backend has a mouse.</summary>
    internal Vector2? Hover => hover;

    /// <summary>Takes the wheel movement fed since the last frame.</summary>
    internal float TakeScroll()
    {
        var taken = scroll;
        scroll = 0f;
        return taken;
    }

    /// <summary>Puts a contact down or moves it (finger 0 is also the mouse).</summary>
    public void SetContact(int fingerId, Vector2 canvasPosition) => contacts[fingerId] = canvasPosition;

    public void ReleaseContact(int fingerId) => contacts.Remove(fingerId);

    /// <summary>Moves a mouse whose button is not held: the pointer's position follows it (a finger has no such state).</summary>
    public void SetHover(Vector2 canvasPosition) => hover = canvasPosition;

    public void ReleaseAllContacts() => contacts.Clear();

    public bool IsContactHeld(int fingerId) => contacts.ContainsKey(fingerId);

    public void SetKey(Key key, bool held)
    {
        if (held)
        {
            heldKeys.Add(key);
        }
        else
        {
            heldKeys.Remove(key);
        }
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive: away from the user, towards the top of a list).</summary>
    public void Scroll(float notches)
    {
        if (float.IsFinite(notches))
        {
            scroll += notches;
        }
    }

    /// <summary>Reports the gamepad's state now; null when it was unplugged (a pad may come and go at any time).</summary>
    public void SetGamepad(GamepadState? state) => Gamepad = state;

    /// <summary>A press and release within one frame: reported as down and up on the next frame.</summary>
    public void PressKey(Key key) => tappedKeys.Add(key);
}
