using Morvanta.Engine.Tweening;

namespace Morvanta.Engine.Scenes;

/// <summary>
/// Spawns copies of a template and takes them back for reuse. A recycled copy loses its tweens, is deactivated and
/// parked under the pool's own inactive root; spawning reparents and activates it (OnEnable runs again, Awake does not).
/// Copies destroyed elsewhere (for example with their scene) are skipped.
/// </summary>
public sealed class GameObjectPool : IDisposable
{
    private readonly Stack<GameObject> parked = new();
    private readonly GameObject storage;
    private readonly int maximumRetained;

    public GameObjectPool(Prefab template, int maximumRetained = 32)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentOutOfRangeException.ThrowIfNegative(maximumRetained);
        Template = template;
        this.maximumRetained = maximumRetained;
        storage = new GameObject($"Pool ({template.Name})");
        storage.SetActive(false);
        GameObject.DontDestroyOnLoad(storage);
    }

    public Prefab Template { get; }

    /// <summary>Copies waiting for reuse.</summary>
    public int ParkedCount => parked.Count;

    /// <summary>Takes a parked copy (or builds a new one) and puts it under <paramref name="parent"/>, active.</summary>
    public GameObject Spawn(Transform? parent = null)
    {
        GameObject? obj = null;
        while (parked.Count > 0 && obj is null)
        {
            var candidate = parked.Pop();
            obj = candidate.IsDestroyed ? null : candidate;
        }

        obj ??= storage.Scene.Instantiate(Template, storage.Transform);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        if (parent is null)
        {
            obj.Loop.Scenes.MoveToActive(obj);
        }

        obj.SetActive(true);
        return obj;
    }

    /// <summary>Parks a copy for reuse, or destroys it when the pool already holds the maximum. Recycling twice is ignored.</summary>
    public void Recycle(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.IsDestroyed || obj.Transform.Parent == storage.Transform)
        {
            return;
        }

        Tweener.KillAll(obj);
        if (parked.Count >= maximumRetained || storage.IsDestroyed || storage.IsDestroyPending)
        {
            GameObject.Destroy(obj);
            return;
        }

        obj.SetActive(false);
        obj.Transform.SetParent(storage.Transform, worldPositionStays: false);
        parked.Push(obj);
    }

    /// <summary>
    /// Destroys the parked copies with the pool's own storage object, which outlives scene loads otherwise. Copies
    /// still out stay with their owners; recycling one later destroys it.
    /// </summary>
    public void Dispose()
    {
        parked.Clear();
        GameObject.Destroy(storage);
    }
}
