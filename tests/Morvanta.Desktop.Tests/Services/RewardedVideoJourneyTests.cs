/*
 * Plays a sponsored clip from the store in a headless game and checks the gems paid and the
 * analytics written. The host's clock moves only through RunFor, so the order is click, let the
 * clip appear, run its full length, then close it. Both channel files are read back before the
 * host quits.
 */
using System.Text.Json;
using Morvanta.Desktop.Services;
using Morvanta.Desktop.Tests.Support;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;
using Morvanta.Session;

namespace Morvanta.Desktop.Tests.Services;

public sealed class RewardedVideoJourneyTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("morvanta-journey-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void A_store_clip_watched_to_the_end_pays_its_gems_and_writes_one_line_to_each_channel()
    {
        (HeadlessHost host, DesktopGameServices services, StoreView store) = StoreWithClips.Open(dataDir);
        // Read before the click, so the check below measures only what the clip paid: exactly two
        // gems.
        var gems = GameManager.Instance!.gameDatabase.gameData.userGems;
        Assert.True(host.Click(store.freeDiamondButton));
        host.RunFor(0.3f);
        Assert.True(services.Ads.IsClipOnScreen);
        host.RunFor(SponsoredClipTimeline.DefaultClipSeconds);
        // Looked up while the clip is still on screen; if the player were gone, this line would
        // throw.
        var close = GameObject.Find(SponsoredClipPlayer.RootName)!.GetComponent<SponsoredClipPlayer>()!.CloseButton;
        Assert.True(host.Click(close));

        Assert.Equal(gems + 2, GameManager.Instance!.gameDatabase.gameData.userGems);
        Assert.Equal(["store_free_diamonds"], Placements(DesktopSocialAppEvents.FileName));
        Assert.Equal(["store_free_diamonds"], Placements(DesktopMobileAnalytics.FileName));
        host.Quit();
    }

    /// <summary>
    /// Keeps just the rewarded-clip events, in file order, so other events in the same file do not
    /// disturb the comparison. A clip logged twice would give two entries and fail.
    /// </summary>
    private string[] Placements(string fileName) =>
        File.ReadAllLines(Path.Combine(dataDir, fileName))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("event").GetString() == "ad_rewarded_shown")
            .Select(e => e.GetProperty("parameters").GetProperty("placement").GetString()!)
            .ToArray();
}
