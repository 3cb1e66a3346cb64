using System.Collections.Frozen;
using System.Globalization;
using Morvanta.Engine.Logging;
using Morvanta.Platform;

namespace Morvanta.Desktop.Services;

/// <summary>
/// Remote configuration for the desktop: the values of a JSON document at an http(s) address or in a file. With no
/// source the fetch activates nothing. Every completion runs on a worker thread; the active values are swapped in
/// as one immutable map before the completion is reported, so readers on the main thread never see a half update.
/// </summary>
public sealed class DesktopRemoteConfigService : IRemoteConfigService
{
    private readonly string? source;
    private FrozenDictionary<string, string> defaults = FrozenDictionary<string, string>.Empty;
    private FrozenDictionary<string, string> fetched = FrozenDictionary<string, string>.Empty;
    private long fetchTimeoutTicks = RemoteConfigSettings.Default.FetchTimeout.Ticks;

    /// <param name="source">An http(s) address or a file path of the JSON document; null or empty for none.</param>
    public DesktopRemoteConfigService(string? source) =>
        this.source = string.IsNullOrWhiteSpace(source) ? null : source;

    public bool HasSource => source is not null;

    public void CheckDependencies(Action<bool> onCompleted)
    {
        ArgumentNullException.ThrowIfNull(onCompleted);
        Complete(() => onCompleted(true));
    }

    public void SetSettings(RemoteConfigSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        TimeSpan timeout = settings.FetchTimeout > TimeSpan.Zero ? settings.FetchTimeout : RemoteConfigSettings.Default.FetchTimeout;
        Interlocked.Exchange(ref fetchTimeoutTicks, timeout.Ticks);
    }

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action onCompleted)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        ArgumentNullException.ThrowIfNull(onCompleted);
        FrozenDictionary<string, string> texts = defaults.ToFrozenDictionary(
            pair => pair.Key,
            pair => Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? string.Empty,
            StringComparer.Ordinal);
        Volatile.Write(ref this.defaults, texts);
        Complete(onCompleted);
    }

    public void FetchAndActivate(Action<bool> onCompleted)
    {
        ArgumentNullException.ThrowIfNull(onCompleted);
        if (source is null)
        {
            Log.Info("No remote configuration source is set; the local values stay");
            Complete(() => onCompleted(false));
            return;
        }

        var document = new RemoteConfigDocument(source, TimeSpan.FromTicks(Interlocked.Read(ref fetchTimeoutTicks)));
        _ = Task.Run(async () =>
        {
            bool activated = false;
            try
            {
                IReadOnlyDictionary<string, string>? values = await document.LoadAsync().ConfigureAwait(false);
                activated = values is not null && Activate(values);
            }
#pragma warning disable CA1031 // Whatever goes wrong, the fetch completes and the boot goes on with the defaults.
            catch (Exception e)
#pragma warning restore CA1031
            {
                Log.Error($"Remote configuration fetch from {source} failed: {e}");
            }

            Report(() => onCompleted(activated));
        });
    }

    public string GetString(string key)
    {
        if (Volatile.Read(ref fetched).TryGetValue(key, out string? value))
        {
            return value;
        }

        return Volatile.Read(ref defaults).GetValueOrDefault(key, string.Empty);
    }

    /// <summary>Makes the fetched values active; true when any of them differs from what was active.</summary>
    private bool Activate(IReadOnlyDictionary<string, string> values)
    {
        FrozenDictionary<string, string> previous = Volatile.Read(ref fetched);
        bool changed = values.Any(pair => !previous.TryGetValue(pair.Key, out string? old) || old != pair.Value);
        if (changed)
        {
            Volatile.Write(ref fetched, values.ToFrozenDictionary(StringComparer.Ordinal));
            Log.Info($"Remote configuration activated {values.Count} value(s) from {source}");
        }

        return changed;
    }

    private static void Complete(Action callback) => ThreadPool.QueueUserWorkItem(_ => Report(callback));

    /// <summary>Runs a completion on the worker thread; a failing completion is logged, never lets the process die.</summary>
    private static void Report(Action callback)
    {
        try
        {
            callback();
        }
#pragma warning disable CA1031 // An exception on a worker thread would end the process.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Error($"Remote configuration completion failed: {e}");
        }
    }
}
