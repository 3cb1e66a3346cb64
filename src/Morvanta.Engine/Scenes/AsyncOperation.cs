namespace Morvanta.Engine.Scenes;

/// <summary>
/// A scene load spread over frames. Progress climbs to 0.9 while loading; the scene is switched in on the next frame
/// once <see cref="AllowSceneActivation"/> is true, after which progress is 1 and <see cref="IsDone"/> is true.
/// A sequence may yield it to wait for the end.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(int buildIndex, int framesToLoad)
    {
        BuildIndex = buildIndex;
        FramesToLoad = Math.Max(1, framesToLoad);
    }

    public int BuildIndex { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once the new scene is active.</summary>
    public event Action<AsyncOperation>? Completed;

    internal int FramesToLoad { get; }

    internal int FramesLoaded { get; set; }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
