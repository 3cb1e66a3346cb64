/*
 * Boots the whole game on a headless host with its remote configuration pointed at a loopback
 * server, then checks that the served cell packs are in the static tuning table. Game time comes
 * from a fake clock that the host advances, while the HTTP exchange runs in real time on other
 * threads. The run ends when the game reports itself initialized or the limit is reached.
 */
using Microsoft.Extensions.Time.Testing;
using Morvanta.Content;
using Morvanta.Core;
using Morvanta.Desktop.Services;
using Morvanta.Engine.Hosting;
using Morvanta.Platform;
using Morvanta.Session;

namespace Morvanta.Desktop.Tests.Services;

public sealed class RemoteConfigBootTests
{
    [Fact]
    public void A_boot_against_a_loopback_server_puts_its_cell_packs_into_the_tuning_table()
    {
        using var server = LoopbackHttpServer.Serving(
            "{\"cells_pack\":{\"PACK_SECONDS_PER_GEM\":6,\"PACK_PRICE\":[11,22,33,44],\"PACK_MULTIPLIER\":[1.5,2.5,3.5,4.5]}}");
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 5, 1, 8, 0, 0, TimeSpan.Zero));
        // The host moves the fake clock along with its frames, so game code that reads the time
        // sees it pass.
        var host = new HeadlessHost(clock) { AdvanceWallClock = clock.Advance };
        GameScenes.Start(host.Loop, GamePlatform.Headless() with { RemoteConfig = new DesktopRemoteConfigService(server.Url) });

        // Frames wait a little in real time, so the server's answer arrives between them as in the window.
        bool started = host.RunUntil(() =>
        {
            Thread.Sleep(1);
            return GameManager.Instance is { isGameInitialized: true };
        }, 30f);

        Assert.True(started);
        // One boot makes exactly one request.
        Assert.Equal(1, server.Requests);
        // All served numbers are chosen so that each can be recognised in the table, and the
        // multipliers have fractions to show that they are not rounded.
        Assert.Equal(6, Constants.CELLS_PACK_DATA.PACK_SECONDS_PER_GEM);
        Assert.Equal([11, 22, 33, 44], Constants.CELLS_PACK_DATA.PACK_PRICE);
        Assert.Equal([1.5f, 2.5f, 3.5f, 4.5f], Constants.CELLS_PACK_DATA.PACK_MULTIPLIER);
        // The served document has no time travel entry, so these values must be the ones the game
        // uses without it.
        Assert.Equal([1000, 5000, 12000], Constants.TIME_TRAVEL_DATA.TIME_TRAVEL_VALUE);
    }
}
