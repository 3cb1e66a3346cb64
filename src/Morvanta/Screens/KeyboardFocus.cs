using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// Moves a visible focus over the buttons of the top screen with the keyboard: Tab, Down and Right go to the next
/// button in reading order (top to bottom, then left to right), Shift+Tab, Up and Left to the previous one, and Enter
/// presses the focused button as a tap would. The top screen's buttons are those a tap could reach now, so an open
/// panel or popup takes the focus to its own buttons. The focus shows only once a navigation key was used; a pointer
/// press hides it again.
/// </summary>
public sealed class KeyboardFocus : Behaviour
{
    /// <summary>Button centres closer than this vertically count as one row of the reading order.</summary>
    private const float RowTolerance = 40f;
    private const float RingMargin = 10f;
    private const float RefocusRetrySeconds = 0.25f;

    private readonly List<Button> buttons = [];
    private readonly List<Button> reachable = [];

    /// <summary>True from a navigation key until a pointer press: the focus is shown whenever a button can take it.</summary>
    private bool keyboardInUse;
    private float nextRefocus;

    /// <summary>The frame drawn around the focused button; shown and hidden with the focus.</summary>
    public RectTransform ring = null!;

    /// <summary>The focused button, or null while the focus is hidden.</summary>
    public Button? Focused { get; private set; }

    /// <summary>The buttons the focus can go to now, in reading order.</summary>
    public IReadOnlyList<Button> ReachableButtons()
    {
        buttons.Clear();
        GameObject.FindObjectsOfType(buttons);
        reachable.Clear();
        reachable.AddRange(buttons.Where(ButtonReach.IsReachable));
        reachable.Sort(ReadingOrder);
        return reachable;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            keyboardInUse = false;
            Show(null);
            return;
        }

        int step = NavigationStep();
        if (step != 0)
        {
            keyboardInUse = true;
            Move(step);
        }
        else if (Focused != null && Input.GetKeyDown(Key.Enter))
        {
            Press(Focused);
        }
    }

    /// <summary>
    /// After every frame's updates: a focused button that went away hands the focus to the first button of the new
    /// top screen, once it takes input (a screen change locks input for a moment, so this is tried again a little later).
    /// </summary>
    protected override void LateUpdate()
    {
        if (!keyboardInUse)
        {
            return;
        }

        if (Focused != null && ButtonReach.IsReachable(Focused))
        {
            PlaceRing(Focused);
            return;
        }

        if (Time.UnscaledTime < nextRefocus)
        {
            return;
        }

        nextRefocus = Time.UnscaledTime + RefocusRetrySeconds;
        var now = ReachableButtons();
        Show(now.Count > 0 ? now[0] : null);
    }

    private static int NavigationStep()
    {
        bool shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        if (Input.GetKeyDown(Key.Tab))
        {
            return shift ? -1 : 1;
        }

        if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.Right))
        {
            return 1;
        }

        return Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.Left) ? -1 : 0;
    }

    private static void Press(Button button)
    {
        if (ButtonReach.IsReachable(button))
        {
            button.OnClick.Invoke();
        }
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

    private void Move(int step)
    {
        var order = ReachableButtons();
        if (order.Count == 0)
        {
            Show(null);
            return;
        }

        int index = Focused == null ? -1 : IndexOf(order, Focused);
        int next = index < 0
            ? (step > 0 ? 0 : order.Count - 1)
            : (((index + step) % order.Count) + order.Count) % order.Count;
        Show(order[next]);
    }

    private static int IndexOf(IReadOnlyList<Button> order, Button button)
    {
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i] == button)
            {
                return i;
            }
        }

        return -1;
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
