using Morvanta.Core;
using Morvanta.Engine.Logging;
using Morvanta.Progress;

namespace Morvanta.Session;

public sealed partial class GameManager
{
    /// <summary>True once the reset deleted every key or an import replaced them: no later save may write the old game back.</summary>
    public bool isGameDataDeleted { get; private set; }

    /// <summary>Writes the wallet, saved game, offline time (now), the three records and the player's record, then flushes.</summary>
    public void SaveData() => SaveData(DataManager.Clock.GetUtcNow());

    /// <summary>The save, with <paramref name="offlineTime"/> as the moment the game was last running.</summary>
    public void SaveData(DateTimeOffset offlineTime)
    {
        if (isGameDataDeleted)
        {
            Log.Info("Save skipped: the game data was reset");
            return;
        }

        Log.Debug("Save Data");
        gameDatabase.SaveUserTotalCells();
        gameDatabase.SaveGameData();
        gameDatabase.SetGameOfflineTime(offlineTime);
        SaveStageClickRecord();
        gameDatabase.cellValidation?.SaveData();
        gameDatabase.nutritionValidation?.SaveData();
        playRecord?.Save();
        DataManager.Save();
    }

    /// <summary>The reset: deletes every key, leaving only "DeleteAll" = 1, and blocks every later save.</summary>
    public void DeleteAllData()
    {
        DataManager.DeleteAllData();
        gameDatabase.DeleteUserTotalCells();
        gameDatabase.DeleteGameData();
        gameDatabase.DeleteGameOfflineTime();
        DeleteStageClickRecord();
        gameDatabase.cellValidation?.DeleteData();
        gameDatabase.nutritionValidation?.DeleteData();
        PlayRecord.Delete();
        DataManager.SetBool(PreferenceKeys.DeleteAll, true);
        DataManager.Save();
        isGameDataDeleted = true;
        CancelInvoke(AutoSave);
    }

    /// <summary>Writes the cell-stage click record; supplied by the creature stages.</summary>
    partial void SaveStageClickRecord();

    /// <summary>Deletes the cell-stage click record's keys; supplied by the creature stages.</summary>
    partial void DeleteStageClickRecord();
}
