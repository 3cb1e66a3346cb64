using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Platform;

namespace Morvanta.Screens;

/// <summary>
/// The settings' save line: how long ago the game was last saved (kept up to date while it shows), the folder the
/// save lives in, and a button that opens that folder in the file manager where the machine has one.
/// </summary>
public sealed class SaveStatusRow : Behaviour
{
    public Text savedText = null!;
    public Text folderText = null!;
    public Button openFolderButton = null!;
    public string folder = string.Empty;
    public IUrlOpener opener = null!;

    /// <summary>What the line says <paramref name="sinceSave"/> after the last save (null: never saved).</summary>
    public static string SavedText(TimeSpan? sinceSave) => sinceSave switch
    {
        null => "Not saved yet",
        { TotalSeconds: < 60 } since => $"Saved {Math.Max(0, (int)since.TotalSeconds)} s ago",
        { TotalMinutes: < 60 } since => $"Saved {(int)since.TotalMinutes} min ago",
        var since => $"Saved {(int)since.Value.TotalHours} h ago",
    };

    protected override void OnEnable()
    {
        folderText.Value = folder.Length == 0 ? "Kept in memory only" : folder;
        openFolderButton.GameObject.SetActive(folder.Length > 0);
        EffectsUtil.WirePress(openFolderButton, () => _ = opener.OpenFolder(folder));
        Update();
    }

    protected override void OnDisable() => openFolderButton.OnClick.RemoveAllListeners();

    protected override void Update()
    {
        DateTimeOffset? saved = DataManager.HasKey(PreferenceKeys.OfflineGameMoment)
            ? StoredMoment.Parse(DataManager.GetString(PreferenceKeys.OfflineGameMoment, string.Empty))
            : null;
        savedText.Value = SavedText(DataManager.Clock.GetUtcNow() - saved);
    }
}
