using Morvanta.Services;

namespace Morvanta.Session;

public sealed partial class GameManager
{
    /// <summary>The notification service of the game scene, set in the scene.</summary>
    public LocalNotificationScript? localNotificationScript;

    partial void ScheduleReminderNotification() => localNotificationScript?.ScheduleNotification();
}
