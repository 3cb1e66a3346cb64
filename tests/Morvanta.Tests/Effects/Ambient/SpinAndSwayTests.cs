/*
 * Tests the three simple motion components, ConstantRotation, SimpleFloating and WaveFunction, on
 * bare objects in a headless host without a game scene. EffectsHost.New must run before the
 * objects are made, and the host then steps frames while a test samples transforms and keeps the
 * extremes or counts the changes. Spin and AngleFrom do the measuring for the rotation and
 * floating tests. Most checks are ranges, because sampled frames seldom land exactly on a peak.
 */
using System.Numerics;
using Morvanta.Effects.Ambient;
using Morvanta.Engine.Scenes;
using Morvanta.Options;

namespace Morvanta.Tests.Effects.Ambient;

public sealed class SpinAndSwayTests
{
    [Fact]
    public void A_constant_rotation_stops_after_the_same_number_of_frames_at_thirty_and_sixty_frames_per_second()
    {
        var (frames30, angle30) = Spin(1f / 30f);
        var (frames60, angle60) = Spin(1f / 60f);

        Assert.Equal(frames30, frames60);
        Assert.InRange(frames60, 109, 112);
        // The spin slows by frames and not by seconds, so both runs turn for equally many frames.
        // Each frame at thirty per second lasts twice as long and turns twice as far, which
        // doubles the total angle.
        Assert.Equal(angle30, 2f * angle60, 2);
    }

    [Fact]
    public void A_constant_rotation_starts_again_when_its_object_is_enabled_and_waits_while_its_parent_is_inactive()
    {
        var host = EffectsHost.New();
        var parent = new GameObject("Parent");
        var spinner = new GameObject("Spinner", parent.Transform).AddComponent<ConstantRotation>();
        spinner.rotationVector = new Vector3(0f, 0f, 60f);
        // 200 frames is well past the roughly 110 for which it turns, so val has run below zero
        // and the spinner is at rest.
        host.RunFrames(200);
        Assert.True(spinner.val < 0f);

        spinner.GameObject.SetActive(false);
        spinner.GameObject.SetActive(true);
        Assert.Equal(ConstantRotation.SpeedWhenEnabled, spinner.val);

        parent.SetActive(false);
        // Read after the parent is switched off, so the five frames that follow must leave val
        // exactly as it is, although the spinner's own active flag is still on.
        var before = spinner.val;
        host.RunFrames(5);
        Assert.Equal(before, spinner.val);
    }

    [Fact]
    public void Simple_floating_with_defaults_sways_up_to_one_unit_and_twenty_degrees_and_two_copies_move_out_of_phase()
    {
        var host = EffectsHost.New();
        var a = new GameObject("A").AddComponent<SimpleFloating>();
        var b = new GameObject("B").AddComponent<SimpleFloating>();
        // Moved after the component was added, yet origPos is still zero: the origin is taken when
        // the component is added, and the sway replaces this position.
        a.Transform.Position = new Vector3(3f, 2f, 1f);
        var origin = a.origPos;
        host.Step();

        float maxOffset = 0f, maxAngle = 0f, maxApart = 0f;
        for (var i = 0; i < 600; i++)
        {
            host.Step();
            var offset = a.Transform.Position - origin;
            // Keeps the largest offset on a single axis, not the length of the vector, because
            // each axis sways by up to one unit on its own.
            maxOffset = MathF.Max(maxOffset, MathF.Max(MathF.Abs(offset.X), MathF.Max(MathF.Abs(offset.Y), MathF.Abs(offset.Z))));
            maxAngle = MathF.Max(maxAngle, AngleFrom(a.Transform.EulerAngles.X, a.origRot.X));
            // Each object is measured from its own origin, so the distance between them comes from
            // their different phases alone.
            maxApart = MathF.Max(maxApart, Vector3.Distance(a.Transform.Position - a.origPos, b.Transform.Position - b.origPos));
        }

        Assert.Equal(Vector3.Zero, origin);
        Assert.InRange(maxOffset, 0.95f, 1.0001f);
        Assert.InRange(maxAngle, 19f, 20.01f);
        Assert.NotEqual(a.startAnimOffset, b.startAnimOffset);
        Assert.True(maxApart > 0.5f);
    }

