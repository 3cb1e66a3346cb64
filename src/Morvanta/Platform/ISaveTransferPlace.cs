namespace Morvanta.Platform;

/// <summary>
/// Where exported saves go and come from: a folder the game owns (file names are the game's own, never the
/// player's) and the system clipboard. Writes are whole or not at all; failures throw <see cref="IOException"/>.
/// </summary>
public interface ISaveTransferPlace
{
    /// <summary>The export folder as the player should look for it.</summary>
    string ExportFolder { get; }

    /// <summary>Writes an export and returns its full path.</summary>
    string WriteExport(string fileName, string text);

    /// <summary>The newest export file's name and text, or null when the folder holds none.</summary>
    (string Name, string Text)? ReadNewestExport();

    /// <summary>Keeps a copy of the save an import is about to replace; returns its full path.</summary>
    string WriteBackup(string fileName, string text);

    /// <summary>Puts the text on the clipboard; false when there is no clipboard to use.</summary>
    bool CopyToClipboard(string text);

    /// <summary>The clipboard's text, or null when it holds none.</summary>
    string? ReadClipboard();
}
