/*
 * Checks how one window frame is split into the smaller frames the engine runs. The first test
 * looks at the split alone: the number of steps, their total and their upper limit. The second
 * applies each step to a real GameLoop and runs it before the next, because the engine can only
 * tell two clicks apart if each press and release reaches it in a frame of its own.
 */
using System.Numerics;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Input;
using Morvanta.Desktop.Tests.Support;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Desktop.Tests.Hosting;

public sealed class FrameStepsTests
{
    /// <summary>
    /// The step count is the largest of one, the time divided by 250 ms and rounded up, and the
    /// number of button changes. So 700 ms gives 3, 16 ms with 4 changes gives 4, and 1000 ms with
    /// 2 changes also gives 4.
    /// </summary>
    [Theory]
    [InlineData(16, 0, 1)]
    [InlineData(0, 0, 1)]
    [InlineData(500, 0, 2)]
    [InlineData(700, 0, 3)]
    [InlineData(16, 4, 4)]
    [InlineData(1000, 2, 4)]
    public void A_window_frame_runs_as_engine_frames_of_at_most_a_quarter_second_one_per_button_change(
        int milliseconds, int changes, int expectedSteps)
    {
        var input = DesktopInputFrame.None with
        {
            PointerChanges = [.. Enumerable.Range(0, changes).Select(i => new PointerChange(i % 2 == 0, Vector2.One))],
        };

        var steps = FrameSteps.Split(input, TimeSpan.FromMilliseconds(milliseconds)).ToList();

        Assert.Equal(expectedSteps, steps.Count);
        // Splitting must neither lose nor add time, or the engine clock would drift from the real
        // one.
        Assert.Equal(milliseconds, steps.Sum(s => s.Delta.TotalMilliseconds), 6);
        Assert.All(steps, s => Assert.True(s.Delta <= FrameSteps.MaximumStep));
    }

    [Fact]
    public void Two_quick_clicks_within_one_slow_frame_are_two_clicks_and_the_engine_clock_keeps_real_time()
    {
        var loop = new GameLoop();
        var clicks = 0;
        var scroll = 0f;
        loop.RegisterScene(0, "Main", _ =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var button = GameObject.CreateUI("Button", canvas.Transform);
            button.RectTransform!.SizeDelta = new Vector2(200, 200);
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        });
        loop.LoadScene(0);
        var centre = new Vector2(540, 960);
        var twoClicks = new DesktopInputFrame(centre, false, [], [Key.Enter], false)
        {
            PointerChanges = [new(true, centre), new(false, centre), new(true, centre), new(false, centre)],
            Scroll = 1f,
        };

        // The first frame brings the pointer over the button before any press. It then serves as
        // the idle frame that fills the rest of the run.
        var frames = new[] { DesktopInputFrame.None with { Pointer = centre }, twoClicks };
        var enterPresses = 0;
        foreach (var frame in frames.Concat(Enumerable.Repeat(frames[0], 238)))
        {
            foreach (var (input, delta) in FrameSteps.Split(frame, TimeSpan.FromMilliseconds(500)))
            {
                input.ApplyTo(loop.Input.Feed);
                loop.RunFrame((float)delta.TotalSeconds);
                // Read after each step, not each window frame: the click frame becomes four steps,
                // and Enter and the scroll must arrive in only one of them, not four times.
                enterPresses += loop.Input.GetKeyDown(Key.Enter) ? 1 : 0;
                scroll += loop.Input.ScrollDelta;
            }
        }

        Assert.Equal(2, clicks);
        Assert.Equal(1, enterPresses);
        Assert.Equal(1f, scroll);
        // 240 frames of 500 ms make 120 s.
        Assert.Equal(120.0, loop.Clock.Time, 3);
    }
}
