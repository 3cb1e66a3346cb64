/*
 * Drives a headless host by hand and checks its frame counting, pausing, quitting, error handling
 * and isolation from the host before it. Small behaviours placed in the scene count updates, throw
 * or log, and the tests read them back after the host has stepped. The host has to exist before
 * any game object is created, because objects join the loop that is current at that moment.
 */
using Microsoft.Extensions.Time.Testing;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;
using Morvanta.Testing;

namespace Morvanta.Engine.Tests.Hosting;

public class HostTests
{
    private sealed class Counter : Behaviour
    {
        public int Updates { get; private set; }

        public int FixedSteps { get; private set; }

        public float Elapsed { get; private set; }

        protected internal override void Update()
        {
            Updates++;
            Elapsed += Time.DeltaTime;
        }

        protected internal override void FixedUpdate() => FixedSteps++;
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Silent until a test sets the line, then logs it as an error every frame.
    /// </summary>
    private sealed class ErrorLogger : Behaviour
    {
        public string? Line { get; set; }

        protected internal override void Update()
        {
            if (Line is not null)
            {
                Log.Error(Line);
            }
        }
    }

    [Fact]
    public void Run_for_counts_whole_frames_and_step_runs_one_frame_of_the_given_length()
    {
        var host = TestScenes.NewHost();
        host.Loop.Clock.FixedDeltaTime = 0.02f;
        var c = new GameObject("C").AddComponent<Counter>();
        host.RunFor(1f);
        Assert.Equal(60, c.Updates);
        Assert.Equal(1f, c.Elapsed, 3);
        // One second holds 50 fixed steps of 0.02 s, but sums of float frame times can fall just
        // short of the last one.
        Assert.InRange(c.FixedSteps, 49, 50);

        // A long step is still a single frame, and its full 5 s reach the behaviour: 1 + 5 = 6.
        host.Step(5f);
        Assert.Equal(61, c.Updates);
        Assert.Equal(6f, c.Elapsed, 3);
    }

    [Fact]
    public void Paused_host_runs_no_frames_but_the_wall_clock_moves()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
        var host = TestScenes.NewHost(clock);
        var c = new GameObject("C").AddComponent<Counter>();
        host.Step();
        host.Pause();
        var pausedAt = clock.GetUtcNow();
        Assert.True(Application.IsPaused);
        // Paused, the same call only moves the fake clock by 10 s, and the update count stays at
        // 1.
        host.RunFor(10f);
        Assert.Equal(1, c.Updates);
        Assert.Equal(10.0, (clock.GetUtcNow() - pausedAt).TotalSeconds, 2);
        host.Resume();
        host.Step();
        Assert.Equal(2, c.Updates);
    }

    [Fact]
    public void Application_quit_ends_the_loop_after_the_frame_and_saves_preferences()
    {
        var store = new Morvanta.Engine.Storage.MemoryPreferenceStore();
        var host = new HeadlessHost(preferences: store);
        var c = new GameObject("C").AddComponent<Counter>();
        host.Step();
        // Only a request: the next step still runs its frame, the second update, and then ends the
        // loop, destroys the objects and saves once. The step after that does nothing.
        Application.Quit();
        host.Step();
        Assert.True(host.Loop.HasQuit);
        Assert.True(c.IsDestroyed);
        Assert.Equal(1, store.SaveCount);
        host.Step();
        Assert.Equal(2, c.Updates);
    }

    [Fact]
    public void Script_errors_are_rethrown_in_tests_and_logged_on_the_desktop()
    {
        var host = TestScenes.NewHost();
        new GameObject("T").AddComponent<Thrower>();
        var survivor = new GameObject("C").AddComponent<Counter>();
        Assert.Throws<InvalidOperationException>(() => host.Step());

        host.Loop.ErrorPolicy = ScriptErrorPolicy.LogAndContinue;
        // Without this the host itself would throw, since an error line that a test did not
        // announce fails the frame.
        host.ExpectedErrorLine = line => line.Contains("boom", StringComparison.Ordinal);
        using (var log = new LogCapture(LogLevel.Error))
        {
            host.Step();
            Assert.True(log.Contains("boom", LogLevel.Error));
        }

        // Only a lower bound, because the first step was cut short by the exception and may not
        // have reached this object.
        Assert.True(survivor.Updates >= 1);
    }

    [Fact]
    public void An_error_line_the_test_did_not_expect_fails_the_frame_that_logged_it()
    {
        var host = TestScenes.NewHost();
        var logger = new GameObject("L").AddComponent<ErrorLogger>();
        host.Step();

        logger.Line = "store unreadable";
        var failure = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Contains("store unreadable", failure.Message, StringComparison.Ordinal);

        // The predicate accepts this exact text only, so the different line below fails its frame
        // again.
        host.ExpectedErrorLine = line => line == "store unreadable";
        host.Step();
        logger.Line = "something else";
        Assert.Throws<InvalidOperationException>(() => host.Step());
    }

    [Fact]
    public void Two_hosts_in_a_row_do_not_share_state()
    {
        var first = TestScenes.NewHost();
        new GameObject("Only");
        // Deliberately left switched off, so that the second host has to restore it.
        EventSystem.InputEnabled = false;
        first.Step();

        var second = TestScenes.NewHost();
        Assert.Null(GameObject.Find("Only"));
        Assert.True(EventSystem.InputEnabled);
        Assert.Equal(0, Time.FrameCount);
        second.Step();
    }
}
