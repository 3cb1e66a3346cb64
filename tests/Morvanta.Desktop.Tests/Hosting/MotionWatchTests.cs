/*
 * Checks which kinds of change MotionWatch counts as motion. A headless host steps an otherwise
 * empty scene, and Frame advances it, builds its draw list and asks the watch about both. The
 * answers depend on what earlier frames showed, so the order of the steps within a test matters.
 */
using System.Numerics;
using Morvanta.Creatures;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Tests.Support;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;
using Morvanta.Session.Boot;

namespace Morvanta.Desktop.Tests.Hosting;

/// <summary>What keeps the window at its full draw rate, seen on a small scene stepped headless.</summary>
public sealed class MotionWatchTests
{
    private readonly HeadlessHost host = new();
    private readonly MotionWatch watch = new();
    private readonly DrawListBuilder builder = new();
    private readonly DrawList list = new();

    /// <summary>
    /// The registered scene adds nothing of its own, so whatever moves was put there by the test.
    /// </summary>
    public MotionWatchTests() => host.RegisterScene(0, "motion", _ => { });

    [Fact]
    public void Ambient_motion_alone_is_not_motion_but_a_tween_past_its_delay_a_morph_and_a_move_are()
    {
        host.LoadScene(0);
        var plankton = new GameObject("Plankton").AddComponent<ParticleSystem>();
        plankton.EmissionRate = 20f;
        var creature = new GameObject("Creature");
        var morph = creature.AddComponent<SkinnedMeshRenderer>();
        morph.SharedMesh = MorphingQuad();
        morph.Material = new Material("Skin", ShaderKind.Lit);
        var mover = creature.AddComponent<Moveable>();
        // This answer is dropped: the frame gives the watch a first state to compare later ones
        // with.
        Frame();

        Assert.False(Frame(), "particles and a still creature kept the full rate");

        // Lasts five seconds, so it is still playing while the delayed tween below is judged and
        // must not affect those answers.
        Tweener.Value(0f, 1f, 5f, _ => { }).SetAmbient();
        Assert.False(Frame(), "an ambient tween counted as motion");
        // Plays from 0.2 to 0.7 seconds. The next frame falls at about 0.02, inside the delay;
        // after RunFor(0.3f) the check falls at about 0.33, while it plays; after RunFor(0.5f) at
        // about 0.85, when it is over.
        Tweener.Value(0f, 1f, 0.5f, _ => { }).SetDelay(0.2f);
        Assert.False(Frame(), "a tween waiting out its delay counted as motion");
        host.RunFor(0.3f);
        Assert.True(Frame(), "a playing tween did not count");
        host.RunFor(0.5f);
        Assert.False(Frame(), "the finished tween still counted");

        // The weight changes once, so the next frame counts as motion and the one after it, with
        // the weight steady at 40, does not.
        morph.SetBlendShapeWeight(0, 40f);
        Assert.True(Frame(), "a changed morph weight did not count");
        Assert.False(Frame(), "a morph that stopped changing still counted");

        mover.MoveTo(new Vector3(3f, 0f, 0f), null);
        Assert.True(Frame(), "a creature on its way did not count");
        // The extra tenth of a second carries the scene past the arrival, so the last check does
        // not fall on the final step.
        host.RunFor(mover.Duration + 0.1f);
        Assert.False(Frame(), "a creature that arrived still counted");
    }

    [Fact]
    public void The_boot_scene_is_motion_while_it_loads_though_nothing_on_it_moves()
    {
        host.LoadScene(0);
        new GameObject("Boot").AddComponent<GameInit>();

        Assert.True(Frame(), "the boot scene fell to the idle rate");
        // A second frame is asked for because the first has no earlier one to be compared with,
        // and its answer alone would prove less.
        Assert.True(Frame(), "the boot scene fell to the idle rate on its second frame");
    }

    /// <summary>
    /// The order is fixed: the step must come before the build, so that the list shows the new
    /// state, and the build before the question, which reads that list.
    /// </summary>
    private bool Frame()
    {
        host.Step(1f / 60f);
        builder.Build(host.Loop, list);
        return watch.InMotion(host.Loop, list);
    }

    private static Mesh MorphingQuad()
    {
        var mesh = new Mesh("Quad") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        mesh.Triangles = [0, 1, 2];
        // One entry for each vertex; only the second is non-zero, which is enough for a weight
        // change to alter the shape.
        mesh.AddBlendShape(new BlendShape("Stretch", [Vector3.Zero, Vector3.UnitX, Vector3.Zero]));
        return mesh;
    }
}
