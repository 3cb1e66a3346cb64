/*
 * Assembles the platform value handed to the game in one expression, layering desktop services and
 * command-line choices over a headless base.
 */
using System.Runtime.InteropServices;
using Morvanta.Desktop.Services;
using Morvanta.Platform;

namespace Morvanta.Desktop;

/// <summary>The desktop's implementations of the game's platform interfaces, chosen from the command line.</summary>
internal static class DesktopPlatform
{
    /// <summary>
    /// The with-expression copies the headless platform, so a member not named here keeps its
    /// headless value. ApplyTo runs last, on the finished copy, and its result is what callers get,
    /// so the order matters if both set the same member.
    /// </summary>
    public static GamePlatform Create(DesktopOptions options, DesktopGameServices services) => services.ApplyTo(GamePlatform.Headless() with
    {
        RemoteConfig = new DesktopRemoteConfigService(options.RemoteConfig),
        Notifications = new DesktopLocalNotifications(),
        ShareSheet = new DesktopClipboardShare(),
        UrlOpener = new DesktopUrlOpener(),
        Network = new DesktopNetworkReachability(),
        Device = new DeviceDescription(DeviceType.Desktop, RuntimeInformation.OSDescription),
        SaveTransfer = new DesktopSaveTransferPlace(options.DataDir),
        DataFolder = options.DataDir,
        DebugTools = options.Debug,
        BootPause = TimeSpan.Zero,
    });
}
