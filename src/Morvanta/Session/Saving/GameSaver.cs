using Morvanta.Core;
using Morvanta.Engine.Logging;
using Morvanta.Progress;

namespace Morvanta.Session.Saving;

/// <summary>
/// Writes and deletes the stored game. Once a reset deleted every key or an import replaced them it stops for good,
/// so the running game can never write the old game back.
/// </summary>
public sealed class GameSaver(GameDatabase database, Func<PlayRecord?> playRecord)
{
    /// <summary>True once the reset or an import replaced the store: no later save writes anything.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>Raised once, when the saver stops; the periodic save ends with it.</summary>
    public event Action? Stopped;

    /// <summary>Writes the wallet, saved game, offline time, the three records and the player's record, then flushes.</summary>
    public void Save(DateTimeOffset offlineTime)
    {
        if (IsStopped)
        {
            Log.Info("Save skipped: the game data was reset");
            return;
        }

        Log.Debug("Save Data");
        database.SaveUserTotalCells();
        database.SaveGameData();
        database.SetGameOfflineTime(offlineTime);
        database.cellControllerValidation.SaveData();
        database.cellValidation?.SaveData();
        database.nutritionValidation?.SaveData();
        playRecord()?.Save();
        DataManager.Save();
    }

    /// <summary>The save with now as the moment the game was last running.</summary>
    public void SaveNow() => Save(DataManager.Clock.GetUtcNow());

    /// <summary>The reset: deletes every key, leaving only "DeleteAll" = 1, and stops.</summary>
    public void DeleteAll()
    {
        DataManager.DeleteAllData();
        database.DeleteUserTotalCells();
        database.DeleteGameData();
        database.DeleteGameOfflineTime();
        database.cellControllerValidation.DeleteData();
        database.cellValidation?.DeleteData();
        database.nutritionValidation?.DeleteData();
        PlayRecord.Delete();
        DataManager.SetBool(PreferenceKeys.DeleteAll, true);
        DataManager.Save();
        Stop();
    }

    /// <summary>Blocks every later save; the store now holds a game the running one must not overwrite.</summary>
    public void Stop()
    {
        if (IsStopped)
        {
            return;
        }

        IsStopped = true;
        Stopped?.Invoke();
    }
}
