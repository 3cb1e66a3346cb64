using Morvanta.Engine.Logging;
using Morvanta.Engine.Storage;

namespace Morvanta.Session.Saving;

/// <summary>Copies the whole stored game out and puts a copy back in its place (export, import, a new evolution).</summary>
public sealed class SaveCopier(GameSaver saver)
{
    /// <summary>Saves the running game and copies every stored value; null when the store cannot be copied.</summary>
    public PreferenceSnapshot? SnapshotOfSave()
    {
        if (Preferences.Store is not ISnapshotPreferenceStore store)
        {
            Log.Error("The preference store cannot be copied, so the save cannot be exported.");
            return null;
        }

        saver.SaveNow();
        return store.TakeSnapshot();
    }

    /// <summary>
    /// Puts an imported save in place of every stored value and writes it; as after a reset, the running game may
    /// no longer save, so the old game cannot be written back over the import before the game starts anew.
    /// </summary>
    public void ReplaceSave(PreferenceSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var store = (ISnapshotPreferenceStore)Preferences.Store;
        store.Restore(snapshot);
        store.Save();
        saver.Stop();
        Log.Info($"Save imported: {snapshot.Count} values replace the stored game");
    }
}
