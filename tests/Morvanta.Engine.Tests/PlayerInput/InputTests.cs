/*
 * Feeds keys and touches to a headless host and checks what the static input class reports in the
 * frame that follows. Input is queued first and becomes visible with the next step, so feeding,
 * stepping and reading must keep that order.
 */
using System.Numerics;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Tests.PlayerInput;

public class InputTests
{
    private sealed class BackWatcher : Behaviour
    {
        public int BackPresses { get; private set; }

        protected internal override void Update()
        {
            if (Engine.PlayerInput.Input.GetKeyDown(Key.Escape))
            {
                BackPresses++;
            }
        }
    }

    [Fact]
    public void Back_key_is_down_on_exactly_one_frame()
    {
        var host = TestScenes.NewHost();
        var watcher = new GameObject("W").AddComponent<BackWatcher>();
        host.Step();
        host.PressBack();
        // Three frames but one press: the key counts as down only in the first of them.
        host.RunFrames(3);
        Assert.Equal(1, watcher.BackPresses);

        // Fed as a plain Escape key, the press reaches the same check as the back button.
        host.Loop.Input.Feed.PressKey(Key.Escape);
        host.Step();
        Assert.Equal(2, watcher.BackPresses);
    }

    [Fact]
    public void Touches_go_through_began_moved_stationary_ended()
    {
        var host = TestScenes.NewHost();
        var phases = new List<(int, TouchPhase)>();
        // Has to run after every step, since a phase describes only the latest frame.
        void Record()
        {
            for (var i = 0; i < Engine.PlayerInput.Input.TouchCount; i++)
            {
                var t = Engine.PlayerInput.Input.GetTouch(i);
                phases.Add((t.FingerId, t.Phase));
            }
        }

        host.TouchDown(0, new Vector2(10f, 10f));
        host.Step();
        Record();
        Assert.True(Engine.PlayerInput.Input.GetMouseButtonDown(0));
        // Finger 0 is already down, so a second touch-down at a new place is a move, while finger
        // 1 begins.
        host.TouchDown(0, new Vector2(20f, 10f));
        host.TouchDown(1, new Vector2(50f, 50f));
        host.Step();
        Record();
        host.Step();
        Record();
        // The lifted finger is still listed for one frame, as ended, while finger 1 stays.
        host.TouchUp(0);
        host.Step();
        Record();
        Assert.True(Engine.PlayerInput.Input.GetMouseButtonUp(0));
        // The pointer stays where finger 0 last was and does not jump to finger 1 at (50, 50).
        Assert.Equal(new Vector2(20f, 10f), Engine.PlayerInput.Input.PointerPosition);

        Assert.Equal(
            [(0, TouchPhase.Began), (0, TouchPhase.Moved), (1, TouchPhase.Began), (0, TouchPhase.Stationary), (1, TouchPhase.Stationary), (0, TouchPhase.Ended), (1, TouchPhase.Stationary)],
            phases);
    }
}
