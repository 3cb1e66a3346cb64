using Morvanta.Engine;
using Morvanta.Platform;

namespace Morvanta.Desktop.Services;

/// <summary>The desktop posts no notifications: the game's requests to empty the tray are counted and logged, nothing else.</summary>
internal sealed class DesktopLocalNotifications : ILocalNotifications
{
    public int CancelCalls { get; private set; }

    public int ClearCalls { get; private set; }

    public void CancelAllScheduled()
    {
        CancelCalls++;
        Log.Debug("Notifications: cancel all scheduled (the desktop schedules none)");
    }

    public void ClearAllDelivered()
    {
        ClearCalls++;
        Log.Debug("Notifications: clear all delivered (the desktop posts none)");
    }
}
