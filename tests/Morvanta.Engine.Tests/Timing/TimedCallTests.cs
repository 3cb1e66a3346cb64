/*
 * Checks calls scheduled on a behaviour by delay or interval: when they fire, how they are
 * cancelled and which arguments are refused. Caller's methods log their own names in Calls, so the
 * list shows both order and count. Each test gets a host and a caller from Setup, schedules calls,
 * then runs game time forward and compares the list.
 */
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Engine.Tests.Timing;

public class TimedCallTests
{
    private sealed class Caller : Behaviour
    {
        public List<string> Calls { get; } = [];

        public void Complete() => Calls.Add(nameof(Complete));

        public void Particle() => Calls.Add(nameof(Particle));

        public void Tick() => Calls.Add(nameof(Tick));
    }

    private static (Morvanta.Engine.Hosting.HeadlessHost Host, Caller Caller) Setup()
    {
        var host = TestScenes.NewHost();
        var caller = new GameObject("C").AddComponent<Caller>();
        // One frame runs before anything is scheduled, so delays are counted from a caller that is
        // already in the running scene.
        host.Step();
        return (host, caller);
    }

    [Fact]
    public void Named_calls_fire_after_their_delay_in_schedule_order()
    {
        var (host, c) = Setup();
        // The later call is scheduled first, so the expected order can only come from due times.
        // The checks fall at 2.4 s, 2.6 s and 3.6 s, on either side of 2.5 and 3.5.
        c.Invoke(c.Complete, 3.5f);
        c.Invoke(c.Particle, 2.5f);
        Assert.True(c.IsInvoking(nameof(c.Complete)));

        host.RunFor(2.4f);
        Assert.Empty(c.Calls);
        host.RunFor(0.2f);
        Assert.Equal(["Particle"], c.Calls);
        host.RunFor(1.0f);
        Assert.Equal(["Particle", "Complete"], c.Calls);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void Cancel_by_name_leaves_other_names_running()
    {
        var (host, c) = Setup();
        c.Invoke(c.Complete, 1f);
        c.Invoke(c.Particle, 1f);
        c.CancelInvoke(nameof(c.Complete));

        Assert.False(c.IsInvoking(nameof(c.Complete)));
        Assert.True(c.IsInvoking(nameof(c.Particle)));
        host.RunFor(1.5f);
        Assert.Equal(["Particle"], c.Calls);
    }

    [Fact]
    public void Destroying_the_object_cancels_its_calls_even_when_inactive()
    {
        var (host, c) = Setup();
        c.InvokeRepeating(c.Tick, 0f, 0.5f);
        host.RunFor(1.1f);
        var ticks = c.Calls.Count;
        // Ticks are due at 0, 0.5 and 1.0 s; the range leaves room for one slipping past the end
        // through frame rounding.
        Assert.InRange(ticks, 2, 3);

        c.GameObject.SetActive(false);
        // 0.6 s is longer than the 0.5 s interval, so at least one more tick must fall inside it.
        host.RunFor(0.6f);
        Assert.True(c.Calls.Count > ticks, "timed calls keep running on an inactive object");

        GameObject.Destroy(c.GameObject);
        host.Step();
        // The count is read after the step that follows Destroy, so only ticks in later frames
        // would fail the test.
        var afterDestroy = c.Calls.Count;
        host.RunFor(2f);
        Assert.Equal(afterDestroy, c.Calls.Count);
        Assert.Equal(0, host.Loop.TimedCallCount);
    }

    [Fact]
    public void Repeating_call_follows_game_time_scale()
    {
        var (host, c) = Setup();
        c.InvokeRepeating(c.Tick, 1f, 1f);
        Time.TimeScale = 0.5f;
        // 3.05 s at half speed is 1.525 s of game time: past the first call at 1 s, short of the
        // second at 2 s.
        host.RunFor(3.05f);
        Assert.Single(c.Calls);
        Time.TimeScale = 0f;
        host.RunFor(5f);
        Assert.Single(c.Calls);
    }

    [Fact]
    public void Cancel_inside_the_call_stops_a_repeat()
    {
        var (host, c) = Setup();
        void StopAfterTwo()
        {
            c.Calls.Add("tick");
            if (c.Calls.Count == 2)
            {
                // The repeat is cancelled while its own call is still running; without that, 1 s
                // at a 0.1 s interval would give about ten ticks.
                c.CancelInvoke(nameof(StopAfterTwo));
            }
        }

        c.InvokeRepeating(StopAfterTwo, 0.1f, 0.1f);
        host.RunFor(1f);
        Assert.Equal(2, c.Calls.Count);
    }

    /// <summary>
    /// NaN and negative delays act like zero: the call is neither refused nor lost.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    public void A_bad_delay_fires_on_the_next_frame(float delay)
    {
        var (host, c) = Setup();
        c.Invoke(c.Complete, delay);
        host.Step();
        Assert.Equal(["Complete"], c.Calls);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_repeat_needs_a_positive_finite_interval(float interval)
    {
        var (_, c) = Setup();
        // A zero delay is accepted elsewhere, so the exception must come from the interval.
        Assert.Throws<ArgumentOutOfRangeException>(() => c.InvokeRepeating(c.Tick, 0f, interval));
    }
}
