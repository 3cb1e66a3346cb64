using Morvanta.Engine.Scenes;

namespace UIScreenManager;

/// <summary>
/// Base of a scene singleton of type <typeparamref name="T"/>. Reading <see cref="Instance"/> finds the one
/// component in the loaded scene (destroying extra ones), or creates it when there is none.
/// </summary>
public abstract class MakeSingleton<T> : Behaviour where T : MakeSingleton<T>, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
            {
                instance = FindOrCreate();
            }

            return instance;
        }
        set
        {
            if (value is not null)
            {
                instance = value;
            }
        }
    }

    /// <summary>Drops the stored instance, so the next read searches again.</summary>
    protected static void ForgetInstance() => instance = null;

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
}
