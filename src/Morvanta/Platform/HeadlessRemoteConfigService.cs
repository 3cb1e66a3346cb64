using System.Collections.Concurrent;
using System.Globalization;

namespace Morvanta.Platform;

/// <summary>
/// A remote-configuration service held in memory, for tests and runs without a server: server values are set by
/// the caller and activated by the next fetch. Callbacks run at once, or on a worker thread when asked.
/// </summary>
public sealed class HeadlessRemoteConfigService : IRemoteConfigService
{
    private readonly ConcurrentDictionary<string, string> defaults = new();
    private readonly ConcurrentDictionary<string, string> active = new();
    private readonly ConcurrentDictionary<string, string> server = new();
    private readonly bool completeOnWorkerThread;

    /// <param name="completeOnWorkerThread">Run completion callbacks on the thread pool, as a real service may.</param>
    /// <param name="dependenciesAvailable">What the dependency check reports.</param>
    public HeadlessRemoteConfigService(bool completeOnWorkerThread = false, bool dependenciesAvailable = true)
    {
        this.completeOnWorkerThread = completeOnWorkerThread;
        DependenciesAvailable = dependenciesAvailable;
    }

    public bool DependenciesAvailable { get; }

    /// <summary>The settings last given.</summary>
    public RemoteConfigSettings Settings { get; private set; } = RemoteConfigSettings.Default;

    /// <summary>When set, every fetch fails and activates nothing.</summary>
    public bool FailFetches { get; set; }

    /// <summary>Sets a value the next fetch will activate.</summary>
    public void SetServerValue(string key, string value) => server[key] = value;

    public void CheckDependencies(Action<bool> onCompleted) => Complete(() => onCompleted(DependenciesAvailable));

    public void SetSettings(RemoteConfigSettings settings) => Settings = settings ?? throw new ArgumentNullException(nameof(settings));

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action onCompleted)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        foreach (var (key, value) in defaults)
        {
            this.defaults[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
        }

        Complete(onCompleted);
    }

    public void FetchAndActivate(Action<bool> onCompleted)
    {
        bool activated = false;
        if (!FailFetches)
        {
            foreach (var (key, value) in server)
            {
                if (!active.TryGetValue(key, out var current) || current != value)
                {
                    active[key] = value;
                    activated = true;
                }
            }
        }

        Complete(() => onCompleted(activated));
    }

    public string GetString(string key) =>
        active.TryGetValue(key, out var value) ? value : defaults.GetValueOrDefault(key, string.Empty);

    private void Complete(Action callback)
    {
        if (completeOnWorkerThread)
        {
            ThreadPool.QueueUserWorkItem(_ => callback());
        }
        else
        {
            callback();
        }
    }
}
