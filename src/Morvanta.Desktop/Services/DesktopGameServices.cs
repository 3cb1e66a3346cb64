using Morvanta.Desktop.Hosting;
using Morvanta.Platform;

namespace Morvanta.Desktop.Services;

/// <summary>
/// The desktop's rewarded videos and analytics channels for one data dir: the sponsored-clip provider, and one
/// JSON-lines file per analytics channel.
/// </summary>
internal sealed record DesktopGameServices(
    DesktopAdProvider Ads,
    DesktopSocialAppEvents SocialAppEvents,
    DesktopMobileAnalytics MobileAnalytics,
    DesktopGameMetrics GameMetrics)
{
    /// <summary>Creates the services; <paramref name="adsDisabled"/> (--no-ads or the settings file) keeps every video unavailable.</summary>
    public static DesktopGameServices Create(string dataDir, bool adsDisabled, TimeProvider clock, DesktopLog log)
    {
        AnalyticsJournal Journal(string fileName) => new(Path.Combine(dataDir, fileName), clock, log);
        return new DesktopGameServices(
            new DesktopAdProvider(adsDisabled, log),
            new DesktopSocialAppEvents(Journal(DesktopSocialAppEvents.FileName)),
            new DesktopMobileAnalytics(Journal(DesktopMobileAnalytics.FileName)),
            new DesktopGameMetrics(Journal(DesktopGameMetrics.FileName)));
    }

    /// <summary>The platform with these services in place of the stand-ins.</summary>
    public GamePlatform ApplyTo(GamePlatform platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        return platform with
        {
            Ads = Ads,
            SocialAppEvents = SocialAppEvents,
            MobileAnalytics = MobileAnalytics,
            GameMetrics = GameMetrics,
        };
    }
}
