/*
 * Checks double-click detection, a press-and-hold touch button and full-screen tap detection on a
 * simulated host. Each test creates its EffectsHost first, then adds the component to test, and
 * time moves only as the host is stepped or fed input. The timing tests call OnPointerClick
 * directly, so the gap between clicks is exactly what was stepped. The later ones send touches
 * through the host, and those aimed at a UI component need the raycast target that Graphic builds
 * under the pointer.
 */
using System.Numerics;
using Morvanta.Effects.Touch;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Tests.Effects.Touch;

public sealed class TapWidgetTests
{
    /// <summary>Gaps between successive clicks, the double taps they make, and whether a click is still pending.</summary>
    public static TheoryData<float[], int, bool> DoubleTapTimings => new()
    {
        { [0.15f], 1, false },
        { [0.11f], 1, false },
        { [0.19f], 1, false },
        { [0.05f], 0, true },
        { [0.05f, 0.1f], 1, false },
        { [0.25f], 0, true },
        { [0.5f, 0.15f], 1, false },
        { [0.15f, 0.15f], 1, true },
        { [0.15f, 0.15f, 0.15f], 2, false },
    };

    /// <summary>
    /// With gaps 0.05 and 0.1 the second click comes too soon and is ignored, so the third is
    /// measured from the first, at 0.15, and pairs. With 0.5 and 0.15 the second click is too late
    /// to pair and becomes the new pending one. A pair uses up both clicks, so a third click 0.15
    /// later only starts a new wait.
    /// </summary>
    [Theory]
    [MemberData(nameof(DoubleTapTimings))]
    public void Double_taps_follow_the_gap_between_clicks(float[] gaps, int expectedDoubleTaps, bool stillPending)
    {
        var host = EffectsHost.New();
        var detector = new GameObject("Detector").AddComponent<DoubleClickUI>();
        var fired = 0;
        detector.onDoubleTap.AddListener(_ => fired++);
        host.Step(1f);

        detector.OnPointerClick(new PointerEventData());
        foreach (var gap in gaps)
        {
            host.Step(gap);
            detector.OnPointerClick(new PointerEventData());
        }

        Assert.Equal(expectedDoubleTaps, fired);
        // The count stands at 1 while a click waits for its partner and returns to 0 once a pair
        // has fired.
        Assert.Equal(stillPending ? 1 : 0, detector.tapCount);
    }

    [Fact]
    public void A_click_too_soon_keeps_the_pending_tap_at_its_first_time()
    {
        var host = EffectsHost.New();
        var detector = new GameObject("Detector").AddComponent<DoubleClickUI>();
        host.Step(1f);
        detector.OnPointerClick(new PointerEventData());
        var first = detector.tapTime;

        host.Step(0.05f);
        detector.OnPointerClick(new PointerEventData());

        // If the early click moved this time forward, a quick stray click would shift the window
        // in which the next one can pair.
        Assert.Equal(first, detector.tapTime);
    }

    [Fact]
    public void Two_real_taps_on_the_ui_make_a_double_tap_and_pausing_forgets_a_pending_one()
    {
        var host = EffectsHost.New();
        var target = Graphic("Target", new Vector2(540f, 960f));
        var detector = target.AddComponent<DoubleClickUI>();
        var taps = new List<DoubleClickUI>();
        detector.onDoubleTap.AddListener(taps.Add);

        host.Tap(new Vector2(540f, 960f));
        host.RunFor(0.1f);
        host.Tap(new Vector2(540f, 960f));
        Assert.Equal([detector], taps);

        // The pair before this used up its clicks, so this tap is pending alone until the pause
        // clears it.
        host.Tap(new Vector2(540f, 960f));
        host.Pause();
        host.Resume();
        Assert.Equal(0, detector.tapCount);
    }

    [Fact]
    public void The_touch_button_reports_press_every_frame_of_the_hold_with_its_movement_and_release()
    {
        var host = EffectsHost.New();
        var button = Graphic("Pad", new Vector2(540f, 960f)).AddComponent<CustomTouchButton>();
        // The hold event has to be assigned before a listener can be added; the down and up events
        // are used as the component supplies them.
        button.onTouchHold = new UIEvent<HoldData>();
        var log = new List<(string Kind, Vector2 Position, Vector2 Delta)>();
        button.onTouchDown.AddListener(d => log.Add(("down", d.position, d.delta)));
        button.onTouchHold.AddListener(d => log.Add(("hold", d.position, d.delta)));
        button.onTouchUp.AddListener(d => log.Add(("up", d.position, d.delta)));

        host.TouchDown(0, new Vector2(540f, 960f));
        host.Step();
        // A second TouchDown with the same finger id moves that finger, here by (560 - 540, 950 -
        // 960) = (20, -10).
        host.TouchDown(0, new Vector2(560f, 950f));
        host.Step();
        host.TouchUp(0);
        host.Step();

        Assert.Equal(("down", new Vector2(540f, 960f), Vector2.Zero), log[0]);
        // Other hold entries may be logged besides this one, so the test looks for it anywhere in
        // the log.
        Assert.Contains(("hold", new Vector2(560f, 950f), new Vector2(20f, -10f)), log);
        Assert.Equal("up", log[^1].Kind);
        Assert.False(button.isHold);
    }

    [Fact]
    public void Disabling_the_touch_button_ends_its_hold()
    {
        var host = EffectsHost.New();
        var button = Graphic("Pad", new Vector2(540f, 960f)).AddComponent<CustomTouchButton>();
        host.TouchDown(0, new Vector2(540f, 960f));
        host.Step();
        Assert.True(button.isHold);

        // The finger is still down and no TouchUp is sent, so only the disabling can end the hold.
        button.Enabled = false;

        Assert.False(button.isHold);
    }

    [Fact]
    public void The_screen_tap_fires_once_per_press_anywhere()
    {
        var host = EffectsHost.New();
        var taps = 0;
        new GameObject("Taps").AddComponent<ScreenTapDetection>().onScreenTap = () => taps++;

        host.Tap(new Vector2(10f, 10f));
        host.Drag(new Vector2(500f, 500f), new Vector2(900f, 900f));

        // One from the tap and one from the drag, which counts at its press and not again as it
        // moves.
        Assert.Equal(2, taps);
    }

    /// <summary>
    /// Anchoring at zero makes the anchored position a canvas coordinate, so a touch at the same
    /// point hits the 300 by 300 image. Without RaycastTarget the touch would not reach the
    /// component.
    /// </summary>
    private static GameObject Graphic(string name, Vector2 centre)
    {
        var obj = GameObject.CreateUI(name, EffectsHost.Canvas().Transform);
        obj.RectTransform!.SetAnchors(Vector2.Zero);
        obj.RectTransform.AnchoredPosition = centre;
        obj.RectTransform.SizeDelta = new Vector2(300f, 300f);
        obj.AddComponent<Image>().RaycastTarget = true;
        return obj;
    }
}
