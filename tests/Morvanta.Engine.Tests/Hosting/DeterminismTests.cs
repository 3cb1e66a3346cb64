/*
 * Plays the same small scene twice and requires the two recordings to be equal, frame by frame.
 * The scene mixes the sources of change that could drift apart: random movement, particles, a
 * tween and text drawn from it. Each recording builds its own host, so equality also requires that
 * a new host starts from the same random state and clock as the one before.
 */
using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Tests.Hosting;

public class DeterminismTests
{
    /// <summary>
    /// Takes a random number every frame, so one extra or missing draw from the generator shifts
    /// the positions that follow.
    /// </summary>
    private sealed class Wanderer : Behaviour
    {
        protected internal override void Update() =>
            Transform.LocalPosition += new Vector3(GameRandom.Range(-1f, 1f), 0f, 0f) * Time.DeltaTime;
    }

    private static List<string> RecordRun()
    {
        var host = TestScenes.NewHost();
        host.RegisterScene(0, "Main", _ =>
        {
            var creature = new GameObject("Creature");
            creature.AddComponent<Wanderer>();
            var renderer = creature.AddComponent<MeshRenderer>();
            renderer.Mesh = new Mesh("Body") { Vertices = [Vector3.Zero] };
            renderer.Materials = [new Material("Skin", ShaderKind.Lit)];
            new GameObject("Bubbles", creature.Transform).AddComponent<ParticleSystem>().Shape = ParticleShape.Sphere;
            var canvas = TestScenes.Canvas();
            var label = GameObject.CreateUI("Label", canvas.Transform).AddComponent<Text>();
            label.Value = "0";
            // The invariant culture keeps the text independent of the machine's language. At 60
            // frames a second, 40 frames end inside the one-second tween, so the label is still
            // changing.
            Tweener.Value(0f, 100f, 1f, v => label.Value = v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)).SetEase(Ease.InOutBack);
        });
        host.LoadScene(0);
        var frames = new List<string>();
        for (var i = 0; i < 40; i++)
        {
            host.Step();
            var list = host.RecordDrawList();
            var creature = GameObject.Find("Creature")!;
            var ps = creature.GetComponentInChildren<ParticleSystem>()!;
            // The particle list may be empty in a frame, so its first entry is read only when the
            // count is above zero.
            frames.Add($"{creature.Transform.LocalPosition} {ps.ParticleCount} {(ps.ParticleCount > 0 ? ps.Particles[0].Position : default)} " +
                string.Join("|", list.Items.Select(item => item.ToString())));
        }

        return frames;
    }

    /// <summary>
    /// The arguments are evaluated in order: the first run is complete before the second builds its
    /// host.
    /// </summary>
    [Fact]
    public void The_same_steps_give_the_same_frames() => Assert.Equal(RecordRun(), RecordRun());
}
