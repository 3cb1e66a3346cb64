namespace Morvanta.Platform;

/// <summary>
/// Everything the game reaches outside itself, one property per platform interface. The desktop supplies real
/// implementations; <see cref="Headless"/> gives the stand-ins that tests and headless runs use.
/// </summary>
public sealed record GamePlatform
{
    public required ApplicationInfo Application { get; init; }

    public required IAdProvider Ads { get; init; }

    public required IRemoteConfigService RemoteConfig { get; init; }

    /// <summary>Haptic pulses; without a motor (desktop, tests) they are recorded, never faked.</summary>
    public IHaptics Haptics { get; init; } = new RecordingHaptics();

    /// <summary>The social-network app-events channel; recorded in memory unless the desktop supplies its own.</summary>
    public ISocialAppEvents SocialAppEvents { get; init; } = new HeadlessSocialAppEvents();

    /// <summary>The mobile analytics channel.</summary>
    public IMobileAnalytics MobileAnalytics { get; init; } = new HeadlessMobileAnalytics();

    /// <summary>The game-analytics SDK, which is only started.</summary>
    public IGameMetrics GameMetrics { get; init; } = new HeadlessGameMetrics();

    /// <summary>The local-notification service; the stand-in counts the calls.</summary>
    public ILocalNotifications Notifications { get; init; } = new RecordingLocalNotifications();

    /// <summary>The share operation; the stand-in keeps the texts on an in-memory clipboard.</summary>
    public IShareSheet ShareSheet { get; init; } = new ClipboardShareSheet();

    /// <summary>The system's address opener; the stand-in records what it would open.</summary>
    public IUrlOpener UrlOpener { get; init; } = new RecordingUrlOpener();

    /// <summary>Whether the internet is reachable; the stand-in is online until told otherwise.</summary>
    public INetworkReachability Network { get; init; } = new FixedNetworkReachability();

    /// <summary>The export folder and clipboard of the save transfer; the stand-in keeps both in memory.</summary>
    public ISaveTransferPlace SaveTransfer { get; init; } = new MemorySaveTransferPlace();

    /// <summary>
    /// Whether the developer's tools are offered (the HUD's Debug button and the debug screen behind it): on in
    /// tests and headless runs, off in a player's desktop run unless it was started with --debug.
    /// </summary>
    public bool DebugTools { get; init; }

    /// <summary>Where the game keeps its save, as the help tells the player; empty when the save lives in memory only.</summary>
    public string DataFolder { get; init; } = string.Empty;

    /// <summary>
    /// The boot's pause after its opening frames, before it starts the services: a phone shows its splash meanwhile;
    /// the desktop has none and goes straight on.
    /// </summary>
    public TimeSpan BootPause { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>The device's kind and model, as reported to support.</summary>
    public DeviceDescription Device { get; init; } = DeviceDescription.Headless;

    /// <summary>The shipped application settings and stand-ins for every interface: no adverts available, no remote values.</summary>
    public static GamePlatform Headless() => new()
    {
        Application = ApplicationInfo.Load(ApplicationInfo.DefaultPath),
        Ads = new HeadlessAdProvider(),
        RemoteConfig = new HeadlessRemoteConfigService(),
        DebugTools = true,
    };
}