    [Fact]
    public void A_wave_moves_half_its_offset_either_way_about_where_it_started()
    {
        var host = EffectsHost.New();
        var wave = new GameObject("Wave").AddComponent<WaveFunction>();
        // Set after the component is added and still used as the centre, unlike SimpleFloating,
        // which has fixed its origin by then.
        wave.Transform.LocalPosition = new Vector3(5f, 5f, 2f);
        wave.offset = new Vector2(4f, 2f);
        host.Step();

        var xs = new List<float>();
        var ys = new List<float>();
        for (var i = 0; i < 600; i++)
        {
            host.Step();
            xs.Add(wave.Transform.LocalPosition.X);
            ys.Add(wave.Transform.LocalPosition.Y);
            Assert.Equal(2f, wave.Transform.LocalPosition.Z);
        }

        // Half of the offset (4, 2) either way about (5, 5) gives 5 ± 2 for x and 5 ± 1 for y; z
        // is left at 2.
        Assert.Equal(3f, xs.Min(), 1);
        Assert.Equal(7f, xs.Max(), 1);
        Assert.Equal(4f, ys.Min(), 1);
        Assert.Equal(6f, ys.Max(), 1);
    }

    [Fact]
    public void With_reduced_motion_the_floaters_and_waves_hold_still_and_move_again_when_it_is_off()
    {
        var host = EffectsHost.New();
        var floating = new GameObject("Floating").AddComponent<SimpleFloating>();
        var wave = new GameObject("Wave").AddComponent<WaveFunction>();
        wave.offset = new Vector2(4f, 2f);
        DisplayOptions.ReducedMotion = true;
        // One frame runs with the option already on, so the held pose is the resting one that the
        // next 300 frames must match exactly.
        host.Step();
        (Vector3 Floating, Vector3 Wave) held = (floating.Transform.Position, wave.Transform.LocalPosition);

        host.RunFrames(300);
        Assert.Equal(held, (floating.Transform.Position, wave.Transform.LocalPosition));

        // Switched on the same host and objects, which shows that the option takes effect while
        // they run and not just when they are created.
        DisplayOptions.ReducedMotion = false;
        host.RunFrames(30);
        Assert.NotEqual(held.Floating, floating.Transform.Position);
        Assert.NotEqual(held.Wave, wave.Transform.LocalPosition);
    }

    /// <summary>
    /// Runs 300 frames, far more than the spin lasts, and returns how many of them changed the
    /// angle together with the final angle. The rotation starts at zero, so the final angle is also
    /// the total turned.
    /// </summary>
    private static (int TurningFrames, float TotalAngle) Spin(float frameTime)
    {
        var host = EffectsHost.New();
        host.FrameTime = frameTime;
        var spinner = new GameObject("Spinner").AddComponent<ConstantRotation>();
        spinner.rotationVector = new Vector3(0f, 10f, 0f);
        var turning = 0;
        var last = spinner.Transform.LocalEulerAngles.Y;
        for (var i = 0; i < 300; i++)
        {
            host.Step();
            var now = spinner.Transform.LocalEulerAngles.Y;
            if (now != last)
            {
                turning++;
            }

            last = now;
        }

        return (turning, last);
    }

    /// <summary>
    /// Gives the shortest distance between two angles in degrees, from 0 to 180. Euler angles may
    /// wrap, so 350 against an origin of 10 gives 340, then −20, and so 20; without this a small
    /// negative tilt would read as a huge one.
    /// </summary>
    private static float AngleFrom(float angle, float origin)
    {
        var d = (angle - origin) % 360f;
        return MathF.Abs(d > 180f ? d - 360f : d < -180f ? d + 360f : d);
    }
}
