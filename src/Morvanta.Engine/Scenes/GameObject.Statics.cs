using System.Numerics;
using Morvanta.Engine.Hosting;

namespace Morvanta.Engine.Scenes;

/// <summary>Destroying, finding and instantiating objects of the current loop.</summary>
public sealed partial class GameObject
{
    /// <summary>Destroys the object (with its children) at the end of this frame, or after a delay of game time.</summary>
    public static void Destroy(GameObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        obj.Loop.Lifecycle.RequestDestroy(obj, delaySeconds);
    }

    /// <summary>Destroys a single component at the end of this frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component is Transform)
        {
            return;
        }

        component.GameObject.Loop.Lifecycle.RequestDestroy(component);
    }

    /// <summary>Destroys at once, running OnDisable and OnDestroy now.</summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        obj.Loop.Lifecycle.DestroyNow(obj);
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var root = obj.Transform.Root.GameObject;
        root.Loop.Scenes.MoveToPersistent(root);
    }

    /// <summary>Finds an active object by path in the loaded scenes ("SoundController/BGSound").</summary>
    public static GameObject? Find(string path) => GameLoop.Current.Scenes.Find(path, includeInactive: false);

    public static GameObject? FindWithTag(string tag) => GameLoop.Current.Scenes.FindWithTag(tag);

    /// <summary>The first component of type T on an active object in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => GameLoop.Current.Scenes.FindObjectOfType<T>(includeInactive);

    /// <summary>Fills <paramref name="results"/> (cleared first) with every component of type T in the loaded scenes.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class => GameLoop.Current.Scenes.FindObjectsOfType(results, includeInactive);

    /// <summary>Every component of type T in the loaded scenes (allocates a new list).</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>Builds a copy of a template under a parent (or at the scene root) and returns its root.</summary>
    public static GameObject Instantiate(Prefab template, Transform? parent = null) =>
        GameLoop.Current.Scenes.Instantiate(template, parent);

    /// <summary>Builds a copy of a template at a world position.</summary>
    public static GameObject Instantiate(Prefab template, Vector3 position, Transform? parent = null)
    {
        var obj = Instantiate(template, parent);
        obj.Transform.Position = position;
        return obj;
    }
}
