/*
 * Pins down when and in which order behaviours receive their hooks: over a whole life, across
 * focus loss and pauses, for inactive or disabled objects and on destruction. Each test lets
 * LifecycleRecorder components write to one list, moves the host on, and compares that list with
 * the expected sequence. The list is often cleared between phases so that each comparison covers
 * one phase only.
 */
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_documented_order_over_a_whole_life()
    {
        var host = TestScenes.NewHost();
        var events = new List<string>();
        host.RegisterScene(0, "Main", _ =>
        {
            var obj = new GameObject("A");
            var r = obj.AddComponent<LifecycleRecorder>();
            // List and label are set after AddComponent, yet Awake is logged here as "A:Awake",
            // because the hooks wait until the scene's build callback has returned.
            r.Events = events;
            r.Label = "A";
        });
        host.LoadScene(0);
        Assert.Equal(["A:Awake", "A:OnEnable"], events);

        // With the fixed step equal to the frame time, one frame holds exactly one FixedUpdate and
        // the full list can be compared.
        host.Loop.Clock.FixedDeltaTime = 1f / 60f;
        host.Step(1f / 60f);
        Assert.Equal(["A:Awake", "A:OnEnable", "A:Start", "A:FixedUpdate", "A:Update", "A:LateUpdate"], events);

        events.Clear();
        host.Pause();
        // A step while paused must add no entry. Focus is lost before the pause and regained after
        // it ends.
        host.Step();
        host.Resume();
        Assert.Equal(["A:Focus(False)", "A:Pause(True)", "A:Pause(False)", "A:Focus(True)"], events);

        events.Clear();
        host.Quit();
        Assert.Equal(["A:Quit", "A:OnDisable", "A:OnDestroy"], events);
    }

    [Fact]
    public void A_focus_change_keeps_frames_running_and_an_absence_is_a_pause_that_began_in_the_past()
    {
        var host = TestScenes.NewHost();
        var events = new List<string>();
        host.RegisterScene(0, "Main", _ =>
        {
            var r = new GameObject("A").AddComponent<LifecycleRecorder>();
            r.Events = events;
            r.Label = "A";
        });
        host.LoadScene(0);
        host.Step();
        events.Clear();

        host.SetFocus(false);
        // Repeating the same focus state must not raise a second event.
        host.SetFocus(false);
        host.Step();
        // The absence shows up as a pause and resume pair ahead of the next Update, and the loop
        // itself does not stay paused.
        host.Loop.ReportAbsence(TimeSpan.FromHours(2));
        host.Step();
        // Focus is already lost, so this pause logs no second Focus(False). Resume still gives the
        // focus back at the end.
        host.Pause();
        host.Resume();

        // FixedUpdate entries are filtered out because their number depends on how the frame time
        // relates to the fixed step.
        Assert.Equal(
            ["A:Focus(False)", "A:Update", "A:LateUpdate", "A:Pause(True, 7200s ago)", "A:Pause(False)",
             "A:Update", "A:LateUpdate", "A:Pause(True)", "A:Pause(False)", "A:Focus(True)"],
            events.Where(e => !e.EndsWith("FixedUpdate", StringComparison.Ordinal)));
        Assert.False(host.Loop.IsPaused);
        Assert.Equal(TimeSpan.Zero, host.Loop.App.TimeAlreadyAway);
    }

    [Fact]
    public void Awake_waits_until_the_whole_template_is_built_and_for_inactive_objects()
    {
        var host = TestScenes.NewHost();
        var events = new List<string>();
        var template = new Prefab("T", root =>
        {
            var r = root.AddComponent<LifecycleRecorder>();
            r.Events = events;
            events.Add("built-root");
            r.Label = "root";
            var child = new GameObject("Child", root.Transform);
            // Deactivated before its component is added, the child gets no Awake on Instantiate,
            // only when SetActive(true) is called below.
            child.SetActive(false);
            var c = child.AddComponent<LifecycleRecorder>();
            c.Events = events;
            c.Label = "child";
        });

        var copy = GameObject.Instantiate(template);
        Assert.Equal(["built-root", "root:Awake", "root:OnEnable"], events);

        events.Clear();
        copy.FindChild("Child")!.SetActive(true);
        Assert.Equal(["child:Awake", "child:OnEnable"], events);

        events.Clear();
        // Deactivating the parent also disables the active child, with the parent's hook first.
        copy.SetActive(false);
        Assert.Equal(["root:OnDisable", "child:OnDisable"], events);
    }

    [Fact]
    public void Destroy_runs_at_end_of_frame_and_delayed_destroy_waits_game_time()
    {
        var host = TestScenes.NewHost();
        var events = new List<string>();
        var obj = new GameObject("A");
        var r = obj.AddComponent<LifecycleRecorder>();
        r.Events = events;
        host.Step();

        GameObject.Destroy(obj, 0.5f);
        // 0.45 s is just short of the 0.5 s delay, and the next 0.1 s passes it.
        host.RunFor(0.45f);
        Assert.False(obj.IsDestroyed);
        host.RunFor(0.1f);
        Assert.True(obj.IsDestroyed);
        Assert.Equal(["x:OnDisable", "x:OnDestroy"], events.Where(e => e is "x:OnDisable" or "x:OnDestroy"));
        Assert.Null(GameObject.Find("A"));
    }

    [Fact]
    public void Disabled_behaviour_gets_no_updates_but_still_awakes()
    {
        var host = TestScenes.NewHost();
        var events = new List<string>();
        host.RegisterScene(0, "Main", _ =>
        {
            var r = new GameObject("A").AddComponent<LifecycleRecorder>();
            r.Events = events;
            // Disabled before the scene's hooks run, the behaviour gets Awake alone. OnEnable and
            // Start come once it is enabled, and Start still precedes the first Update.
            r.Enabled = false;
        });
        host.LoadScene(0);
        host.Step();
        Assert.Equal(["x:Awake"], events);

        GameObject.Find("A")!.GetComponent<LifecycleRecorder>()!.Enabled = true;
        host.Step();
        Assert.Equal(["x:Awake", "x:OnEnable", "x:Start", "x:Update", "x:LateUpdate"], events.Where(e => !e.Contains("Fixed", StringComparison.Ordinal)));
    }
}
