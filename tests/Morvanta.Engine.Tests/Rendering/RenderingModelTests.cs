/*
 * Exercises meshes, materials, animators, particle systems, transforms and audio sources through
 * their public members. Tests that need scene objects call TestScenes.NewHost before creating any,
 * and those about playback or emission then move the host forward with Step or RunFor and check
 * the state in between. Expected numbers follow by hand from the weights, durations and rates set
 * in each test, with a tolerance or range where frame steps or rotation maths make exact values
 * unsuitable.
 */
using System.Numerics;
using Morvanta.Engine.Audio;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Tests.Rendering;

public class RenderingModelTests
{
    [Fact]
    public void Skinned_mesh_blends_weights_into_the_callers_buffer_only_when_they_change()
    {
        TestScenes.NewHost();
        var mesh = new Mesh("Fish") { Vertices = [Vector3.Zero, Vector3.UnitX] };
        mesh.Normals = [Vector3.UnitY, Vector3.UnitY];
        mesh.AddBlendShape(new BlendShape("Fat", [new Vector3(0f, 2f, 0f), Vector3.Zero]));
        mesh.AddBlendShape(new BlendShape("Long", [Vector3.Zero, new Vector3(4f, 0f, 0f)]));
        var renderer = new GameObject("F").AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        var vertices = new Vector3[2];
        var normals = new Vector3[2];
        // The caller keeps the marker of the last blend it received. int.MinValue stands for none
        // yet, so the first call fills the buffers although no weight was set, and the second
        // returns false.
        var seen = int.MinValue;

        Assert.True(renderer.TryBlend(vertices, normals, ref seen));
        Assert.Equal(Vector3.Zero, vertices[0]);
        Assert.False(renderer.TryBlend(vertices, normals, ref seen));

        // Weights are percentages: 50% of (0,2,0) lifts vertex 0 to y = 1, and 25% of (4,0,0)
        // moves vertex 1 from x = 1 to x = 2. Index 5 has no shape, so setting it must be ignored
        // and it reads back as 0.
        renderer.SetBlendShapeWeight(0, 50f);
        renderer.SetBlendShapeWeight(1, 25f);
        renderer.SetBlendShapeWeight(5, 100f);
        Assert.True(renderer.TryBlend(vertices, normals, ref seen));
        Assert.Equal(new Vector3(0f, 1f, 0f), vertices[0]);
        Assert.Equal(new Vector3(2f, 0f, 0f), vertices[1]);
        Assert.Equal(Vector3.UnitY, normals[1]);
        Assert.Equal(50f, renderer.GetBlendShapeWeight(0));
        Assert.Equal(0f, renderer.GetBlendShapeWeight(5));
    }

