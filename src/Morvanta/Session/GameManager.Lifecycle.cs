using Morvanta.Core;
using Morvanta.Engine.Hosting;

namespace Morvanta.Session;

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
    /// return measures the whole time away.
    /// </summary>
    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (!isGameInitialized)
        {
            return;
        }

        if (pauseStatus)
        {
            platform.Ads.OnApplicationPause(true);
            SaveData(DataManager.Clock.GetUtcNow() - Application.TimeAlreadyAway);
            if (DataManager.GetInt(Constants.NOTIFICATION, 0) == 0)
            {
                ScheduleReminderNotification();
            }

            offlineSeconds = 0;
        }
        else
        {
            platform.Ads.OnApplicationPause(false);
            OnGameResumed();
        }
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

    /// <summary>Schedules the reminder notification; supplied by the notifications feature.</summary>
    partial void ScheduleReminderNotification();

    /// <summary>Runs the return-to-foreground work (the offline screen check); supplied by the offline feature.</summary>
    partial void OnGameResumed();
}
