/*
 * Checks tweens from start to end: delay, easing, loops, completion order, killing, destroyed
 * targets and time scale. A tween is created through Tweener, configured by chained calls and then
 * advanced only by the host's frames. Tests watch it through callbacks or through the property it
 * drives, and usually run slightly past the end so that frame rounding cannot leave it unfinished.
 */
using System.Numerics;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Tests.Tweening;

public class TweenTests
{
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutBack)]
    public void Value_tween_ends_exactly_on_its_target_and_completes_once(Ease ease)
    {
        var host = TestScenes.NewHost();
        var values = new List<float>();
        var completions = 0;
        Tweener.Value(0f, 10f, 0.5f, values.Add).SetEase(ease).OnComplete(() => completions++);

        host.RunFor(1f);
        // Compared without tolerance: the last update must deliver the target itself, not an eased
        // value close to it.
        Assert.Equal(10f, values[^1]);
        Assert.Equal(1, completions);
        // Half a second at 60 frames a second is 30 updates, give or take one for rounding at
        // either end.
        Assert.InRange(values.Count, 29, 31);
    }

    [Fact]
    public void Delay_holds_the_start_and_property_tweens_start_from_the_current_value()
    {
        var host = TestScenes.NewHost();
        var obj = new GameObject("O");
        var tween = Tweener.MoveX(obj.Transform, 5f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        // The position is changed after the tween is created. The tween must pick up X = 1 when
        // its delay ends, not the 0 it had at creation.
        obj.Transform.LocalPosition = new Vector3(1f, 2f, 3f);

        host.RunFor(0.45f);
        Assert.Equal(new Vector3(1f, 2f, 3f), obj.Transform.Position);
        host.RunFor(0.55f);
        // At 1.0 s the tween is 0.5 s into its run, so X = 1 + (5 - 1) x 0.5 = 3. Y and Z keep the
        // values set above.
        Assert.Equal(3f, obj.Transform.Position.X, 1);
        Assert.Equal(2f, obj.Transform.Position.Y);
        host.RunFor(0.6f);
        Assert.Equal(new Vector3(5f, 2f, 3f), obj.Transform.Position);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Completion_callbacks_follow_end_times_then_creation_order()
    {
        var host = TestScenes.NewHost();
        var order = new List<string>();
        // End times are 0.5, 0.2, 0.2 and 0.05 + 0.1 = 0.15 s, so the tween created last completes
        // first, and the two that tie keep their creation order.
        Tweener.Value(0f, 1f, 0.5f, _ => { }).OnComplete(() => order.Add("long"));
        Tweener.Value(0f, 1f, 0.2f, _ => { }).OnComplete(() => order.Add("short"));
        Tweener.Value(0f, 1f, 0.2f, _ => { }).OnComplete(() => order.Add("short-second"));
        Tweener.Value(0f, 1f, 0.1f, _ => { }).SetDelay(0.05f).OnComplete(() => order.Add("delayed"));

        host.RunFor(1f);
        Assert.Equal(["delayed", "short", "short-second", "long"], order);
    }

    /// <summary>
    /// Scale goes from 1 to 1.2. An even number of ping-pong loops ends back at 1 and an odd number
    /// at 1.2; Restart replays the same range; Incremental adds 0.2 per loop, so two loops give
    /// 1.4.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.PingPong, 1f)]
    [InlineData(3, LoopType.PingPong, 1.2f)]
    [InlineData(2, LoopType.Restart, 1.2f)]
    [InlineData(2, LoopType.Incremental, 1.4f)]
    public void Loops_end_where_their_type_says(int loops, LoopType type, float expectedScale)
    {
        var host = TestScenes.NewHost();
        var obj = new GameObject("O");
        var completed = false;
        Tweener.Scale(obj.Transform, 1.2f, 0.25f).SetLoops(loops, type).OnComplete(() => completed = true);

        host.RunFor(0.25f * loops + 0.1f);
        Assert.True(completed);
        Assert.Equal(expectedScale, obj.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Ping_pong_comes_back_halfway_through_the_second_loop()
    {
        var host = TestScenes.NewHost();
        var obj = new GameObject("O");
        Tweener.Scale(obj.Transform, 2f, 1f).SetLoops(2, LoopType.PingPong).SetEase(Ease.Linear);
        host.RunFor(1.5f);
        // The first second goes from 1 to 2; half of the second loop brings it back to 1.5.
        Assert.Equal(1.5f, obj.Transform.LocalScale.Y, 2);
    }

    [Fact]
    public void Kill_all_of_a_target_stops_only_its_tweens_without_completing()
    {
        var host = TestScenes.NewHost();
        var a = new GameObject("A");
        var b = new GameObject("B");
        var aDone = false;
        Tweener.LocalMoveY(a.Transform, 10f, 1f).OnComplete(() => aDone = true);
        Tweener.Scale(a.Transform, 3f, 1f);
        Tweener.LocalMoveY(b.Transform, 10f, 1f);
        host.RunFor(0.5f);
        var frozen = a.Transform.LocalPosition.Y;

        // The tweens were made on the Transform but are killed through its GameObject, and both
        // count. The return value is the number killed.
        Assert.Equal(2, Tweener.KillAll(a));
        host.RunFor(1f);
        Assert.Equal(frozen, a.Transform.LocalPosition.Y);
        Assert.False(aDone);
        // The other object's tween has had 1.5 s for its 1 s run, so it shows that the kill did
        // not reach it.
        Assert.Equal(10f, b.Transform.LocalPosition.Y);
        Assert.False(Tweener.IsTweening(a.Transform));
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end()
    {
        var host = TestScenes.NewHost();
        var image = TestScenes.Canvas().AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillAmount = 0f;
        var done = 0;
        Tweener.Fill(image, 0.8f, 2f).OnComplete(() => done++);
        // One frame of a 2 s tween leaves the fill near 0, so reaching 0.8 must come from the
        // kill.
        host.Step();

        Tweener.KillAll(image, complete: true);
        Assert.Equal(0.8f, image.FillAmount, 5);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_destroyed_targets_tweens_die_with_it()
    {
        var host = TestScenes.NewHost();
        var obj = new GameObject("O");
        var updates = 0;
        var completed = false;
        Tweener.Scale(obj.Transform, 2f, 1f).OnUpdate(() => updates++).OnComplete(() => completed = true);
        host.RunFor(0.2f);

        GameObject.Destroy(obj);
        // Read straight after Destroy with no step between, so even one update in the next frame
        // would fail the test.
        var seen = updates;
        host.RunFor(1.5f);
        Assert.Equal(seen, updates);
        Assert.False(completed);
        Assert.Equal(0, host.Loop.TweenCount);
    }

    [Fact]
    public void Unscaled_tween_ignores_time_scale()
    {
        var host = TestScenes.NewHost();
        var group = TestScenes.Canvas().AddComponent<CanvasGroup>();
        // Game time stands still from here, so only unscaled time can bring the fade to its end.
        Time.TimeScale = 0f;
        Tweener.Fade(group, 0f, 0.5f).SetUpdate(ignoreTimeScale: true);
        host.RunFor(0.6f);
        Assert.Equal(0f, group.Alpha);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void A_degenerate_duration_completes_on_the_first_frame_at_the_target(float duration)
    {
        var host = TestScenes.NewHost();
        // Starting from NaN means the final check passes only if the tween really delivered a
        // value.
        var last = float.NaN;
        var done = false;
        Tweener.Value(0f, 3f, duration, v => last = v).OnComplete(() => done = true);
        host.Step();
        Assert.True(done);
        Assert.Equal(3f, last);
    }
}