    [Fact]
    public void Mesh_rejects_indices_outside_its_vertices_and_blend_shapes_of_another_size()
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        // With three vertices the highest valid index is 2. Two indices do not make a whole
        // triangle, and a shape with one delta does not match three vertices.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
        Assert.Throws<ArgumentException>(() => mesh.AddBlendShape(new BlendShape("x", [Vector3.Zero])));
        mesh.Triangles = [0, 1, 2];
        // The bound is a maximum per axis, x from the second vertex and y from the third, so the
        // corner (1,1,0) is not itself a vertex.
        Assert.Equal(new Vector3(1f, 1f, 0f), mesh.BoundsMax);
    }

    [Fact]
    public void Material_version_grows_only_on_real_changes()
    {
        var material = new Material("Catfish", ShaderKind.Blend2);
        var v0 = material.Version;
        material.SetFloat("_BlendF", 0.5f);
        // Setting the same value again must leave the version alone, so the two calls together add
        // just 1.
        material.SetFloat("_BlendF", 0.5f);
        Assert.Equal(v0 + 1, material.Version);
        Assert.True(material.HasProperty("_BlendF"));
        Assert.False(material.HasProperty("_Cutoff"));
        Assert.Equal(0f, material.GetFloat("_Cutoff"));
        // 1 - 20/255 is 235/255, or 0.92156863. It is written through Color and read back through
        // "_Color", so both must reach the same value.
        material.Color = material.Color with { A = 1f - (20f / 255f) };
        Assert.Equal(0.92156863f, material.GetColor("_Color").A, 6);

        var copy = new Material(material);
        // The copy holds its own property values, so the source must stay at 0.5.
        copy.SetFloat("_BlendF", 1f);
        Assert.Equal(0.5f, material.GetFloat("_BlendF"));
    }

    [Fact]
    public void Animator_plays_named_states_from_their_start_and_freezes_when_disabled()
    {
        var host = TestScenes.NewHost();
        var obj = new GameObject("Ape");
        var animator = obj.AddComponent<Animator>();
        var poses = new List<(string, float)>();
        // No Play call precedes the first check, so the state added first is expected to be the
        // current one after a step.
        animator.AddState(new AnimatorState("Idle", 1f, loop: true, (_, t) => poses.Add(("Idle", t))));
        animator.AddState(new AnimatorState("Jump", 0.5f, loop: false, (o, t) => o.Transform.LocalPosition = new Vector3(0f, t, 0f)));
        host.Step();
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.Play("Jump");
        Assert.Equal(0f, obj.Transform.LocalPosition.Y);
        // The pose callback receives a fraction of the state's length: 0.25 s of 0.5 s gives 0.5.
        // A state that does not loop then holds at 1.
        host.RunFor(0.25f);
        Assert.Equal(0.5f, obj.Transform.LocalPosition.Y, 2);
        host.RunFor(1f);
        Assert.Equal(1f, obj.Transform.LocalPosition.Y);

        // Y was 1 before this call, so finding 0 after the animator was disabled shows that Play
        // applies the start pose itself and does not leave it to a later frame.
        animator.Play("Jump", -1, 0f);
        animator.Enabled = false;
        host.RunFor(0.5f);
        Assert.Equal(0f, obj.Transform.LocalPosition.Y);

        animator.Play("Missing");
        Assert.Equal("Jump", animator.CurrentStateName);
    }

    [Fact]
    public void Particle_system_stays_alive_after_stop_until_the_last_particle_dies()
    {
        var host = TestScenes.NewHost();
        var ps = new GameObject("Bubbles").AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.Duration = 0.5f;
        ps.StartLifetime = 1f;
        ps.EmissionRate = 40f;
        ps.AddBurst(0f, 5);
        host.RunFor(0.3f);
        Assert.True(ps.IsEmitting);
        // The burst gives 5 and 0.3 s at 40 per second about 12 more, so roughly 17. None has died
        // yet, because each lives 1 s.
        Assert.InRange(ps.ParticleCount, 10, 20);

        // At 0.7 s the 0.5 s of emission are over, but particles born near the end live until
        // about 1.5 s. The next run reaches 1.8 s, when all are gone.
        host.RunFor(0.4f);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsAlive);
        host.RunFor(1.1f);
        Assert.False(ps.IsAlive);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Same_seed_gives_the_same_particles_and_random_numbers()
    {
        // Each run makes its own host, which must restart the random sequence. The number is drawn
        // after the particles, so a different count of earlier draws would show up in it too.
        static (Vector3, float) Run()
        {
            var host = TestScenes.NewHost();
            var ps = new GameObject("P").AddComponent<ParticleSystem>();
            ps.Shape = ParticleShape.Sphere;
            host.RunFor(0.5f);
            return (ps.Particles[0].Position, GameRandom.Range(0f, 540f));
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Transform_rotate_translate_and_look_at()
    {
        TestScenes.NewHost();
        var t = new GameObject("T").Transform;
        // A quarter turn about Y points the local Z axis along world X, so Translate, which moves
        // along the object's own axes, ends at (1,0,0).
        t.Rotate(new Vector3(0f, 90f, 0f));
        t.Translate(Vector3.UnitZ);
        Assert.Equal(1f, t.Position.X, 4);
        Assert.Equal(0f, t.Position.Z, 4);

        t.LookAt(new Vector3(1f, 0f, 10f));
        Assert.Equal(1f, t.Forward.Z, 4);
        Assert.Equal(1f, t.Up.Y, 4);
    }

    [Fact]
    public void Audio_source_stops_at_the_clip_end_unless_looping()
    {
        var host = TestScenes.NewHost();
        // 500 samples at 1000 per second in one channel last 0.5 s, so the source still plays at
        // 0.3 s and has ended at 0.6 s, muted or not.
        var clip = new AudioClip("ButtonClick", 1000, 1, new float[500]);
        var source = new GameObject("S").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Mute = true;
        source.Play();
        host.RunFor(0.3f);
        Assert.True(source.IsPlaying);
        host.RunFor(0.3f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // Two seconds are four clip lengths, yet PlayCount is 2: it counts the Play calls, not the
        // loop's repeats.
        host.RunFor(2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, source.PlayCount);
    }
}
