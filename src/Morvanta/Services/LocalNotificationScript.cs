using Morvanta.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Scenes;
using Morvanta.Platform;

namespace Morvanta.Services;

/// <summary>
/// Keeps the device's notification tray free of the game's notifications: it empties the tray when the game scene
/// starts and whenever the app comes back, and when the app goes away with notifications switched off.
/// </summary>
public sealed class LocalNotificationScript : Behaviour
{
    /// <summary>The local-notification service, set in the scene.</summary>
    public ILocalNotifications notifications = null!;

    /// <summary>Called when the app goes to the background with notifications on. The game schedules no notification.</summary>
    public void ScheduleNotification() => Log.Debug("No reminder notification is scheduled");

    protected override void Start() => ClearTray();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || DataManager.GetInt(Constants.NOTIFICATION, 0) != 0)
        {
            ClearTray();
        }
    }

    private void ClearTray()
    {
        notifications.CancelAllScheduled();
        notifications.ClearAllDelivered();
    }
}
