/*
 * Exports and backups go to two separate lists, and the returned paths are only labels, as no disk
 * is touched. WritesFail affects both writes but not the clipboard.
 */
namespace Morvanta.Platform;

/// <summary>Save transfer for tests and headless runs: files and the clipboard live in memory.</summary>
public sealed class MemorySaveTransferPlace : ISaveTransferPlace
{
    private readonly List<(string Name, string Text)> exports = [];
    private readonly List<(string Name, string Text)> backups = [];

    public string ExportFolder => "exports";

    public IReadOnlyList<(string Name, string Text)> Exports => exports;

    public IReadOnlyList<(string Name, string Text)> Backups => backups;

    public string? Clipboard { get; set; }

    /// <summary>When set, every write fails as a full disk would.</summary>
    public bool WritesFail { get; set; }

    public string WriteExport(string fileName, string text)
    {
        // Runs before the add, so a failed write leaves no entry, as the interface's
        // whole-or-nothing rule asks.
        ThrowIfWritesFail();
        exports.Add((fileName, text));
        return ExportFolder + "/" + fileName;
    }

    /// <summary>
    /// Newest means last written, whatever the name: after "b" and then "a", this returns "a".
    /// Backups are not considered.
    /// </summary>
    public (string Name, string Text)? ReadNewestExport() => exports.Count == 0 ? null : exports[^1];

    public string WriteBackup(string fileName, string text)
    {
        ThrowIfWritesFail();
        backups.Add((fileName, text));
        return "backups/" + fileName;
    }

    public bool CopyToClipboard(string text)
    {
        Clipboard = text;
        return true;
    }

    public string? ReadClipboard() => Clipboard;

    private void ThrowIfWritesFail()
    {
        if (WritesFail)
        {
            // IOException is the type the interface promises for failures.
            throw new IOException("No space left on device");
        }
    }
}
