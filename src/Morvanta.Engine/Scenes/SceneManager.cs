using Morvanta.Engine.Hosting;

namespace Morvanta.Engine.Scenes;

/// <summary>Static access to the scene loader of the current game loop.</summary>
public static class SceneManager
{
    /// <summary>Registers the builder of a scene; it runs on every load of that index.</summary>
    public static void Register(int buildIndex, string name, Action<Scene> builder) =>
        GameLoop.Current.Scenes.Register(buildIndex, name, builder);

    public static Scene ActiveScene => GameLoop.Current.Scenes.ActiveScene;

    public static Scene GetActiveScene() => ActiveScene;

    /// <summary>Replaces the active scene at the end of this frame (at once when called outside a frame).</summary>
    public static void LoadScene(int buildIndex) => GameLoop.Current.Scenes.Load(buildIndex);

    public static AsyncOperation LoadSceneAsync(int buildIndex) => GameLoop.Current.Scenes.LoadAsync(buildIndex);

    /// <summary>Raised after a scene was built and made active.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => GameLoop.Current.Scenes.SceneLoaded += value;
        remove => GameLoop.Current.Scenes.SceneLoaded -= value;
    }
}
