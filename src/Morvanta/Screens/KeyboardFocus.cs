using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// Moves a visible focus over the buttons of the top screen with the keyboard: Tab goes to the next button in reading
/// order (top to bottom, then left to right) and Shift+Tab to the previous one, round the cycle; an arrow key goes to
/// the nearest button that way (<see cref="FocusNeighbour"/>) and stays put at the edge; Enter presses the focused
/// button as a tap would. The buttons are those a tap could reach now and, while something covers the HUD (a screen,
/// a popup, a completion card: <see cref="IKeyboardCover"/>), only the cover's own. The focus shows once a navigation
/// key was used, and at once on a cover that names a default button (the safe answer of a question, a card's button);
/// a pointer press hides it again.
/// </summary>
public sealed class KeyboardFocus : Behaviour
{
    /// <summary>Button centres closer than this vertically count as one row of the reading order.</summary>
    private const float RowTolerance = 40f;
    private const float RingMargin = 10f;
    private const float RefocusRetrySeconds = 0.25f;

    private readonly List<Button> buttons = [];
    private readonly List<Button> reachable = [];
    private readonly KeyboardCovers covers = new();

    /// <summary>True from a navigation key until a pointer press: the focus is shown whenever a button can take it.</summary>
    private bool keyboardInUse;
    private float nextRefocus;

    /// <summary>The cover a pointer press hid the focus on: its default button is not framed again while it stays on top.</summary>
    private IKeyboardCover? dismissedCover;

    /// <summary>The frame drawn around the focused button; shown and hidden with the focus.</summary>
    public RectTransform ring = null!;

    /// <summary>The focused button, or null while the focus is hidden.</summary>
    public Button? Focused { get; private set; }

    /// <summary>The buttons the focus can go to now, in reading order.</summary>
    public IReadOnlyList<Button> ReachableButtons() => ReachableButtons(covers.Top());

    /// <summary>On a pointer press or a navigation key only: the top cover is looked up then, not on every frame.</summary>
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            keyboardInUse = false;
            dismissedCover = covers.Top();
            Show(null);
            return;
        }

        if (Input.GetKeyDown(Key.Tab))
        {
            bool shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
            Navigate(covers.Top(), order => Step(order, shift ? -1 : 1));
        }
        else if (Arrow() is { } direction)
        {
            Navigate(covers.Top(), order => FocusNeighbour.Find(Focused!, order, direction) ?? Focused);
        }
        else if (Input.GetKeyDown(Key.Enter))
        {
            IKeyboardCover? cover = covers.Top();
            Button? target = Focused != null && ButtonReach.IsReachable(Focused, cover) ? Focused : DefaultInReach(cover);
            if (target != null)
            {
                Show(target);
                target.OnClick.Invoke();
            }
            else
            {
                Navigate(cover, _ => Focused);
            }
        }
    }

    /// <summary>
    /// After every frame's updates: a focused button that went away (or was covered) hands the focus to the default or
    /// first button of the new top screen, once it takes input (a screen change locks input for a moment, and a card
    /// answers only once settled, so this is tried again a little later).
    /// </summary>
    protected override void LateUpdate()
    {
        IKeyboardCover? cover = covers.Top();
        if (dismissedCover != null && dismissedCover != cover)
        {
            dismissedCover = null;
        }

        if (Focused != null && ButtonReach.IsReachable(Focused, cover))
        {
            PlaceRing(Focused);
            return;
        }

        bool offersDefault = cover?.DefaultFocus != null && cover != dismissedCover;
        if (!keyboardInUse && !offersDefault)
        {
            if (Focused != null)
            {
                Show(null);
            }

            return;
        }

        if (Time.UnscaledTime < nextRefocus)
        {
            return;
        }

        nextRefocus = Time.UnscaledTime + RefocusRetrySeconds;
        Show(Start(cover, ReachableButtons(cover)));
    }

    private static Vector2? Arrow() =>
        Input.GetKeyDown(Key.Up) ? Vector2.UnitY
        : Input.GetKeyDown(Key.Down) ? -Vector2.UnitY
        : Input.GetKeyDown(Key.Right) ? Vector2.UnitX
        : Input.GetKeyDown(Key.Left) ? -Vector2.UnitX
        : null;

    /// <summary>
    /// A navigation key: a focus still in reach moves by <paramref name="move"/>; otherwise the focus starts on the top
    /// screen's default or first button.
    /// </summary>
    private void Navigate(IKeyboardCover? cover, Func<List<Button>, Button?> move)
    {
        keyboardInUse = true;
        var order = ReachableButtons(cover);
        bool inReach = Focused != null && order.Contains(Focused);
        Show(inReach ? move(order) : Start(cover, order));
    }

    /// <summary>The button the focus starts on: the cover's default while it can take it, else the first in reading order.</summary>
    private Button? Start(IKeyboardCover? cover, IReadOnlyList<Button> order) =>
        DefaultInReach(cover) ?? (keyboardInUse && order.Count > 0 ? order[0] : null);

    /// <summary>The top cover's default button, unless it cannot take input yet or a pointer press set the focus aside.</summary>
    private Button? DefaultInReach(IKeyboardCover? cover) =>
        cover != null && cover != dismissedCover && cover.DefaultFocus is { } preferred && ButtonReach.IsReachable(preferred, cover)
            ? preferred
            : null;

    private Button Step(List<Button> order, int step)
    {
        int index = order.IndexOf(Focused!);
        return order[(((index + step) % order.Count) + order.Count) % order.Count];
    }

    private List<Button> ReachableButtons(IKeyboardCover? cover)
    {
        buttons.Clear();
        GameObject.FindObjectsOfType(buttons);
        reachable.Clear();
        foreach (Button button in buttons)
        {
            if (ButtonReach.IsReachable(button, cover))
            {
                reachable.Add(button);
            }
        }

        reachable.Sort(ReadingOrder);
        return reachable;
    }

    private static int ReadingOrder(Button a, Button b)
    {
        Vector2 first = a.GameObject.RectTransform!.CanvasRect.Center;
        Vector2 second = b.GameObject.RectTransform!.CanvasRect.Center;
        if (MathF.Abs(first.Y - second.Y) > RowTolerance)
        {
            return second.Y.CompareTo(first.Y);
        }

        return first.X.CompareTo(second.X);
    }

    private void Show(Button? button)
    {
        Focused = button;
        ring.GameObject.SetActive(button != null);
        if (button == null)
        {
            return;
        }

        if (button.GetComponentInParent<ScrollRect>() is { } scroll)
        {
            scroll.ScrollIntoView(button.GameObject.RectTransform!.CanvasRect);
        }

        PlaceRing(button);
    }

    /// <summary>Frames the button, drawn over every screen (the ring stays the canvas's last child).</summary>
    private void PlaceRing(Button button)
    {
        Rect rect = button.GameObject.RectTransform!.CanvasRect;
        ring.AnchoredPosition = rect.Min - new Vector2(RingMargin);
        ring.SizeDelta = new Vector2(rect.Width, rect.Height) + new Vector2(2f * RingMargin);
        if (ring.Transform.Parent is { } parent && ring.Transform.GetSiblingIndex() != parent.ChildCount - 1)
        {
            ring.Transform.SetAsLastSibling();
        }
    }
}
