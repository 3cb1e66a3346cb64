using Morvanta.Engine.Hosting;
using Morvanta.Engine.Logging;
using Morvanta.Platform;

namespace Morvanta.Services;

/// <summary>Sends events to the mobile analytics SDK.</summary>
public static class MobileAnalyticsIntegration
{
    /// <summary>The mobile analytics SDK of the game running on the calling flow; set when the game scene is built.</summary>
    public static IMobileAnalytics? Sdk
    {
        get => LoopContext.Current.Get<SdkSlot>().Sdk;
        set => LoopContext.Current.Get<SdkSlot>().Sdk = value;
    }

    public static void Ad_Reward_Shown_Mobile(string eventName, string placement)
    {
        if (Sdk is null)
        {
            Log.Warning($"No mobile analytics SDK; '{eventName}' not sent");
            return;
        }

        Sdk.LogEvent(eventName, [new AnalyticsParameter(AnalyticsManager.PlacementParameter, placement)]);
    }

    private sealed class SdkSlot
    {
        public IMobileAnalytics? Sdk { get; set; }
    }
}
