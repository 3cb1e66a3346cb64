using Morvanta.Core.RemoteConfigSystem;
using Morvanta.Platform;

namespace Morvanta.Core;

/// <summary>
/// The remote-configuration sections and the boot's steps over them: build and install their defaults, and copy the
/// active values into the tuning table. <see cref="IsRemoteConfigInit"/> may be set from another thread.
/// </summary>
public sealed class RemoteConfigSections
{
    private readonly IRemoteConfigService service;
    private readonly IReadOnlyList<IRemoteConfigBaseClass> sections;
    private int isRemoteConfigInit;

    public RemoteConfigSections(IRemoteConfigService service)
    {
        this.service = service ?? throw new ArgumentNullException(nameof(service));
        sections = [new GeneralRemoteConfig(service)];
    }

    /// <summary>True once the defaults are installed in the service.</summary>
    public bool IsRemoteConfigInit => Volatile.Read(ref isRemoteConfigInit) == 1;

    /// <summary>The sections in the order their defaults are built and their values read back.</summary>
    public IReadOnlyList<IRemoteConfigBaseClass> GetListRemoteConfigData() => sections;

    /// <summary>A new dictionary filled by every section's <see cref="IRemoteConfigBaseClass.Before"/> in list order.</summary>
    public Dictionary<string, object> GetDefaultRemoteConfigData()
    {
        var defaults = new Dictionary<string, object>();
        foreach (var section in sections)
        {
            section.Before(defaults);
        }

        return defaults;
    }

    /// <summary>Installs the defaults in the service; <see cref="IsRemoteConfigInit"/> turns true when that is done.</summary>
    public void SetupRemoteConfigData() =>
        service.SetDefaults(GetDefaultRemoteConfigData(), () => Volatile.Write(ref isRemoteConfigInit, 1));

    /// <summary>Runs every section's <see cref="IRemoteConfigBaseClass.After"/> in list order.</summary>
    public void SetRemoteConfigData()
    {
        foreach (var section in sections)
        {
            section.After();
        }
    }
}
