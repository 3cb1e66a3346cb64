using Morvanta.Engine.Logging;
using Morvanta.Platform;
using Raylib_cs;

namespace Morvanta.Desktop.Services;

/// <summary>
/// Save transfer on the desktop: exports in the data dir's "exports" folder, backups before an import in its
/// "backups" folder, and the game window's clipboard. There is no file dialog: a player who wants another place
/// copies the file from there, and brings a save in by its text or by putting its file into the exports folder.
/// Files are written whole (temporary file, flush, rename) and readable by their owner only.
/// </summary>
internal sealed class DesktopSaveTransferPlace : ISaveTransferPlace
{
    public const string ExportsFolderName = "exports";
    public const string BackupsFolderName = "backups";

    private const string FilePattern = "*.txt";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = OwnerOnly | UnixFileMode.UserExecute;

    private readonly string backupFolder;
    private readonly Func<bool> windowReady;
    private readonly Func<string?> getClipboard;
    private readonly Action<string> setClipboard;

    public DesktopSaveTransferPlace(string dataDir)
        : this(dataDir, () => Raylib.IsWindowReady(), Raylib.GetClipboardText_, Raylib.SetClipboardText)
    {
    }

    /// <summary>For tests: stand-ins for the window's state and its clipboard.</summary>
    internal DesktopSaveTransferPlace(string dataDir, Func<bool> windowReady, Func<string?> getClipboard, Action<string> setClipboard)
    {
        ExportFolder = Path.Combine(dataDir, ExportsFolderName);
        backupFolder = Path.Combine(dataDir, BackupsFolderName);
        this.windowReady = windowReady;
        this.getClipboard = getClipboard;
        this.setClipboard = setClipboard;
    }

    public string ExportFolder { get; }

    public string WriteExport(string fileName, string text) => WriteWhole(ExportFolder, fileName, text);

    public (string Name, string Text)? ReadNewestExport()
    {
        if (!Directory.Exists(ExportFolder))
        {
            return null;
        }

        FileInfo? newest = new DirectoryInfo(ExportFolder).EnumerateFiles(FilePattern)
            .Where(file => !file.Attributes.HasFlag(FileAttributes.ReparsePoint))
            .MaxBy(file => file.LastWriteTimeUtc);
        if (newest is null)
        {
            return null;
        }

        // A save is a few kilobytes; a larger file is read only as far as the save text's limit, which refuses it.
        using var reader = new StreamReader(newest.FullName);
        var buffer = new char[Core.SaveTransfer.SaveText.MaxLength + 1];
        int length = reader.ReadBlock(buffer, 0, buffer.Length);
        return (newest.Name, new string(buffer, 0, length));
    }

    public string WriteBackup(string fileName, string text) => WriteWhole(backupFolder, fileName, text);

    public bool CopyToClipboard(string text)
    {
        if (!windowReady())
        {
            Log.Error("Cannot copy the save: the game window, and with it the clipboard, is not open");
            return false;
        }

        setClipboard(text);
        return true;
    }

    public string? ReadClipboard() => windowReady() ? getClipboard() : null;

    private static string WriteWhole(string folder, string fileName, string text)
    {
        if (fileName != Path.GetFileName(fileName))
        {
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));
        }

        if (!OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder, OwnerOnlyFolder);
        }
        else
        {
            Directory.CreateDirectory(folder);
        }

        var path = Path.Combine(folder, fileName);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                if (!OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnly);
                }

                using var writer = new StreamWriter(stream);
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
            return path;
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }
}
