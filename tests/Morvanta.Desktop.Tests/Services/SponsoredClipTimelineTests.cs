/*
 * Checks the life of a sponsored clip: loading, available, playing, watched, and loading again
 * once closed. Advance, Show and Close return the events they caused, so the tests compare whole
 * lists, order included, and an empty list means the call reported nothing. Ready supplies an
 * already loaded clip to the tests that begin with showing one.
 */
using Morvanta.Desktop.Services;

namespace Morvanta.Desktop.Tests.Services;

public sealed class SponsoredClipTimelineTests
{
    [Fact]
    public void A_clip_becomes_available_only_after_its_load()
    {
        var timeline = new SponsoredClipTimeline(loadSeconds: 1f, clipSeconds: 3f);
        Assert.False(timeline.IsAvailable);
        // Time passed before StartLoading does not count: 5 s is longer than the 1 s load, yet
        // nothing becomes available.
        Assert.Empty(timeline.Advance(5f));

        timeline.StartLoading();
        Assert.Empty(timeline.Advance(0.9f));
        Assert.False(timeline.IsAvailable);
        // 0.9 + 0.2 = 1.1 s passes the 1 s load, and the call that crosses the limit reports it.
        Assert.Equal([SponsoredClipEvent.AvailabilityChanged], timeline.Advance(0.2f));
        Assert.True(timeline.IsAvailable);
    }

    [Fact]
    public void A_clip_watched_to_the_end_grants_its_reward_before_the_close_and_loads_the_next()
    {
        var timeline = Ready(clipSeconds: 3f);

        Assert.Equal(
            [SponsoredClipEvent.AvailabilityChanged, SponsoredClipEvent.Opened, SponsoredClipEvent.Started],
            timeline.Show());
        Assert.Equal(3, timeline.SecondsLeft);
        Assert.Empty(timeline.Advance(1.5f));
        // 1.5 s remain and read as 2, so the countdown does not drop the fraction.
        Assert.Equal(2, timeline.SecondsLeft);
        // 1.5 + 1.5 reaches exactly 3 s, which already counts as the end. The reward comes here,
        // not with the close.
        Assert.Equal([SponsoredClipEvent.Ended, SponsoredClipEvent.Rewarded], timeline.Advance(1.5f));
        Assert.Equal(SponsoredClipPhase.Watched, timeline.Phase);
        // A watched clip stays open until Close, and waiting longer does not grant the reward
        // again.
        Assert.Empty(timeline.Advance(10f));

        Assert.Equal([SponsoredClipEvent.Closed], timeline.Close());
        // Close starts the next load itself, so 1 s later a clip is available without another
        // StartLoading.
        Assert.Equal(SponsoredClipPhase.Loading, timeline.Phase);
        Assert.Equal([SponsoredClipEvent.AvailabilityChanged], timeline.Advance(1f));
    }

    [Fact]
    public void A_clip_cut_short_closes_without_reward()
    {
        var timeline = Ready(clipSeconds: 3f);
        timeline.Show();
        timeline.Advance(2.9f);

        Assert.Equal([SponsoredClipEvent.Closed], timeline.Close());
        // Once closed, the clip can no longer end or pay through leftover time, and a second Close
        // does not report Closed again.
        Assert.Empty(timeline.Advance(0.05f));
        Assert.Empty(timeline.Close());
    }

    [Fact]
    public void Showing_without_a_loaded_clip_fails_and_changes_nothing()
    {
        var timeline = new SponsoredClipTimeline(loadSeconds: 1f);
        timeline.StartLoading();

        Assert.Equal([SponsoredClipEvent.FailedToShow], timeline.Show());
        Assert.Equal(SponsoredClipPhase.Loading, timeline.Phase);

        var playing = Ready(clipSeconds: 3f);
        playing.Show();
        Assert.Equal([SponsoredClipEvent.FailedToShow], playing.Show());
        Assert.Equal(SponsoredClipPhase.Playing, playing.Phase);
    }

    /// <summary>
    /// Advances by exactly the load time and discards the resulting AvailabilityChanged, so a
    /// caller's first list holds only what Show caused.
    /// </summary>
    private static SponsoredClipTimeline Ready(float clipSeconds)
    {
        var timeline = new SponsoredClipTimeline(loadSeconds: 1f, clipSeconds: clipSeconds);
        timeline.StartLoading();
        timeline.Advance(1f);
        Assert.True(timeline.IsAvailable);
        return timeline;
    }
}
