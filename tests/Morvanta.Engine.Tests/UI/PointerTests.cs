/*
 * Checks how touches, drags and the wheel find their targets and what turns a press into a click.
 * Tests feed input through the host in canvas coordinates, where (540, 960) is the centre, and
 * step frames so that it is processed. PointerLog records raw events, while button listeners count
 * finished clicks. The scroll tests share the ScrollView helper and read the result from the
 * content's anchored position.
 */
using System.Numerics;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Tests.UI;

public class PointerTests
{
    private sealed class PointerLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");
    }

    [Fact]
    public void Events_go_to_the_top_most_target_and_bubble_to_the_nearest_handler()
    {
        var host = TestScenes.NewHost();
        var canvas = TestScenes.Canvas();
        var under = GameObject.CreateUI("Under", canvas.Transform);
        under.RectTransform!.SizeDelta = new Vector2(500f, 500f);
        under.AddComponent<Image>();
        var underLog = under.AddComponent<PointerLog>();
        // Created after Under, so it lies on top. It has no graphic of its own: the hit lands on
        // its child Label, and the events climb to the log here.
        var over = GameObject.CreateUI("Over", canvas.Transform);
        over.RectTransform!.SizeDelta = new Vector2(500f, 500f);
        var overLog = over.AddComponent<PointerLog>();
        var child = GameObject.CreateUI("Label", over.Transform);
        child.AddComponent<Image>();
        host.Step();

        host.Tap(new Vector2(540f, 960f));
        Assert.Equal(["down", "up", "click"], overLog.Events);
        Assert.Empty(underLog.Events);

        // With its only graphic ignored by raycasts, the upper object no longer catches the tap,
        // which falls through to the one beneath.
        child.GetComponent<Image>()!.RaycastTarget = false;
        host.Tap(new Vector2(540f, 960f));
        Assert.Equal(["down", "up", "click"], underLog.Events);
    }

    [Fact]
    public void Releasing_outside_the_pressed_target_is_no_click()
    {
        var host = TestScenes.NewHost();
        var button = TestScenes.Button(TestScenes.Canvas().Transform, "B", Vector2.Zero, new Vector2(100f, 100f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.Step();

        host.TouchDown(0, new Vector2(540f, 960f));
        host.Step();
        Assert.True(button.IsPressed);
        // A second TouchDown with the same id moves that touch. At y = 1500 it is well outside the
        // button, which covers 910 to 1010.
        host.TouchDown(0, new Vector2(540f, 1500f));
        host.Step();
        host.TouchUp(0);
        host.Step();
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Turning_the_input_switch_off_mid_press_cancels_the_click()
    {
        var host = TestScenes.NewHost();
        var button = TestScenes.Button(TestScenes.Canvas().Transform, "B", Vector2.Zero, new Vector2(100f, 100f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.Step();

        host.TouchDown(0, new Vector2(540f, 960f));
        host.Step();
        // The switch goes off between press and release. Input is turned on again afterwards to
        // show that the release is not held back and delivered late as a click.
        EventSystem.InputEnabled = false;
        host.TouchUp(0);
        host.Step();
        EventSystem.InputEnabled = true;
        host.Step();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Dragging_a_scroll_view_scrolls_it_and_suppresses_the_click_underneath()
    {
        var host = TestScenes.NewHost();
        var (scroll, content) = ScrollView(masked: true);
        // Without inertia the content moves only with the pointer, so the positions below can be
        // worked out exactly.
        scroll.Inertia = false;
        var button = TestScenes.Button(content, "Item", new Vector2(0f, -300f), new Vector2(600f, 200f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var changes = new List<Vector2>();
        scroll.OnValueChanged.AddListener(changes.Add);
        host.Step();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);

        host.Drag(new Vector2(540f, 700f), new Vector2(540f, 1300f));
        Assert.Equal(0, clicks);
        Assert.NotEmpty(changes);
        // The pointer rises 600 and the content follows one to one. The scroll range is 1800 - 600
        // = 1200, so the normalised position falls from 1 at the top to 1 - 600 / 1200 = 0.5.
        Assert.Equal(600f, content.AnchoredPosition.Y, 1);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 2);

        scroll.StopMovement();
        // Zero is the bottom of the list, an offset of 1200. The two downward drags of 600 each
        // then bring it to 600 and back to 0, the second in only three steps.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(1200f, content.AnchoredPosition.Y, 1);
        host.Drag(new Vector2(540f, 700f), new Vector2(540f, 100f));
        Assert.Equal(1200f - 600f, content.AnchoredPosition.Y, 1);
        host.Drag(new Vector2(540f, 700f), new Vector2(540f, 100f), steps: 3);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);

        scroll.Inertia = true;
        host.Drag(new Vector2(540f, 700f), new Vector2(540f, 1000f), steps: 3);
        var released = content.AnchoredPosition.Y;
        host.RunFor(3f);
        // After release the content must coast on by at least one unit, yet never past the 1200
        // end.
        Assert.InRange(content.AnchoredPosition.Y, released + 1f, 1200f);
    }

    [Fact]
    public void The_wheel_scrolls_the_scroll_view_under_the_pointer_within_its_ends_and_nothing_else()
    {
        var host = TestScenes.NewHost();
        var (scroll, content) = ScrollView(masked: false);
        TestScenes.Button(content, "Item", new Vector2(0f, -300f), new Vector2(600f, 200f));
        var feed = host.Loop.Input.Feed;
        feed.SetHover(new Vector2(540f, 960f));

        // Towards the user: further down the list, even with the pointer over an item inside it.
        feed.Scroll(-2f);
        host.Step();
        // Two notches move 240, which is 120 a notch.
        Assert.Equal(240f, content.AnchoredPosition.Y, 1);
        // A hundred notches would be 12000, far beyond the range, so the content stops at the 1200
        // end; one notch back then gives 1080.
        feed.Scroll(-100f);
        host.Step();
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        feed.Scroll(1f);
        host.Step();
        Assert.Equal(1200f - 120f, content.AnchoredPosition.Y, 1);

        // The view covers x 240 to 840 and y 660 to 1260, so this point is outside it and the
        // wheel must change nothing.
        feed.SetHover(new Vector2(100f, 100f));
        feed.Scroll(3f);
        host.Step();
        Assert.Equal(1200f - 120f, content.AnchoredPosition.Y, 1);
    }

    /// <summary>A 600 x 600 scroll view in the middle of a new canvas, over a list three times its height, at its top.</summary>
    private static (ScrollRect Scroll, RectTransform Content) ScrollView(bool masked)
    {
        var view = GameObject.CreateUI("Scroll", TestScenes.Canvas().Transform);
        view.RectTransform!.SizeDelta = new Vector2(600f, 600f);
        view.AddComponent<Image>();
        if (masked)
        {
            view.AddComponent<RectMask>();
        }

        var scroll = view.AddComponent<ScrollRect>();
        var content = GameObject.CreateUI("Content", view.Transform).RectTransform!;
        // Full width and hung from the view's top edge by a top pivot, so AnchoredPosition.Y is
        // simply the distance scrolled: 0 at the top, 1200 at the bottom.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 1800f);
        scroll.Content = content;
        return (scroll, content);
    }
}
