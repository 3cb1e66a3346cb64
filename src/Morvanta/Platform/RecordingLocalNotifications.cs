namespace Morvanta.Platform;

/// <summary>Local notifications for a machine without a tray (tests, headless runs): counts the calls and does nothing else.</summary>
public sealed class RecordingLocalNotifications : ILocalNotifications
{
    public int CancelCalls { get; private set; }

    public int ClearCalls { get; private set; }

    public void CancelAllScheduled() => CancelCalls++;

    public void ClearAllDelivered() => ClearCalls++;

    public void Reset()
    {
        CancelCalls = 0;
        ClearCalls = 0;
    }
}
