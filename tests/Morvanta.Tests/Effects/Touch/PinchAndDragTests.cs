/*
 * Feeds simulated touches through the headless host to test pinching, dragging in the world and a
 * world-space button. Pinch events are collected in one list, so their order and frames can be
 * compared. The drag and button tests need a camera with a pointer raycaster and an object with a
 * collider, since presses reach them through the world. Input is queued first and takes effect
 * when the host steps.
 */
using System.Numerics;
using Morvanta.Effects.Touch;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;

namespace Morvanta.Tests.Effects.Touch;

public sealed class PinchAndDragTests
{
    /// <summary>
    /// The middle of a 1080 by 1920 screen, where the pointer ray runs straight along the camera's
    /// view axis and meets objects at X and Y zero.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);

    [Fact]
    public void Both_fingers_down_in_one_frame_start_the_pinch_in_that_frame_then_moves_and_a_lift_end_it()
    {
        var host = EffectsHost.New();
        var (pinch, events) = Pinch();

        host.TouchDown(0, new Vector2(400f, 900f));
        host.TouchDown(1, new Vector2(700f, 1000f));
        host.Step();
        Assert.Equal(["start"], events.Select(e => e.Kind));

        // Calling TouchDown for a finger that is already down moves it, which is how the tests
        // produce a drag.
        host.TouchDown(1, new Vector2(800f, 1100f));
        host.Step();
        host.TouchUp(0);
        host.Step();

        Assert.Equal(["start", "move", "end"], events.Select(e => e.Kind));
        var move = events[1].Data;
        // The initial positions stay as they were when the pinch began, while the current ones
        // follow the fingers.
        Assert.Equal((new Vector2(400f, 900f), new Vector2(700f, 1000f)), (move.initialPosition1, move.initialPosition2));
        Assert.Equal(new Vector2(800f, 1100f), move.currentPosition2);
        // The lifted finger is still part of the end event, carrying its Ended phase.
        Assert.Equal(TouchPhase.Ended, events[2].Data.t1.Phase);
        Assert.False(pinch.InitialEvent);
    }

    [Fact]
    public void A_second_finger_landing_while_the_first_moves_starts_and_moves_the_pinch_in_the_same_frame()
    {
        var host = EffectsHost.New();
        var (_, events) = Pinch();
        host.TouchDown(0, new Vector2(400f, 900f));
        host.Step();
        // One finger alone must not raise any pinch event.
        Assert.Empty(events);

        host.TouchDown(0, new Vector2(380f, 880f));
        host.TouchDown(1, new Vector2(700f, 1000f));
        // Read before the step, so both events are expected in the following frame, frame + 1.
        var frame = Time.FrameCount;
        host.Step();

        Assert.Equal([("start", frame + 1), ("move", frame + 1)], events.Select(e => (e.Kind, e.Frame)));
        // The pinch starts from where the first finger was before this frame's move, so the move
        // event still has a distance to report.
        Assert.Equal(new Vector2(400f, 900f), events[1].Data.initialPosition1);
        Assert.Equal(new Vector2(380f, 880f), events[1].Data.currentPosition1);
    }

    [Fact]
    public void A_drag_object_follows_the_pointer_in_its_plane_and_keeps_its_depth()
    {
        var host = EffectsHost.New();
        var camera = WorldStage();
        var drag = Draggable<DragAndDrop, BoxCollider2D>(new Vector3(0f, 0f, 5f));
        var downs = 0;
        drag.onTouchDown.AddListener(_ => downs++);

        host.TouchDown(0, Centre);
        host.Step();
        host.TouchDown(0, new Vector2(810f, 960f));
        host.Step();

        // Pixel 810 is 270 right of the centre, half of the 540 half-width, hence 0.5. Half the 60
        // degree view is PI / 6, and its tangent times the aspect ratio and the depth of 5 gives
        // the half-width of the view there. The result is 0.5 * 0.577 * 0.5625 * 5, about 0.812.
        var expectedX = 0.5f * MathF.Tan(MathF.PI / 6f) * (1080f / 1920f) * 5f;
        Assert.Equal(1, downs);
        Assert.Same(camera, drag.cam);
        Assert.Equal(expectedX, drag.Transform.Position.X, 3);
        Assert.Equal(0f, drag.Transform.Position.Y, 3);
        Assert.Equal(5f, drag.Transform.Position.Z);

        host.TouchUp(0);
        host.Step();
        Assert.False(drag.isTouchDown);
        // The camera is held only for the duration of a drag and let go at the release.
        Assert.Null(drag.cam);
    }

