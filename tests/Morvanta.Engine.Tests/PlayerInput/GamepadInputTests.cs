using System.Numerics;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Tests.PlayerInput;

/// <summary>A gamepad as the loop hears it: its navigation buttons as their keys, the stick past its dead zone, held directions repeating.</summary>
public class GamepadInputTests
{
    private const string Pad = "Test pad";

    /// <summary>Counts, frame by frame, the downs a behaviour reads (and claims them when told to, as an overlay would).</summary>
    private sealed class DownWatcher : Behaviour
    {
        public readonly List<string> Heard = [];

        public bool ClaimEverything { get; set; }

        protected internal override void Update()
        {
            foreach (Key key in (Key[])[Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Escape])
            {
                if (Engine.PlayerInput.Input.GetKeyDown(key))
                {
                    Heard.Add(key.ToString());
                }
            }

            if (Engine.PlayerInput.Input.GetPadButtonDown(PadButton.Start))
            {
                Heard.Add("Start");
            }

            if (ClaimEverything)
            {
                Engine.PlayerInput.Input.Claim();
            }
        }
    }

    public static TheoryData<PadButton, string> NavigationButtons => new()
    {
        { PadButton.Up, "Up" }, { PadButton.Down, "Down" }, { PadButton.Left, "Left" }, { PadButton.Right, "Right" },
        { PadButton.A, "Enter" }, { PadButton.B, "Escape" }, { PadButton.Start, "Start" },
    };

    [Theory]
    [MemberData(nameof(NavigationButtons))]
    public void A_pad_button_is_heard_once_per_press_as_its_key(PadButton button, string heard)
    {
        var host = TestScenes.NewHost();
        var watcher = new GameObject("W").AddComponent<DownWatcher>();
        host.SetGamepad(GamepadState.Idle(Pad));
        host.Step();
        host.PressPad(button);
        host.PressPad(button);
        host.RunFrames(3);
        Assert.Equal([heard, heard], watcher.Heard);
        Assert.Equal(Pad, host.Loop.Input.GamepadName);
    }

    public static TheoryData<float, float, string?> Sticks => new()
    {
        { 0f, 0.45f, null }, { -0.3f, -0.3f, null }, { 0f, 0.6f, "Up" }, { 0f, -0.9f, "Down" }, { 0.7f, 0.4f, "Right" },
        { -0.55f, 0.5f, "Left" }, { float.NaN, 1f, null }, { 0.6f, 0.6f, "Up" },
    };

    /// <summary>A stick inside the dead zone moves nothing; past it, the axis it leans furthest along is the direction.</summary>
    [Theory]
    [MemberData(nameof(Sticks))]
    public void The_stick_past_its_dead_zone_is_the_d_pad_of_its_strongest_axis(float x, float y, string? heard)
    {
        var host = TestScenes.NewHost();
        var watcher = new GameObject("W").AddComponent<DownWatcher>();
        host.SetGamepad(new GamepadState(Pad, [], new Vector2(x, y)));
        host.RunFrames(2);
        Assert.Equal(heard is null ? [] : [heard], watcher.Heard);
    }

    /// <summary>Held, a direction presses at once, after the first wait and then at every repeat; let go and pushed again, at once.</summary>
    [Fact]
    public void A_held_direction_repeats_like_a_held_key()
    {
        var host = TestScenes.NewHost();
        host.FrameTime = 0.02f;
        var watcher = new GameObject("W").AddComponent<DownWatcher>();
        host.SetGamepad(new GamepadState(Pad, [PadButton.Down], Vector2.Zero));
        var pressedAt = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            int before = watcher.Heard.Count;
            host.Step();
            if (watcher.Heard.Count > before)
            {
                pressedAt.Add(host.Clock.UnscaledTime);
            }
        }

        float first = pressedAt[0];
        Assert.Equal([0f, PadDirections.FirstRepeatSeconds, PadDirections.FirstRepeatSeconds + PadDirections.RepeatSeconds,
            PadDirections.FirstRepeatSeconds + (2 * PadDirections.RepeatSeconds), PadDirections.FirstRepeatSeconds + (3 * PadDirections.RepeatSeconds)],
            pressedAt.Select(t => MathF.Round(t - first, 2)));

        // Unplugged while held: nothing more; plugged in again with the stick down: a press at once.
        host.SetGamepad(null);
        host.RunFrames(30);
        Assert.Equal(pressedAt.Count, watcher.Heard.Count);
        Assert.Null(host.Loop.Input.GamepadName);
        host.SetGamepad(new GamepadState(Pad, [], new Vector2(0f, -1f)));
        host.Step();
        Assert.Equal(pressedAt.Count + 1, watcher.Heard.Count);
    }

    /// <summary>A behaviour that claims a frame's presses leaves none, of the keyboard or the pad, to the ones after it.</summary>
    [Fact]
    public void Claimed_presses_go_down_for_nobody_later_in_the_frame()
    {
        var host = TestScenes.NewHost();
        var first = new GameObject("First").AddComponent<DownWatcher>();
        first.ClaimEverything = true;
        var later = new GameObject("Later").AddComponent<DownWatcher>();
        host.Step();
        host.PressBack();
        host.PressPad(PadButton.Start);
        Assert.Equal(["Escape", "Start"], first.Heard);
        Assert.Empty(later.Heard);

        first.ClaimEverything = false;
        host.PressPad(PadButton.B);
        Assert.Equal(["Escape"], later.Heard);
    }
}
