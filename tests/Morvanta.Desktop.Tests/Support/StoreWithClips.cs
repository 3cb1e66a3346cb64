/*
 * Builds a headless game for store tests: the desktop services are applied to the headless
 * platform, the game scenes start on the host's loop, and the loop runs until the game accepts
 * input before the store screen is looked up and displayed.
 */
using Microsoft.Extensions.Time.Testing;
using Morvanta.Content;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Services;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Storage;
using Morvanta.Engine.UI;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Session;
using UIScreenManager;

namespace Morvanta.Desktop.Tests.Support;

/// <summary>
/// The game headless with the desktop's services (its sponsored clips among them), started, a clip ready, and the
/// store open.
/// </summary>
internal sealed record StoreWithClips(HeadlessHost Host, DesktopGameServices Services, StoreView Store)
{
    public static StoreWithClips Open(string dataDir)
    {
        // Host and services share this one fake clock, and the host moves it through
        // AdvanceWallClock, so time-based behaviour follows the simulated run, not the machine's
        // time.
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 5, 1, 8, 0, 0, TimeSpan.Zero));
        var host = new HeadlessHost(clock, new MemoryPreferenceStore()) { AdvanceWallClock = clock.Advance };
        var services = DesktopGameServices.Create(dataDir, adsDisabled: false, clock, DesktopLog.ConsoleOnly(TextWriter.Null));
        GameScenes.Start(host.Loop, services.ApplyTo(GamePlatform.Headless()));
        Assert.True(host.RunUntil(() => GameManager.Instance is { isGameInitialized: true } && EventSystem.InputEnabled, 30f));
        host.RunUntil(services.Ads.IsRewardedVideoAvailable, 5f);
        var store = UIManager.GetScreen<StoreView>();
        store.Display();
        return new StoreWithClips(host, services, store);
    }
}