    [Fact]
    public void A_non_interactable_drag_object_ignores_presses_and_its_collider_is_off()
    {
        var host = EffectsHost.New();
        WorldStage();
        var drag = Draggable<DragAndDrop, BoxCollider2D>(new Vector3(0f, 0f, 5f));
        var events = 0;
        drag.onTouchDown.AddListener(_ => events++);
        drag.onTouchUp.AddListener(_ => events++);
        drag.Intractable = false;

        host.Drag(Centre, new Vector2(810f, 960f));
        // The disabled collider already keeps the simulated drag away. Calling the handler
        // directly skips the raycast and tests the component's own refusal.
        drag.OnWorldPointerDown(new WorldPointerEvent(Centre, Vector2.Zero, Camera.Main!));
        host.Step();

        Assert.Equal(0, events);
        Assert.False(drag.isTouchDown);
        Assert.False(drag.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(new Vector3(0f, 0f, 5f), drag.Transform.Position);
    }

    [Fact]
    public void Switching_a_drag_off_mid_drag_ends_it()
    {
        var host = EffectsHost.New();
        WorldStage();
        var drag = Draggable<DragAndDrop, BoxCollider2D>(new Vector3(0f, 0f, 5f));
        host.TouchDown(0, Centre);
        host.Step();

        // Switched off while the finger is still down, so the following move must neither shift
        // the object nor keep the drag alive.
        drag.Intractable = false;
        host.TouchDown(0, new Vector2(810f, 960f));
        host.Step();

        Assert.False(drag.isTouchDown);
        Assert.Equal(0f, drag.Transform.Position.X, 3);
    }

    [Fact]
    public void The_3d_drag_reports_each_frame_of_the_hold_with_the_press_camera_and_never_moves()
    {
        var host = EffectsHost.New();
        var camera = WorldStage();
        var drag = Draggable<DragAndDrop3D, BoxCollider3D>(new Vector3(0f, 0f, 5f));
        // The hold event may be null, so it is assigned before a listener can be added.
        drag.onTouchHold = new TouchEvent<DragAndDrop3D>();
        var seen = new List<(string Kind, Camera? Camera)>();
        // Each listener reads the camera from its event at the moment it fires, which shows that
        // the press camera is available in all three phases.
        drag.onTouchDown.AddListener(d => seen.Add(("down", d.onTouchDown.camera)));
        drag.onTouchHold.AddListener(d => seen.Add(("hold", d.onTouchHold!.camera)));
        drag.onTouchUp.AddListener(d => seen.Add(("up", d.onTouchUp.camera)));

        host.Drag(Centre, new Vector2(810f, 960f), steps: 3);

        Assert.Equal("down", seen[0].Kind);
        Assert.Equal("up", seen[^1].Kind);
        Assert.True(seen.Count(s => s.Kind == "hold") >= 3);
        Assert.All(seen, s => Assert.Same(camera, s.Camera));
        Assert.Equal(new Vector3(0f, 0f, 5f), drag.Transform.Position);
    }

    [Fact]
    public void A_world_button_clicks_through_its_collider_unless_switched_off_or_covered_by_ui()
    {
        var host = EffectsHost.New();
        WorldStage();
        var obj = new GameObject("Shell");
        obj.Transform.Position = new Vector3(0f, 0f, 5f);
        obj.AddComponent<BoxCollider2D>().size = new Vector2(2f, 2f);
        var button = obj.AddComponent<WorldUIButton>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        host.Tap(Centre);
        // At a depth of 5 this corner tap lands near X -1.3 and Y -2.6, outside a box that reaches
        // only 1 unit from its centre.
        host.Tap(new Vector2(100f, 100f));
        Assert.Equal(1, clicks);

        button.Intractable = false;
        host.Tap(Centre);
        Assert.Equal(1, clicks);

        // Switched on again so that the cover alone can explain the missing click.
        button.Intractable = true;
        var cover = GameObject.CreateUI("Cover", EffectsHost.Canvas().Transform);
        // Stretched over the whole canvas and set as a raycast target, the image lies over the
        // button and takes the tap.
        cover.RectTransform!.Stretch();
        cover.AddComponent<Image>().RaycastTarget = true;
        host.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Returns the live event list, which keeps filling as the host steps. The frame number is
    /// noted when an event fires, so events sharing a frame can be told apart from events in
    /// successive frames.
    /// </summary>
    private static (PinchZoom Pinch, List<(string Kind, int Frame, PinchZoomData Data)> Events) Pinch()
    {
        var pinch = new GameObject("Pinch").AddComponent<PinchZoom>();
        var events = new List<(string Kind, int Frame, PinchZoomData Data)>();
        pinch.onPinchZoomStarEvent.AddListener(d => events.Add(("start", Time.FrameCount, d)));
        pinch.onPinchZoomEvent.AddListener(d => events.Add(("move", Time.FrameCount, d)));
        pinch.onPinchZoomEndEvent.AddListener(d => events.Add(("end", Time.FrameCount, d)));
        return (pinch, events);
    }

    /// <summary>A camera at the origin looking along +Z with a 60° view, and the world pointer delivery.</summary>
    private static Camera WorldStage()
    {
        // The tag is what makes this camera available as Camera.Main, which one test uses to build
        // its own pointer event.
        var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        cameraObject.AddComponent<WorldPointerRaycaster>();
        return camera;
    }

    private static TDrag Draggable<TDrag, TCollider>(Vector3 position)
        where TDrag : DragTouch, new()
        where TCollider : WorldCollider, new()
    {
        var obj = new GameObject(typeof(TDrag).Name);
        obj.Transform.Position = position;
        var collider = obj.AddComponent<TCollider>();
        // The size is set through the concrete collider types, and the two differ in dimensions.
        // Any other collider type passes through with its default size, so a new one needs its own
        // branch.
        if (collider is BoxCollider2D flat)
        {
            flat.size = new Vector2(2f, 2f);
        }
        else if (collider is BoxCollider3D box)
        {
            box.size = new Vector3(2f, 2f, 2f);
        }

        // The drag component goes on last, when the position and collider are already in place.
        return obj.AddComponent<TDrag>();
    }
}
