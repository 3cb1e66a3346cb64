using Morvanta.Engine.Rendering;
using Morvanta.Engine.UI;

namespace Morvanta.Effects.Touch;

/// <summary>An event that hands its listeners a value and, in <see cref="camera"/>, the camera the touch was seen through.</summary>
public sealed class TouchEvent<T>
{
    private readonly UIEvent<T> listeners = new();

    /// <summary>The camera of the touch being reported; set just before the event fires.</summary>
    public Camera? camera;

    public int ListenerCount => listeners.ListenerCount;

    public void AddListener(Action<T> listener) => listeners.AddListener(listener);

    public void RemoveListener(Action<T> listener) => listeners.RemoveListener(listener);

    public void RemoveAllListeners() => listeners.RemoveAllListeners();

    public void Invoke(T value) => listeners.Invoke(value);
}
