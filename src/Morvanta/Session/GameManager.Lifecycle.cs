using Morvanta.Core;
using Morvanta.Engine;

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
    /// Going to the background (which in this engine always follows the loss of focus, also for an unfocused
    /// window) saves, so a crash while away loses nothing; coming back runs the offline check.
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
            SaveData();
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
