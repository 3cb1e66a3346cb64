/*
 * Checks how coroutines move through frames, scaled waits, conditions and nested enumerators, and
 * what ends them early. Runner's enumerator adds an entry to Steps at each stage, stamped with the
 * frame or game time where that matters. A test starts it, steps the host and reads the list to
 * see how far the body has got.
 */
using System.Collections;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Engine.Tests.Timing;

public class SequenceTests
{
    private sealed class Runner : Behaviour
    {
        public List<string> Steps { get; } = [];

        public bool Flag { get; set; }

        public IEnumerator WaitGameTime()
        {
            Steps.Add($"start@{Time.FrameCount}");
            yield return null;
            Steps.Add($"next@{Time.FrameCount}");
            yield return new WaitForSeconds(1f);
            Steps.Add($"waited@{Time.TimeSinceStart:0.00}");
            yield return new WaitUntil(() => Flag);
            Steps.Add("flag");
            yield return Nested();
            Steps.Add("end");
        }

        private IEnumerator Nested()
        {
            Steps.Add("nested");
            yield return null;
        }
    }

    [Fact]
    public void Sequence_runs_steps_across_frames_waits_and_conditions()
    {
        var host = TestScenes.NewHost();
        var r = new GameObject("R").AddComponent<Runner>();
        host.Step(0.1f);
        r.StartCoroutine(r.WaitGameTime());
        // Starting runs the body at once up to its first yield, so the entry is there without
        // another step and carries the count of the one frame already run.
        Assert.Equal(["start@1"], r.Steps);

        host.Step(0.1f);
        Assert.Equal("next@2", r.Steps[^1]);

        Time.TimeScale = 0.5f;
        // At half speed 1.9 s gives 0.95 s of game time, short of the 1 s wait; 0.2 s more makes
        // 1.05 s. The wait began at game time 0.2, hence a stamp near 1.2.
        host.RunFor(1.9f);
        Assert.Equal(2, r.Steps.Count);
        host.RunFor(0.2f);
        Assert.StartsWith("waited@1.2", r.Steps[^1], StringComparison.Ordinal);

        host.RunFor(1f);
        Assert.Equal(3, r.Steps.Count);
        r.Flag = true;
        host.Step();
        // The nested enumerator starts in the same frame in which the condition passes, then
        // spends one frame on its own yield.
        Assert.Equal(["flag", "nested"], r.Steps.Skip(3));
        host.Step();
        Assert.Equal("end", r.Steps[^1]);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void Sequence_stops(string how)
    {
        var host = TestScenes.NewHost();
        var r = new GameObject("R").AddComponent<Runner>();
        host.Step();
        var co = r.StartCoroutine(r.WaitGameTime());
        switch (how)
        {
            case "deactivate":
                r.GameObject.SetActive(false);
                break;
            case "destroy":
                GameObject.Destroy(r.GameObject);
                break;
            default:
                r.StopCoroutine(co);
                break;
        }

        host.RunFor(2f);
        // A single further frame would have added a "next" entry, so the lone first entry shows
        // that nothing resumed.
        Assert.Equal(["start@1"], r.Steps);
        Assert.False(co.IsRunning);
    }

    [Fact]
    public void Starting_on_an_inactive_object_throws()
    {
        TestScenes.NewHost();
        var r = new GameObject("R").AddComponent<Runner>();
        r.GameObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => r.StartCoroutine(r.WaitGameTime()));
    }
}
