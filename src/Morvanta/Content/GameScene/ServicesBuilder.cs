using Morvanta.Engine.Scenes;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Services;
using Morvanta.Session.Offline;

namespace Morvanta.Content.GameScene;

/// <summary>The services object of the game scene: the rewarded-video service and the analytics integrations.</summary>
public static class ServicesBuilder
{
    /// <summary>
    /// Builds the services and hands the store its popup. The roots of the store, offline, settings, popup and debug
    /// screens count as open overlays for the HUD's back key.
    /// </summary>
    public static StoreScript Build(
        GamePlatform platform, PopupView popup, SettingView settings, StoreView storeView, OfflineEnergyView offline, DebugScreenVIew debug)
    {
        ArgumentNullException.ThrowIfNull(platform);
        ArgumentNullException.ThrowIfNull(popup);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(storeView);
        ArgumentNullException.ThrowIfNull(offline);
        ArgumentNullException.ThrowIfNull(debug);
        storeView.popupScreen = popup;
        var services = new GameObject("StoreScript");
        var store = services.AddComponent<StoreScript>();
        store.ads = platform.Ads;
        store.popupScreen = popup;
        store.settingView = settings;
        store.uiObjects = [storeView.contextRoot, offline.contextRoot, settings.contextRoot, popup.contextRoot, debug.contextRoot];

        services.AddComponent<AnalyticsManager>();
        services.AddComponent<SocialAppEventsIntegration>().sdk = platform.SocialAppEvents;
        services.AddComponent<GameMetricsIntegration>().sdk = platform.GameMetrics;
        MobileAnalyticsIntegration.Sdk = platform.MobileAnalytics;
        return store;
    }
}
