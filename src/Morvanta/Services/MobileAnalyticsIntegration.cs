using Morvanta.Engine.Logging;
using Morvanta.Platform;

namespace Morvanta.Services;

/// <summary>Sends events to the mobile analytics SDK.</summary>
public static class MobileAnalyticsIntegration
{
    /// <summary>The mobile analytics SDK; set when the game scene is built.</summary>
    public static IMobileAnalytics? Sdk { get; set; }

    public static void Ad_Reward_Shown_Mobile(string eventName, string placement)
    {
        if (Sdk is null)
        {
            Log.Warning($"No mobile analytics SDK; '{eventName}' not sent");
            return;
        }

        Sdk.LogEvent(eventName, [new AnalyticsParameter(AnalyticsManager.PlacementParameter, placement)]);
    }
}
