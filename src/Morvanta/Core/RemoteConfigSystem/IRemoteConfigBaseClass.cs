namespace Morvanta.Core.RemoteConfigSystem;

/// <summary>One section of remote configuration: declares its keys with defaults, then reads the active values back.</summary>
public interface IRemoteConfigBaseClass
{
    /// <summary>Adds this section's keys with their default values.</summary>
    void Before(IDictionary<string, object> defaults);

    /// <summary>Reads this section's keys from the active values into the tuning table.</summary>
    void After();
}
