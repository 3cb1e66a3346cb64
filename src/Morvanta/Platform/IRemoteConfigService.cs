namespace Morvanta.Platform;

/// <summary>
/// Remote configuration: installed defaults, values fetched from a server and activated, and the active value of a
/// key (the installed default when the server has none). Completion callbacks may run on any thread.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Whether a server (or document) to fetch from is configured; without one the boot keeps the local values.</summary>
    bool HasSource => true;

    /// <summary>Checks that the service can run here; reports true when it is usable.</summary>
    void CheckDependencies(Action<bool> onCompleted);

    /// <summary>Settings for the next fetches.</summary>
    void SetSettings(RemoteConfigSettings settings);

    /// <summary>Installs defaults (key to value); reports when they are in place.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action onCompleted);

    /// <summary>
    /// Fetches the server's values and makes them active; reports true when new values were activated, false when
    /// nothing changed or the fetch failed (the previous values stay active).
    /// </summary>
    void FetchAndActivate(Action<bool> onCompleted);

    /// <summary>The active value of a key as text; empty when the key has neither a value nor a default.</summary>
    string GetString(string key);
}
