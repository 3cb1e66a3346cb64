/*
 * Checks the path from window input to the engine's Input: the key table, window pixels turned
 * into canvas units, and whole input frames. ApplyTo writes a DesktopInputFrame to
 * loop.Input.Feed, and the answers are read after the RunFrame that follows. The two loop tests
 * each run a second frame with DesktopInputFrame.None on the same loop, which shows how input
 * ends.
 */
using System.Numerics;
using Morvanta.Desktop.Input;
using Morvanta.Desktop.Tests.Support;
using Morvanta.Desktop.Window;
using Morvanta.Engine.PlayerInput;

namespace Morvanta.Desktop.Tests.Input;

public sealed class InputMappingTests
{
    [Fact]
    public void Every_engine_key_but_none_has_a_raylib_key()
    {
        var mapped = KeyMap.EngineKeys.ToHashSet();

        // The sets must match both ways: a new Key without a mapping fails, and so does None
        // appearing in the map.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).ToHashSet(), mapped);
    }

    [Fact]
    public void A_click_at_the_top_left_of_the_letterboxed_canvas_is_the_engines_top_left()
    {
        // At 900 high the 1080x1920 canvas is only about 506 wide, so the bars stand at the sides.
        // Engine y grows upwards, which makes the top edge 1920 and not 0.
        var box = Letterbox.Fit(800, 900);

        var corner = InputSampler.ToEngineCanvas(box.WindowToCanvas(new Vector2(box.OffsetX, box.OffsetY)));
        var centre = InputSampler.ToEngineCanvas(box.WindowToCanvas(new Vector2(400, 450)));

        Assert.Equal(0f, corner.X, 3);
        Assert.Equal(1920f, corner.Y, 3);
        Assert.Equal(540f, centre.X, 0);
        Assert.Equal(960f, centre.Y, 0);
    }

    [Fact]
    public void The_mouse_is_finger_zero_and_queued_presses_survive_a_release_within_the_frame()
    {
        var loop = new Morvanta.Engine.Hosting.GameLoop();
        // Space is in the second key list only and the first is empty, yet it must read as going
        // down.
        var held = new DesktopInputFrame(new Vector2(100, 200), true, [], [Key.Space], false);

        held.ApplyTo(loop.Input.Feed);
        loop.RunFrame(1f / 60f);
        Assert.True(loop.Input.PointerDown);
        Assert.Equal(new Vector2(100, 200), loop.Input.PointerPosition);
        Assert.True(loop.Input.GetKeyDown(Key.Space));

        DesktopInputFrame.None.ApplyTo(loop.Input.Feed);
        loop.RunFrame(1f / 60f);
        Assert.True(loop.Input.PointerUp);
        Assert.False(loop.Input.GetKey(Key.Space));
    }

    /// <summary>A frame's pad reaches the engine as its buttons and name; a frame without one unplugs it.</summary>
    [Fact]
    public void A_frames_gamepad_is_the_engines_pad_and_a_frame_without_one_unplugs_it()
    {
        var loop = new Morvanta.Engine.Hosting.GameLoop();
        var padded = DesktopInputFrame.None with { Gamepad = new GamepadState("Pad", [PadButton.A, PadButton.Start], Vector2.Zero) };

        padded.ApplyTo(loop.Input.Feed);
        loop.RunFrame(1f / 60f);
        Assert.Equal("Pad", loop.Input.GamepadName);
        Assert.True(loop.Input.GetPadButtonDown(PadButton.Start));
        // The frame differs from None only in its pad, so Enter has to come from the pad's
        // buttons.
        Assert.True(loop.Input.GetKeyDown(Key.Enter));

        DesktopInputFrame.None.ApplyTo(loop.Input.Feed);
        loop.RunFrame(1f / 60f);
        Assert.Null(loop.Input.GamepadName);
        Assert.False(loop.Input.GetPadButtonDown(PadButton.Start));
    }
}
