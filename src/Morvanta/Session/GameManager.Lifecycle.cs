using Morvanta.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Session.Offline;

namespace Morvanta.Session;

/// <summary>The app's lifetime as the game scene hears it: the periodic save and the saves on focus, pause and quit.</summary>
public sealed partial class GameManager
{
    private const float AutoSaveSeconds = 30f;

    /// <summary>Marks the game initialised (game start step 7) and starts the periodic save.</summary>
    public void MarkGameInitialized()
    {
        isGameInitialized = true;
        InvokeRepeating(AutoSave, AutoSaveSeconds, AutoSaveSeconds);
    }

    /// <summary>
    /// A window that loses the focus keeps the game running (income, timers, tweens); it only saves at once, so a
    /// crash or a killed session while the player looks elsewhere loses nothing.
    /// </summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (isGameInitialized && !focused)
        {
            SaveData();
        }
    }

    /// <summary>
    /// Going to the background (the app stops running) saves with the moment it left as the offline time — for an
    /// absence noticed only afterwards (the machine slept) that moment lies in the past — so the offline check on
    /// return measures the whole time away. Coming back runs the offline screen check.
    /// </summary>
    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (!isGameInitialized)
        {
            return;
        }

        platform.Ads.OnApplicationPause(pauseStatus);
        if (!pauseStatus)
        {
            StartCoroutine(OfflineScreenCheck.AfterReturn());
            return;
        }

        SaveData(DataManager.Clock.GetUtcNow() - Application.TimeAlreadyAway);
        if (DataManager.GetInt(Constants.NOTIFICATION, 0) == 0)
        {
            localNotificationScript?.ScheduleNotification();
        }

        offlineSeconds = 0;
    }

    protected override void OnApplicationQuit()
    {
        if (isGameInitialized)
        {
            SaveData();
        }
    }

    private void AutoSave()
    {
        if (isGameInitialized)
        {
            SaveData();
        }
    }
}
