using Morvanta.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Session.Evolution;
using Morvanta.Session.Offline;
using Morvanta.Session.Saving;

namespace Morvanta.Session;

/// <summary>Saving and the app's lifetime: the saver and its copies, the periodic save and the saves on focus, pause and quit.</summary>
public sealed partial class GameManager
{
    private const float AutoSaveSeconds = 30f;

    /// <summary>Writes and deletes the stored game; stopping it ends the periodic save.</summary>
    public GameSaver Saver => field ??= StartSaver();

    /// <summary>The whole stored game copied out and put back (export, import).</summary>
    public SaveCopier Saves => field ??= new SaveCopier(Saver);

    /// <summary>The start of a new evolution in place of this one.</summary>
    public EvolutionRestart Evolution => field ??= new EvolutionRestart(Saves);

    public void SaveData() => Saver.SaveNow();

    /// <summary>The save, with <paramref name="offlineTime"/> as the moment the game was last running.</summary>
    public void SaveData(DateTimeOffset offlineTime) => Saver.Save(offlineTime);

    public void DeleteAllData() => Saver.DeleteAll();

    /// <summary>Marks the game initialised (game start step 7) and starts the periodic save.</summary>
    public void MarkGameInitialized()
    {
        isGameInitialized = true;
        InvokeRepeating(SaveIfInitialized, AutoSaveSeconds, AutoSaveSeconds);
    }

    /// <summary>
    /// A window that loses the focus keeps the game running (income, timers, tweens); it only saves at once, so a
    /// crash or a killed session while the player looks elsewhere loses nothing.
    /// </summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            SaveIfInitialized();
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

    protected override void OnApplicationQuit() => SaveIfInitialized();

    /// <summary>Saves once the game start has loaded the game; before that the store still holds the last save.</summary>
    private void SaveIfInitialized()
    {
        if (isGameInitialized)
        {
            SaveData();
        }
    }

    private GameSaver StartSaver()
    {
        var started = new GameSaver(gameDatabase, () => playRecord);
        started.Stopped += () => CancelInvoke(SaveIfInitialized);
        return started;
    }
}
