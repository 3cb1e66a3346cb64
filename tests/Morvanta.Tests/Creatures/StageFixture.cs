using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Morvanta.Content.Creatures;
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Storage;
using Morvanta.Testing;

namespace Morvanta.Tests.Creatures;

/// <summary>
/// One stage template on its own in a headless scene, with a memory preference store and the default tuning table;
/// no game manager, so completions and texts go nowhere and the stage's own state can be inspected.
/// </summary>
internal sealed class StageFixture
{
    public StageFixture(MemoryPreferenceStore? store = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
        Host = new HeadlessHost(clock, Store) { AdvanceWallClock = clock.Advance };
        Host.RegisterScene(0, "Stage", _ => { });
        Host.LoadScene(0);
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 1f, -4f);
        CameraView = camera.AddComponent<Camera>();
        CameraView.FieldOfView = 50f;
        CameraMover = camera.AddComponent<Moveable>();
        CameraMover._speedperSecond = ReptileTemplate.LandMoverSpeed;
        Context = new StageContext(CameraMover, CameraView.FieldOfView, CreatureMaterials.Clear("Plane", new Color(0f, 0f, 0f, 255f)));
    }

    public MemoryPreferenceStore Store { get; }

    public HeadlessHost Host { get; }

    public Camera CameraView { get; }

    public Moveable CameraMover { get; }

    public StageContext Context { get; }

    public T Create<T>(Prefab template)
        where T : Behaviour
    {
        GameObject copy = GameObject.Instantiate(template);
        Host.Step();
        return copy.GetComponent<T>() ?? throw new InvalidOperationException(template.Name + " has no " + typeof(T).Name);
    }

    /// <summary>Runs long enough for every tween and follower of a press to settle.</summary>
    public void Settle(float seconds = 4f) => Host.RunFor(seconds);
}
