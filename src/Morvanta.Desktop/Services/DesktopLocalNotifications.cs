using Morvanta.Engine.Logging;
using Morvanta.Platform;

namespace Morvanta.Desktop.Services;

/// <summary>The desktop posts no notifications: the game's requests to empty the tray are only logged.</summary>
internal sealed class DesktopLocalNotifications : ILocalNotifications
{
    public void CancelAllScheduled() => Log.Debug("Notifications: cancel all scheduled (the desktop schedules none)");

    public void ClearAllDelivered() => Log.Debug("Notifications: clear all delivered (the desktop posts none)");
}
