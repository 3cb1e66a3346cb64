/*
 * Builds one synthetic scene in a headless host and advances it by a sixtieth of a second per
 * measured call. Setup registers and loads the scene and runs it warm before anything is measured.
 * Both benchmarks step the host kept in the field, so the scene moves on from call to call instead
 * of restarting. BuildScene creates the objects, tweens and timers up front, and the scene's own
 * behaviours only change existing state.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;

namespace Morvanta.Benchmarks;

/// <summary>
/// One headless frame of a steady scene: 500 objects (world objects with a per-frame behaviour, UI images and texts),
/// 50 endless tweens and 50 repeating timed calls. The goal is zero bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(TimeProvider.System) { FrameTime = 1f / 60f };
        host.Loop.ErrorPolicy = ScriptErrorPolicy.LogAndContinue;
        host.RegisterScene(0, "Bench", BuildScene);
        host.LoadScene(0);

        // Warm up: Start runs, buffers grow to their steady size.
        host.RunFrames(120);
        // Recording once here moves the first build of the draw list out of the measured calls.
        host.RecordDrawList();
    }

    [Benchmark]
    public void Frame() => host.Step(1f / 60f);

    [Benchmark]
    public int FrameAndDrawList()
    {
        host.Step(1f / 60f);
        // Returning the item count gives the runner a result that depends on the recorded list.
        return host.RecordDrawList().Items.Count;
    }

    private static void BuildScene(Scene scene)
    {
        var world = new GameObject("World");
        var mesh = new Mesh("Quad") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One] };
        mesh.Triangles = [0, 1, 2, 2, 1, 3];
        var material = new Material("Body", ShaderKind.Lit);
        for (var i = 0; i < 250; i++)
        {
            var obj = new GameObject($"Obj{i}", world.Transform);
            // Integer division makes rows of ten: i = 37 lands at (7, 3, 0).
            obj.Transform.LocalPosition = new Vector3(i % 10, i / 10, 0f);
            obj.AddComponent<Spinner>();
            // Every fifth object is drawn, which gives 50 renderers sharing one mesh and one
            // material.
            if (i % 5 == 0)
            {
                var renderer = obj.AddComponent<MeshRenderer>();
                renderer.Mesh = mesh;
                renderer.Materials = [material];
            }

            if (i < 50)
            {
                // Durations run from 1 to 1.49 s, so the tweens do not all turn around in the same
                // frame.
                Tweener.LocalMoveY(obj.Transform, 5f, 1f + (i * 0.01f)).SetLoops(-1, LoopType.PingPong).SetEase(Ease.InOutQuad);
            }

            // These 50 objects are distinct from the tweened ones; their intervals run from 0.3 to
            // 0.349 s, which spreads the ticks over different frames.
            if (i >= 50 && i < 100)
            {
                var ticker = obj.AddComponent<Ticker>();
                ticker.InvokeRepeating(ticker.Tick, 0.1f, 0.25f + (i * 0.001f));
            }
        }

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 249; i++)
        {
            var ui = GameObject.CreateUI($"Ui{i}", canvas.Transform);
            // Ten columns 100 apart and rows 70 apart: i = 37 gives (200, -690).
            ui.RectTransform!.AnchoredPosition = new Vector2((i % 10 * 100) - 500, (i / 10 * 70) - 900);
            if (i % 2 == 0)
            {
                ui.AddComponent<Image>().FillAmount = 0.5f;
            }
            else
            {
                // The text never changes, so no frame has to create a new string for it.
                ui.AddComponent<Text>().Value = "1.5K";
            }
        }
    }

    private sealed class Spinner : Behaviour
    {
        protected override void Update()
        {
            // At 90 degrees per second, a frame of 1/60 s adds 1.5 degrees, so each spinner's
            // transform changes in every frame.
            var angles = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = angles with { Y = angles.Y + (90f * Time.DeltaTime) };
        }
    }

    private sealed class Ticker : Behaviour
    {
        public int Count { get; private set; }

        public void Tick() => Count++;
    }
}
