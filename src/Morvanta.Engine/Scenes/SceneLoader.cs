/*
 * Switches between registered scenes and keeps one extra scene whose roots survive a switch.
 * LoadAsync queues a request, and so does Load while a frame is running; EndOfFrame then starts at
 * most one switch per call. A switch destroys the old roots, makes a new empty Scene active, lets
 * the registered builder fill it and raises SceneLoaded. Look-ups ask the active scene first and
 * fall back to the persistent one.
 */
using Morvanta.Engine.Rendering;

namespace Morvanta.Engine.Scenes;

/// <summary>Holds the registered scene builders, the active scene and the scene of objects kept across loads.</summary>
internal sealed class SceneLoader(Hosting.GameLoop loop)
{
    /// <summary>
    /// Keyed by build index; registering an index again replaces its name and builder, which takes
    /// effect at the next load of that index.
    /// </summary>
    private readonly Dictionary<int, (string Name, Action<Scene> Builder)> builders = [];
    private readonly List<AsyncOperation> asyncLoads = [];
    private int? pendingLoad;

    public Scene ActiveScene { get; private set; } = new("Untitled", 0);

    public Scene PersistentScene { get; } = new("DontDestroyOnLoad", -1);

    /// <summary>Frames an asynchronous load spends before it may activate.</summary>
    public int AsyncLoadFrames { get; set; } = 3;

    public event Action<Scene>? SceneLoaded;

    public void Register(int buildIndex, string name, Action<Scene> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builders[buildIndex] = (name, builder);
    }

    public void Load(int buildIndex)
    {
        // Checked at the request, so a bad index throws at the caller and not later in EndOfFrame.
        EnsureRegistered(buildIndex);
        if (loop.InFrame)
        {
            // Only one request is held: a second Load in the same frame overwrites the first.
            // Waiting keeps the scene's objects alive until the frame's work is done.
            pendingLoad = buildIndex;
        }
        else
        {
            Switch(buildIndex);
        }
    }

    public AsyncOperation LoadAsync(int buildIndex)
    {
        EnsureRegistered(buildIndex);
        var op = new AsyncOperation(buildIndex, AsyncLoadFrames);
        asyncLoads.Add(op);
        return op;
    }

    /// <summary>At the end of a frame: advances asynchronous loads and performs a requested load.</summary>
    public void EndOfFrame()
    {
        for (var i = 0; i < asyncLoads.Count; i++)
        {
            var op = asyncLoads[i];
            // With three frames to load, Progress goes 0.3, 0.6, 0.9 over three calls, and
            // activation comes on the fourth at the earliest. While AllowSceneActivation is false,
            // the operation stays in the list.
            if (op.FramesLoaded < op.FramesToLoad)
            {
                op.FramesLoaded++;
                op.Progress = 0.9f * op.FramesLoaded / op.FramesToLoad;
            }
            else if (op.AllowSceneActivation)
            {
                // Removed before the switch, so the operation cannot be activated twice. The
                // return leaves a list that has just changed; operations further down it and a
                // pending Load wait for a later call.
                asyncLoads.RemoveAt(i);
                Switch(op.BuildIndex);
                op.Complete();
                return;
            }
        }

        if (pendingLoad is { } index)
        {
            // Cleared first, so that a load requested while the switch runs is kept for a later
            // frame rather than wiped out.
            pendingLoad = null;
            Switch(index);
        }
    }

    public void MoveToPersistent(GameObject root)
    {
        if (root.Scene == PersistentScene)
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        root.Transform.SetSceneRecursive(PersistentScene);
        PersistentScene.AddRoot(root);
    }

    public void MoveToActive(GameObject root)
    {
        // Only roots are moved; a child belongs to the scene of its parent and has no entry in a
        // root list.
        if (root.Scene == ActiveScene || root.Transform.Parent is not null)
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        root.Transform.SetSceneRecursive(ActiveScene);
        ActiveScene.AddRoot(root);
    }

    public GameObject? Find(string path, bool includeInactive) =>
        ActiveScene.Find(path, includeInactive) ?? PersistentScene.Find(path, includeInactive);

    public GameObject? FindWithTag(string tag) => ActiveScene.FindWithTag(tag) ?? PersistentScene.FindWithTag(tag);

    public T? FindObjectOfType<T>(bool includeInactive)
        where T : class =>
        ActiveScene.FindObjectOfType<T>(includeInactive) ?? PersistentScene.FindObjectOfType<T>(includeInactive);

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        // The caller's list is reused: old entries go, then active-scene matches are added ahead
        // of persistent ones.
        results.Clear();
        ActiveScene.CollectObjectsOfType(results, includeInactive);
        PersistentScene.CollectObjectsOfType(results, includeInactive);
    }

    public GameObject Instantiate(Prefab template, Transform? parent) => ActiveScene.Instantiate(template, parent);

    public Camera? FindMainCamera()
    {
        // Carries the first enabled camera without the main tag through both searches. A tagged
        // camera in the persistent scene therefore wins over an untagged one in the active scene,
        // and the untagged one is used only when no tagged one is found.
        Camera? first = null;
        return FindCamera(ActiveScene, ref first) ?? FindCamera(PersistentScene, ref first) ?? first;
    }

    private static Camera? FindCamera(Scene scene, ref Camera? first)
    {
        foreach (var root in scene.RootList)
        {
            var found = FindCamera(root, ref first);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static Camera? FindCamera(GameObject obj, ref Camera? first)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return null;
        }

        foreach (var c in obj.ComponentList)
        {
            if (c is Camera { Enabled: true } camera)
            {
                if (obj.Tag == Camera.MainCameraTag)
                {
                    return camera;
                }

                first ??= camera;
            }
        }

        foreach (var child in obj.Transform.ChildList)
        {
            var found = FindCamera(child.GameObject, ref first);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys every object of the active and persistent scenes (used on quit).</summary>
    public void DestroyAll()
    {
        foreach (var root in ActiveScene.RootSnapshot())
        {
            loop.Lifecycle.DestroyNow(root);
        }

        foreach (var root in PersistentScene.RootSnapshot())
        {
            loop.Lifecycle.DestroyNow(root);
        }
    }

    private void Switch(int buildIndex)
    {
        var (name, builder) = builders[buildIndex];
        var old = ActiveScene;
        foreach (var root in old.RootSnapshot())
        {
            loop.Lifecycle.DestroyNow(root);
        }

        old.IsLoaded = false;
        var scene = new Scene(name, buildIndex);
        // Set before the builder runs, so look-ups and Instantiate calls made through this loader
        // during the build already use the new scene.
        ActiveScene = scene;
        loop.Lifecycle.BeginBuild();
        try
        {
            builder(scene);
        }
        finally
        {
            // Runs even when the builder throws, so BeginBuild is matched. The exception still
            // goes to the caller, and SceneLoaded is then not raised.
            loop.Lifecycle.EndBuild();
        }

        loop.Lifecycle.ProcessDestroys();
        SceneLoaded?.Invoke(scene);
    }

    private void EnsureRegistered(int buildIndex)
    {
        if (!builders.ContainsKey(buildIndex))
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene is registered under this index.");
        }
    }
}
