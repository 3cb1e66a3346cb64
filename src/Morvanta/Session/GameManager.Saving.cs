using Morvanta.Core;
using Morvanta.Session.Evolution;
using Morvanta.Session.Saving;

namespace Morvanta.Session;

public sealed partial class GameManager
{
    private GameSaver? saver;
    private SaveCopier? saves;
    private EvolutionRestart? evolution;

    /// <summary>Writes and deletes the stored game; stopping it ends the periodic save.</summary>
    public GameSaver Saver => saver ??= StartSaver();

    /// <summary>The whole stored game copied out and put back (export, import).</summary>
    public SaveCopier Saves => saves ??= new SaveCopier(Saver);

    /// <summary>The start of a new evolution in place of this one.</summary>
    public EvolutionRestart Evolution => evolution ??= new EvolutionRestart(Saves);

    public void SaveData() => Saver.SaveNow();

    /// <summary>The save, with <paramref name="offlineTime"/> as the moment the game was last running.</summary>
    public void SaveData(DateTimeOffset offlineTime) => Saver.Save(offlineTime);

    public void DeleteAllData() => Saver.DeleteAll();

    private GameSaver StartSaver()
    {
        var started = new GameSaver(gameDatabase, () => playRecord);
        started.Stopped += () => CancelInvoke(AutoSave);
        return started;
    }
}
