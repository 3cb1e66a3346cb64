/*
 * Covers looking up objects, copying prefabs, switching scenes and the transform hierarchy. Scene
 * tests register build callbacks under an index on a new host and then load them directly or
 * asynchronously; transform tests need only the host and a few objects. Lookups go through static
 * members such as GameObject.Find and SceneManager, so NewHost has to come first in each test to
 * give them a host to work on.
 */
using System.Numerics;
using Morvanta.Engine.Audio;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Tests.Scenes;

public class SceneTests
{
    private sealed class Marker : Behaviour
    {
        public int Starts { get; private set; }

        protected internal override void Start() => Starts++;
    }

    [Fact]
    public void Find_by_path_type_and_tag_respect_active_flags()
    {
        var host = TestScenes.NewHost();
        host.RegisterScene(0, "Boot", _ =>
        {
            var sound = new GameObject("SoundController");
            var bg = new GameObject("BGSound", sound.Transform);
            bg.AddComponent<AudioSource>();
            var hidden = new GameObject("Hidden", sound.Transform);
            hidden.AddComponent<Marker>();
            hidden.SetActive(false);
            // The tag is set in the initializer, before the camera is added, and Camera.Main is
            // expected to find this object.
            new GameObject("Cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        });
        host.LoadScene(0);

        Assert.Equal("BGSound", GameObject.Find("SoundController/BGSound")!.Name);
        // An inactive object is skipped by path and by type unless includeInactive is passed,
        // which tells it apart from one that does not exist.
        Assert.Null(GameObject.Find("SoundController/Hidden"));
        Assert.NotNull(host.ActiveScene.Find("SoundController/Hidden", includeInactive: true));
        Assert.Null(GameObject.Find("SoundController/Missing"));
        Assert.NotNull(GameObject.FindObjectOfType<AudioSource>());
        Assert.Null(GameObject.FindObjectOfType<Marker>());
        Assert.NotNull(GameObject.FindObjectOfType<Marker>(includeInactive: true));
        Assert.Equal("Cam", Camera.Main!.GameObject.Name);
        Assert.Equal("SoundController/BGSound", GameObject.Find("SoundController/BGSound")!.Transform.Path);
    }

    [Fact]
    public void Templates_instantiate_independent_copies_under_a_parent()
    {
        var host = TestScenes.NewHost();
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var template = new Prefab("Bubble", root =>
        {
            root.AddComponent<Marker>();
            new GameObject("Glow", root.Transform).Transform.LocalPosition = Vector3.UnitY;
        });

        var a = GameObject.Instantiate(template, parent.Transform);
        var b = GameObject.Instantiate(template, parent.Transform);
        Assert.NotSame(a, b);
        Assert.Equal(2, parent.Transform.ChildCount);
        // The copy sits at the parent's (10,0,0) and its child is offset by (0,1,0), which gives
        // (10,1,0) in world space.
        Assert.Equal(new Vector3(10f, 1f, 0f), a.FindChild("Glow")!.Transform.Position);
        host.Step();
        // Each copy has its own Marker, so one step starts this one once, however many copies
        // exist.
        Assert.Equal(1, a.GetComponent<Marker>()!.Starts);
    }

    [Fact]
    public void Loading_a_scene_replaces_the_old_one_but_keeps_persistent_objects()
    {
        var host = TestScenes.NewHost();
        host.RegisterScene(0, "Boot", _ =>
        {
            GameObject.DontDestroyOnLoad(new GameObject("Keeper"));
            new GameObject("BootOnly");
        });
        host.RegisterScene(1, "Game", _ => new GameObject("GameRoot"));
        host.LoadScene(0);
        var bootOnly = GameObject.Find("BootOnly")!;

        SceneManager.LoadScene(1);
        // No step lies between the load and these checks, so the old scene must be gone and the
        // new one built when LoadScene returns.
        Assert.True(bootOnly.IsDestroyed);
        Assert.NotNull(GameObject.Find("Keeper"));
        Assert.NotNull(GameObject.Find("GameRoot"));
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Async_load_reports_progress_and_waits_for_activation()
    {
        var host = TestScenes.NewHost();
        host.RegisterScene(0, "Boot", _ => { });
        host.RegisterScene(1, "Game", _ => new GameObject("GameRoot"));
        host.LoadScene(0);

        var op = SceneManager.LoadSceneAsync(1);
        // Activation is held back before the first step, otherwise the scene could be activated
        // during the loop.
        op.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            host.Step();
            progress.Add(op.Progress);
        }

        // While activation is held back, progress stops at 0.9; the last tenth is reached only on
        // activation.
        Assert.Equal(0.9f, progress[^1], 4);
        // Comparing the list with its sorted self proves that progress never went down.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("GameRoot"));

        var completed = false;
        op.Completed += _ => completed = true;
        op.AllowSceneActivation = true;
        // The handler was added after loading had stalled. One step with activation allowed must
        // build the scene, set IsDone and raise Completed.
        host.Step();
        Assert.True(op.IsDone);
        Assert.True(completed);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(GameObject.Find("GameRoot"));
    }

    [Fact]
    public void Loading_an_unregistered_index_fails_clearly()
    {
        TestScenes.NewHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(7));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_rejects_cycles()
    {
        TestScenes.NewHost();
        var a = new GameObject("A");
        a.Transform.Position = new Vector3(1f, 2f, 3f);
        a.Transform.LocalScale = new Vector3(2f);
        var b = new GameObject("B");
        b.Transform.Position = new Vector3(5f, 5f, 5f);

        b.Transform.SetParent(a.Transform);
        Assert.Equal(new Vector3(5f, 5f, 5f), b.Transform.Position);
        // The local position undoes the parent's offset and scale: (5-1, 5-2, 5-3) divided by 2 is
        // (2, 1.5, 1).
        Assert.Equal(new Vector3(2f, 1.5f, 1f), b.Transform.LocalPosition);
        // B is already a child of A, so placing A under B would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    /// <summary>
    /// The rows must come back unchanged, so they stay within 0 to 360 and keep X below 90. Past
    /// that, X, Y, Z describes the same rotation as 180-X, Y+180, Z+180, and the result would be
    /// ambiguous.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    [InlineData(0f, 0f, 90f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(80f, 200f, 300f)]
    public void Euler_angles_round_trip_through_rotation(float x, float y, float z)
    {
        TestScenes.NewHost();
        var t = new GameObject("R").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        // Passes the value through the rotation property, so that the angles read next come by way
        // of the rotation and not just from the vector assigned above.
        t.LocalRotation = t.LocalRotation;
        Assert.Equal(x, t.LocalEulerAngles.X, 2);
        Assert.Equal(y, t.LocalEulerAngles.Y, 2);
        Assert.Equal(z, t.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Rotation_follows_z_then_x_then_y_order()
    {
        TestScenes.NewHost();
        var t = new GameObject("R").Transform;
        t.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        // A positive quarter turn about Y swings forward from +Z to +X, which fixes the sign of
        // the yaw.
        var forward = t.Forward;
        Assert.Equal(1f, forward.X, 4);
        Assert.Equal(0f, forward.Z, 4);
    }
}
