/*
 * Boots a headless host with one scene holding the analytics components and checks what reaches
 * the three headless SDKs kept in the fields. xUnit creates a new instance of the class for each
 * test case, so the counters start fresh. Boot has to run first, because it connects those SDKs to
 * the components and steps the host once.
 */
using Microsoft.Extensions.Time.Testing;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;
using Morvanta.Platform;
using Morvanta.Services;

namespace Morvanta.Tests.Services;

public sealed class AnalyticsIntegrationTests
{
    private readonly HeadlessSocialAppEvents social = new();
    private readonly HeadlessMobileAnalytics mobile = new();
    private readonly HeadlessGameMetrics metrics = new();

    [Fact]
    public void Social_sdk_is_started_once_and_activation_is_reported_on_create_start_and_every_resume_only()
    {
        var host = Boot();
        Assert.True(social.IsInitialized);
        // Boot has already loaded the scene and run a step, so creation and start have each
        // reported one activation.
        Assert.Equal(2, social.Activations);
        Assert.Equal(1, metrics.Initializations);

        host.Pause();
        host.Step();
        Assert.Equal(2, social.Activations);
        host.Resume();
        host.Step();
        Assert.Equal(3, social.Activations);

        host.Quit();
        // Quitting raises the count once more, from 3 to 4, and clears the static instance.
        Assert.Equal(4, social.Activations);
        Assert.Null(SocialAppEventsIntegration.instance);
    }

    [Theory]
    [InlineData(AnalyticsManager.PlacementStoreFreeDiamonds)]
    [InlineData(AnalyticsManager.PlacementOffline)]
    [InlineData(AnalyticsManager.PlacementTimeTravel)]
    public void A_rewarded_video_event_reaches_both_channels_with_its_placement(string placement)
    {
        Boot();

        AnalyticsManager.Ad_Reward_Shown_Analytics(placement);

        var socialEvent = Assert.Single(social.Events);
        Assert.Equal("ad_rewarded_shown", socialEvent.EventName);
        Assert.Null(socialEvent.ValueToSum);
        // The social event may carry other parameters beside the placement, so the match is by
        // key. The mobile event below must carry the placement alone.
        Assert.Equal(placement, Assert.Single(socialEvent.Parameters, p => p.Key == "placement").Value);
        var mobileEvent = Assert.Single(mobile.Events);
        Assert.Equal("ad_rewarded_shown", mobileEvent.EventName);
        Assert.Equal([new AnalyticsParameter("placement", placement)], mobileEvent.Parameters);
    }

    private HeadlessHost Boot()
    {
        var host = new HeadlessHost(new FakeTimeProvider());
        host.RegisterScene(0, "Analytics", _ =>
        {
            var services = new GameObject("Analytics");
            services.AddComponent<AnalyticsManager>();
            services.AddComponent<SocialAppEventsIntegration>().sdk = social;
            services.AddComponent<GameMetricsIntegration>().sdk = metrics;
            // This SDK sits in a static property, not on a component, so it outlives a host.
            // Assigning it in each boot replaces the recorder left by an earlier test.
            MobileAnalyticsIntegration.Sdk = mobile;
        });
        host.LoadScene(0);
        host.Step();
        return host;
    }
}
