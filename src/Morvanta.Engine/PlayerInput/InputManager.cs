using System.Numerics;

namespace Morvanta.Engine.PlayerInput;

/// <summary>Per-frame input of one loop, derived from its <see cref="InputFeed"/> at the start of each frame.</summary>
public sealed class InputManager
{
    private static readonly int MaxKeys = Enum.GetValues<Key>().Length;
    private readonly bool[] heldNow = new bool[MaxKeys];
    private readonly bool[] heldBefore = new bool[MaxKeys];
    private readonly bool[] tapped = new bool[MaxKeys];
    private readonly Dictionary<int, Vector2> previousContacts = [];
    private readonly List<Touch> touches = new(10);
    private readonly List<int> scratchIds = new(10);
    private readonly bool[] padDown = new bool[PadButtonCount];
    private readonly HashSet<PadButton> padBefore = [];
    private readonly PadDirections padDirections = new();
    private GamepadState? pad;
    private bool claimed;

    private const int PadButtonCount = (int)PadButton.Select + 1;

    public InputFeed Feed { get; } = new();

    public int TouchCount => touches.Count;

    /// <summary>
    /// Position of the primary pointer (finger 0 or the mouse) in canvas coordinates: kept after a finger's release,
    /// following a mouse that moves with its button up.
    /// </summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerUp { get; private set; }

    /// <summary>Wheel notches turned since the previous frame (positive: towards the top of a list).</summary>
    public float ScrollDelta { get; private set; }

    public Touch GetTouch(int index) => touches[index];

    public bool GetKey(Key key) => heldNow[(int)key] || tapped[(int)key];

    public bool GetKeyDown(Key key) => !claimed && ((heldNow[(int)key] && !heldBefore[(int)key]) || (tapped[(int)key] && !heldBefore[(int)key]));

    public bool GetKeyUp(Key key) => (!heldNow[(int)key] && heldBefore[(int)key]) || (tapped[(int)key] && !heldNow[(int)key]);

    /// <summary>The name of the gamepad plugged in now, or null while none is.</summary>
    public string? GamepadName => pad?.Name;

    /// <summary>
    /// True on the frame the button went down (a direction also on each repeat while held). The buttons of
    /// <see cref="PadNavigation"/> are heard as their keys as well.
    /// </summary>
    public bool GetPadButtonDown(PadButton button) => !claimed && padDown[(int)button];

    /// <summary>
    /// Takes this frame's presses for the caller: for the rest of the frame no key or pad button reads as gone down, so
    /// a key that closed an overlay or was caught for a binding does nothing else.
    /// </summary>
    public void Claim() => claimed = true;

    /// <param name="now">The frame's unscaled time in seconds: held directions repeat by it.</param>
    internal void BeginFrame(float now)
    {
        claimed = false;
        Array.Copy(heldNow, heldBefore, MaxKeys);
        Array.Clear(heldNow);
        Array.Clear(tapped);
        foreach (var key in Feed.HeldKeys)
        {
            heldNow[(int)key] = true;
        }

        foreach (var key in Feed.TappedKeys)
        {
            tapped[(int)key] = true;
        }

        Feed.TappedKeys.Clear();
        ReadGamepad(now);
        ScrollDelta = Feed.TakeScroll();
        BuildTouches();
    }

    private void ReadGamepad(float now)
    {
        pad = Feed.Gamepad;
        Array.Clear(padDown);
        IReadOnlyCollection<PadButton> held = pad?.Held ?? [];
        foreach (PadButton button in held)
        {
            padDown[(int)button] = !padBefore.Contains(button) && button is not (PadButton.Up or PadButton.Down or PadButton.Left or PadButton.Right);
        }

        padBefore.Clear();
        padBefore.UnionWith(held);
        if (padDirections.Press(pad, now) is { } direction)
        {
            padDown[(int)direction] = true;
        }

        foreach (var (button, key) in PadNavigation.Table)
        {
            if (padDown[(int)button])
            {
                tapped[(int)key] = true;
            }
        }
    }

    private void BuildTouches()
    {
        touches.Clear();
        var current = Feed.Contacts;
        foreach (var (id, position) in current)
        {
            if (previousContacts.TryGetValue(id, out var before))
            {
                var delta = position - before;
                touches.Add(new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else
            {
                touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
            }
        }

        // A lifted finger appears once more, as Ended at its last known position, before its id is
        // forgotten below.
        foreach (var (id, position) in previousContacts)
        {
            if (!current.ContainsKey(id))
            {
                touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Ended));
            }
        }

        // Dictionary order is not guaranteed; sorting makes GetTouch(0) the lowest finger id.
        touches.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));

        var wasHeld = PointerHeld;
        PointerHeld = current.TryGetValue(0, out var pointer);
        if (PointerHeld)
        {
            PointerPosition = pointer;
        }
        else if (Feed.Hover is { } resting)
        {
            PointerPosition = resting;
        }

        PointerDown = PointerHeld && !wasHeld;
        PointerUp = !PointerHeld && wasHeld;

        // This update comes last because the touches above need the old positions. Ids are
        // gathered first so the removal loop does not walk the dictionary it changes.
        scratchIds.Clear();
        foreach (var id in previousContacts.Keys)
        {
            scratchIds.Add(id);
        }

        foreach (var id in scratchIds)
        {
            if (!current.ContainsKey(id))
            {
                previousContacts.Remove(id);
            }
        }

        foreach (var (id, position) in current)
        {
            previousContacts[id] = position;
        }
    }
}
