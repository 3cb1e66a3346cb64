/*
 * Keeps the ordered top-level objects of one scene and answers look-ups by walking them in that
 * order; deeper objects are reached through the transforms' child lists. The single-result
 * searches stop at the first match, so root and sibling order decides between duplicates.
 * SceneLoader and Transform edit the list through the internal methods, and a root's Scene must
 * name the scene whose list holds it. Moving a root therefore takes three steps: RemoveRoot on the
 * old scene, SetSceneRecursive, then AddRoot on the new one.
 */
namespace Morvanta.Engine.Scenes;

/// <summary>A loaded scene: its root objects in order, with look-ups by path, tag and component type.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The registered index; -1 for the scene that keeps objects across loads.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> RootObjects => roots;

    internal List<GameObject> RootList => roots;

    /// <summary>Finds an object by path from a root ("SoundController/BGSound").</summary>
    public GameObject? Find(string path, bool includeInactive = false)
    {
        ArgumentNullException.ThrowIfNull(path);
        // Leading slashes are dropped, so "/A/B" equals "A/B". For "A/B/C" the root name is "A"
        // and "B/C" goes on to Transform.Find.
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName || root.IsDestroyed)
            {
                continue;
            }

            var found = slash < 0 ? root : root.Transform.Find(trimmed[(slash + 1)..])?.GameObject;
            // Roots may share a name, so a miss or an inactive hit moves on to the next root
            // instead of ending the search.
            if (found is not null && (includeInactive || found.ActiveInHierarchy))
            {
                return found;
            }
        }

        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends every component of type T in this scene to <paramref name="results"/>.</summary>
    public void CollectObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var root in roots)
        {
            root.CollectInChildren(results, includeInactive);
        }
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = FindTagged(root, tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Builds a copy of a template under <paramref name="parent"/> (or at this scene's root).</summary>
    public GameObject Instantiate(Prefab template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var loop = Hosting.GameLoop.Current;
        loop.Lifecycle.BeginBuild();
        try
        {
            var root = template.IsUI ? GameObject.CreateUI(template.Name, parent) : new GameObject(template.Name, parent);
            // A parentless object can start out in another scene's root list; it is moved here
            // before Build runs, so the template is built on a root that already belongs to this
            // scene.
            if (parent is null && root.Scene != this)
            {
                root.Scene.RemoveRoot(root);
                root.Transform.SetSceneRecursive(this);
                AddRoot(root);
            }

            template.Build(root);
            return root;
        }
        finally
        {
            loop.Lifecycle.EndBuild();
        }
    }

    internal void AddRoot(GameObject obj) => roots.Add(obj);

    internal void RemoveRoot(GameObject obj) => roots.Remove(obj);

    internal int RootIndexOf(GameObject obj) => roots.IndexOf(obj);

    internal void MoveRoot(GameObject obj, int index)
    {
        roots.Remove(obj);
        // The object is already out of the list, so Count is the slot after the last one: with
        // three roots, index 9 is clamped to 2 and the object ends up last.
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    /// <summary>
    /// A copy, because destroying a root takes it out of the list, and changing a list inside its
    /// own foreach throws.
    /// </summary>
    internal GameObject[] RootSnapshot() => [.. roots];

    private static GameObject? FindTagged(GameObject obj, string tag)
    {
        // An inactive or destroyed object hides its whole subtree from the tag search.
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return null;
        }

        if (obj.Tag == tag)
        {
            return obj;
        }

        foreach (var child in obj.Transform.ChildList)
        {
            var found = FindTagged(child.GameObject, tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
