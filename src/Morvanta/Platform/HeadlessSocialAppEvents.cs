/*
 * Initialize sets a flag and calls back before it returns, while activations and events are
 * recorded whether or not it has run.
 */
namespace Morvanta.Platform;

/// <summary>Social app-events stand-in that records activations and events; initialises at once.</summary>
public sealed class HeadlessSocialAppEvents : ISocialAppEvents
{
    private readonly List<(string EventName, float? ValueToSum, IReadOnlyDictionary<string, object> Parameters)> events = [];

    public bool IsInitialized { get; private set; }

    public int Activations { get; private set; }

    public IReadOnlyList<(string EventName, float? ValueToSum, IReadOnlyDictionary<string, object> Parameters)> Events => events;

    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        // Set before the callback, so code running inside it already sees IsInitialized as true.
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp() => Activations++;

    /// <summary>
    /// Copies the dictionary but not the objects in it; null parameters throw.
    /// </summary>
    public void LogAppEvent(string eventName, float? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        events.Add((eventName, valueToSum, new Dictionary<string, object>(parameters)));
}
