using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;

namespace UIScreenManager;

/// <summary>
/// Base of a scene singleton of type <typeparamref name="T"/>. Reading <see cref="Instance"/> finds the one
/// component in the loaded scene (destroying extra ones), or creates it when there is none; the instance kept is that of
/// the game running on the calling flow.
/// </summary>
public abstract class MakeSingleton<T> : Behaviour where T : MakeSingleton<T>, new()
{
    public static T Instance
    {
        get
        {
            var slot = LoopContext.Current.Get<InstanceSlot>();
            if (slot.Instance is null || slot.Instance.IsDestroyed)
            {
                slot.Instance = FindOrCreate();
            }

            return slot.Instance;
        }
        set
        {
            if (value is not null)
            {
                LoopContext.Current.Get<InstanceSlot>().Instance = value;
            }
        }
    }

    private static T FindOrCreate()
    {
        List<T> found = GameObject.FindObjectsOfType<T>();
        if (found.Count == 0)
        {
            return new GameObject(typeof(T).Name).AddComponent<T>();
        }

        for (int i = 1; i < found.Count; i++)
        {
            GameObject.Destroy(found[i]);
        }

        return found[0];
    }

    private sealed class InstanceSlot
    {
        public T? Instance { get; set; }
    }
}
