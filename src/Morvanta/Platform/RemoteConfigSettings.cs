namespace Morvanta.Platform;

/// <summary>How a remote-configuration service fetches.</summary>
/// <param name="FetchTimeout">How long a fetch may take before it counts as failed.</param>
/// <param name="MinimumFetchInterval">The shortest time between two fetches that reach the server.</param>
public sealed record RemoteConfigSettings(TimeSpan FetchTimeout, TimeSpan MinimumFetchInterval)
{
    /// <summary>A short timeout so a slow server never holds up the boot, and a fetch at every start.</summary>
    public static RemoteConfigSettings Default { get; } = new(TimeSpan.FromSeconds(5), TimeSpan.Zero);
}
