/*
 * Runs two button-driven flows that share one text format for saves. Export goes from a snapshot
 * through SaveText.Write to a file and the clipboard, and reports the two results in one popup.
 * Import goes from FindSaveText through SaveText.Read and SaveImportCheck to a confirm popup, and
 * only its confirmation reaches ReplaceWith, which writes a backup before it touches the save. No
 * state is kept between presses: the parsed snapshot travels inside the popup's callback. The
 * public fields must be set before the component is enabled, because OnEnable wires the buttons.
 */
using System.Globalization;
using Morvanta.Core.SaveTransfer;
using Morvanta.Effects;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Storage;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;
using Morvanta.Platform;
using Morvanta.Session;
using Morvanta.Session.Offline;
using Morvanta.Session.Saving;

namespace Morvanta.Screens;

/// <summary>
/// The "Export save" and "Import save" rows of the settings screen. Export writes the saved game as a save text
/// to the export folder and the clipboard. Import takes a save text from the clipboard, or else the newest file
/// in the export folder, checks it whole, asks before replacing the game, keeps the current game as a backup and
/// restarts the game on the imported save, which keeps the current game's offline marks where they are later (the
/// time since the export was played, not spent away). A text that is refused changes nothing.
/// </summary>
public sealed class SaveTransferRows : Behaviour
{
    /// <summary>
    /// Ends the messages of import exits that come before ReplaceSave; after that call it would be
    /// untrue.
    /// </summary>
    public const string NothingChanged = "\n\nNothing was changed.";

    public GameManager gameManager = null!;
    public PopupView popup = null!;
    public ISaveTransferPlace place = null!;

    public Button exportButton = null!;
    public Button importButton = null!;

    public void ExportSave()
    {
        PreferenceSnapshot? snapshot = gameManager.Saves.SnapshotOfSave();
        if (snapshot is null)
        {
            Tell("This game's save cannot be exported.");
            return;
        }

        // Read once, so the time inside the text and the one in the file name agree: an export at
        // 21:05:07 gets a name ending in "-210507.txt".
        DateTimeOffset now = Time.WallClock.GetLocalNow();
        string text = SaveText.Write(snapshot, now);
        string fileName = "save-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".txt";
        bool written = false;
        try
        {
            Log.Info($"Save exported to '{place.WriteExport(fileName, text)}'");
            // Reached only when WriteExport has returned. An I/O or access failure leaves this
            // false and the export carries on; other exceptions leave the method.
            written = true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save could not be written to the export folder '{place.ExportFolder}': {ex.Message}");
        }

        // Tried even when the file failed, so the text can still get out by one route.
        bool copied = place.CopyToClipboard(text);
        string file = written
            ? "Save exported as " + fileName + "\nin " + PathLines.Wrap(place.ExportFolder)
            : "The save file could not be written.";
        Tell(file + (copied ? "\n\nIts text is also on the clipboard." : string.Empty));
    }

    public void ImportSave()
    {
        (string Source, string Text)? found = FindSaveText();
        if (found is not { } save)
        {
            Tell("No save to import.\n\nCopy a save's text, or put its file in\n" + PathLines.Wrap(place.ExportFolder));
            return;
        }

        SaveTextResult read = SaveText.Read(save.Text);
        // The check runs only when Read reports no problem, so a snapshot must be present whenever
        // Problem is null.
        string? problem = read.Problem ?? SaveImportCheck.FirstProblem(read.Snapshot!);
        if (problem is not null)
        {
            Log.Warning($"Import of the save from {save.Source} refused: {problem}");
            Tell("Import refused: " + problem + NothingChanged);
            return;
        }

        PreferenceSnapshot imported = read.Snapshot!;
        // Serves the question's "Now" line and an early refusal; ReplaceWith takes its own
        // snapshot for the backup.
        PreferenceSnapshot? current = gameManager.Saves.SnapshotOfSave();
        if (current is null)
        {
            Tell("This game's save cannot be replaced." + NothingChanged);
            return;
        }

        string question =
            "Replace this game with the save from " + save.Source + "?\n\n" +
            "Now: " + SaveSummary.Describe(current) + "\n" +
            "Import: " + SaveSummary.Describe(imported) + ",\n" +
            "exported " + read.ExportedAt.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + "\n\n" +
            "The current game is kept as a backup.";
        popup.DisplayConfirmPopup(question, () => ReplaceWith(imported));
    }

    protected override void OnEnable()
    {
        EffectsUtil.WirePress(exportButton, ExportSave);
        EffectsUtil.WirePress(importButton, ImportSave);
    }

    protected override void OnDisable()
    {
        exportButton.OnClick.RemoveAllListeners();
        importButton.OnClick.RemoveAllListeners();
    }

    /// <summary>A clipboard that holds a save text comes first; otherwise the newest export file.</summary>
    private (string Source, string Text)? FindSaveText()
    {
        string? clipboard = place.ReadClipboard();
        // Leading white space is tolerated, but the header must match exactly, case included. A
        // clipboard text that passes here and is refused later does not fall back to the export
        // folder.
        if (clipboard is not null && clipboard.TrimStart().StartsWith(SaveText.Header, StringComparison.Ordinal))
        {
            return ("the clipboard", clipboard);
        }

        try
        {
            return place.ReadNewestExport() is { } file ? ("the file " + file.Name, file.Text) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder gives the same null, and so the same popup, as a folder with no
            // export; only this log line tells them apart.
            Log.Error($"The export folder '{place.ExportFolder}' could not be read: {ex.Message}");
            return null;
        }
    }

    private void ReplaceWith(PreferenceSnapshot imported)
    {
        // Taken again at confirmation, so the backup and the offline marks come from the game as
        // it is now, not as it was when the question opened.
        PreferenceSnapshot? current = gameManager.Saves.SnapshotOfSave();
        if (current is null)
        {
            Tell("This game's save cannot be replaced." + NothingChanged);
            return;
        }

        DateTimeOffset now = Time.WallClock.GetLocalNow();
        try
        {
            // Must succeed before the save is replaced: an I/O or access failure here returns with
            // the current game untouched.
            string backup = place.WriteBackup("before-import-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".txt", SaveText.Write(current, now));
            Log.Info($"The game before the import is kept in '{backup}'");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Import stopped: the current game could not be backed up: {ex.Message}");
            Tell("Import stopped: the current game could not be backed up." + NothingChanged);
            return;
        }

        // The save is replaced before the loading screen starts, so the restart finds the imported
        // game.
        gameManager.Saves.ReplaceSave(ImportedOfflineMarks.Keep(imported, current, Core.DataManager.Clock.LocalTimeZone));
        popup.LoadingScreen();
    }

    private void Tell(string message) => popup.DisplayPopup(Core.Constants.APP_NAME, message, true);
}
