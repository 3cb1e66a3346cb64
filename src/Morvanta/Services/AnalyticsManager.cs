using Morvanta.Engine.Scenes;
namespace Morvanta.Services;

/// <summary>The analytics façade: a watched rewarded video goes to the social app events, then to mobile analytics.</summary>
public sealed class AnalyticsManager : Behaviour
{
    public const string AdRewardedShownEvent = "ad_rewarded_shown";
    public const string PlacementParameter = "placement";
    public const string PlacementStoreFreeDiamonds = "store_free_diamonds";
    public const string PlacementOffline = "offline";
    public const string PlacementTimeTravel = "time_travel";

    public static void Ad_Reward_Shown_Analytics(string placement)
    {
        SocialAppEventsIntegration.Ad_Reward_Shown_Social(AdRewardedShownEvent, placement);
        MobileAnalyticsIntegration.Ad_Reward_Shown_Mobile(AdRewardedShownEvent, placement);
    }
}
