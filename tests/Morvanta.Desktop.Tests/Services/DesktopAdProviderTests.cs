/*
 * Plays the sponsored clip through DesktopAdProvider on a headless host, where frames advance only
 * when a test steps or runs the host. Started builds the provider, records its events as short
 * strings in the shared list and loads a scene that initializes it. The tests then run past the
 * load time, show the clip, and compare the order of the events with what the player object shows.
 * Further tests cover adverts switched off, both by argument and through the settings file.
 */
using Microsoft.Extensions.Time.Testing;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Input;
using Morvanta.Desktop.Services;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;

namespace Morvanta.Desktop.Tests.Services;

public sealed class DesktopAdProviderTests
{
    private readonly List<string> events = [];
    private readonly HeadlessHost host = new(new FakeTimeProvider());

    [Fact]
    public void A_clip_loads_plays_its_countdown_rewards_at_the_end_and_closes_with_its_button()
    {
        var ads = Started(adsDisabled: false);
        Assert.False(ads.IsRewardedVideoAvailable());
        // A clip is not available at once but only after its load time. The extra 0.1 s keeps
        // frame rounding from stopping just short of it.
        host.RunFor(SponsoredClipTimeline.DefaultLoadSeconds + 0.1f);
        Assert.True(ads.IsRewardedVideoAvailable());

        ads.ShowRewardedVideo();
        // One frame is stepped before the player is looked up and its countdown read.
        host.Step();
        var player = Player();
        Assert.True(player.IsOpen);
        Assert.Equal("Reward in 5 s", player.Countdown.Value);
        Assert.False(player.CloseButton.GameObject.ActiveSelf);
        // The clip on show is used up, so availability drops until another has loaded.
        Assert.False(ads.IsRewardedVideoAvailable());

        // The close button appears only when the clip has run its full length, and the reward is
        // earned by then.
        host.RunFor(SponsoredClipTimeline.DefaultClipSeconds);
        Assert.True(player.CloseButton.GameObject.ActiveSelf);
        Assert.True(host.Click(player.CloseButton));

        Assert.False(player.IsOpen);
        // The whole sequence is compared, so a missing, repeated or reordered event fails. The
        // reward comes before the close, and the reload below adds its own event only after this
        // check.
        Assert.Equal(["available:True", "available:False", "opened", "started", "ended", "rewarded", "closed"], events);
        host.RunFor(SponsoredClipTimeline.DefaultLoadSeconds + 0.1f);
        Assert.True(ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void Escape_closes_a_playing_clip_without_reward_and_never_reaches_the_game()
    {
        var ads = Started(adsDisabled: false);
        host.RunFor(SponsoredClipTimeline.DefaultLoadSeconds + 0.1f);
        ads.ShowRewardedVideo();
        // Two seconds is well inside the clip, whose countdown starts at 5 s, so the reward has
        // not been earned yet.
        host.RunFor(2f);
        var escape = new DesktopInputFrame(default, false, [Key.Escape], [Key.Escape], false);

        // The provider sees the input frame first and hands back what the game may see. While a
        // clip is open, Escape is removed from both the pressed and the held keys.
        var passed = ads.TakeBackKey(escape);

        Assert.Empty(passed.KeysPressed);
        Assert.Empty(passed.KeysHeld);
        Assert.False(Player().IsOpen);
        Assert.DoesNotContain("rewarded", events);
        Assert.Equal("closed", events[^1]);
        // With the clip closed the same frame comes back untouched, so Escape belongs to the game
        // again.
        Assert.Same(escape, ads.TakeBackKey(escape));
    }

    [Fact]
    public void With_adverts_switched_off_no_clip_is_ever_available_and_showing_fails()
    {
        var ads = Started(adsDisabled: true);
        host.RunFor(10f);

        Assert.False(ads.IsRewardedVideoAvailable());
        ads.ShowRewardedVideo();
        // The list holds only the failure: running for 10 s raised no availability event, and the
        // refused clip was never opened.
        Assert.Equal(["failed"], events);
        Assert.Null(GameObject.Find(SponsoredClipPlayer.RootName));
    }

    [Fact]
    public void The_settings_file_can_switch_adverts_off()
    {
        var dir = Directory.CreateTempSubdirectory("morvanta-ads-setting-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, DesktopSettings.FileName), "{\"AdsDisabled\": true}");

            Assert.True(DesktopSettings.Load(dir, DesktopLog.ConsoleOnly(TextWriter.Null)).AdsDisabled);
            // Adverts are on unless the file says otherwise, so the check above proves that the
            // value was read.
            Assert.False(new DesktopSettings().AdsDisabled);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private DesktopAdProvider Started(bool adsDisabled)
    {
        var ads = new DesktopAdProvider(adsDisabled, DesktopLog.ConsoleOnly(TextWriter.Null));
        ads.RewardedVideoAvailabilityChanged += available => events.Add("available:" + available);
        ads.RewardedVideoOpened += () => events.Add("opened");
        ads.RewardedVideoStarted += () => events.Add("started");
        ads.RewardedVideoEnded += () => events.Add("ended");
        ads.RewardedVideoRewarded += _ => events.Add("rewarded");
        ads.RewardedVideoClosed += () => events.Add("closed");
        ads.RewardedVideoFailedToShow += _ => events.Add("failed");
        // The handlers above are attached before the scene loads, so an event raised during
        // Initialize would also be recorded.
        host.RegisterScene(0, "Boot", _ => ads.Initialize("85460dcd"));
        host.LoadScene(0);
        return ads;
    }

    /// <summary>
    /// Looks the player up by its root object's name and throws if there is none, so a clip that
    /// was never created fails with a clear message.
    /// </summary>
    private static SponsoredClipPlayer Player() =>
        GameObject.Find(SponsoredClipPlayer.RootName)?.GetComponent<SponsoredClipPlayer>() ?? throw new InvalidOperationException("No clip player.");
}
