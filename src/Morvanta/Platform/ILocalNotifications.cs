namespace Morvanta.Platform;

/// <summary>The device's local-notification service: the game only ever empties the tray, it schedules nothing.</summary>
public interface ILocalNotifications
{
    /// <summary>Cancels every notification the game has scheduled and that has not been delivered yet.</summary>
    void CancelAllScheduled();

    /// <summary>Removes every delivered notification of the game from the tray.</summary>
    void ClearAllDelivered();
}
