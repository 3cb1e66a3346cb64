using System.Text;
using Morvanta.Desktop.Hosting;
using Morvanta.Engine.Logging;
using Morvanta.Platform;
using Raylib_cs;

namespace Morvanta.Desktop.Services;

/// <summary>
/// Save transfer on the desktop: exports in the data dir's "exports" folder, backups before an import in its
/// "backups" folder, and the game window's clipboard. There is no file dialog: a player who wants another place
/// copies the file from there, and brings a save in by its text or by putting its file into the exports folder.
/// Files are written whole (temporary file, flush, rename) and readable by their owner only. Neither folder is used
/// when it is a symbolic link, and only regular files are read, so nothing is written or read through a link.
/// </summary>
internal sealed class DesktopSaveTransferPlace : ISaveTransferPlace
{
    public const string ExportsFolderName = "exports";
    public const string BackupsFolderName = "backups";

    private const string FilePattern = "*.txt";

    /// <summary>How long an import waits for the export folder; a local disk answers in milliseconds.</summary>
    public static readonly TimeSpan ReadTimeout = TimeSpan.FromSeconds(3);

    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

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

    /// <summary>
    /// The newest regular text file of the export folder. The folder is read on a worker and waited for no longer
    /// than <see cref="ReadTimeout"/>, so a folder on a disk that stops answering holds the game up for a moment only.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be read, is a link, or does not answer in time.</exception>
    public (string Name, string Text)? ReadNewestExport()
    {
        try
        {
            return Task.Run(ReadNewestRegularExport).WaitAsync(ReadTimeout).GetAwaiter().GetResult();
        }
        catch (TimeoutException)
        {
            throw new IOException($"reading it took longer than {ReadTimeout.TotalSeconds:0} s; it was left unread");
        }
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

    /// <summary>
    /// Looks at the text files from the newest on and reads the first that is a regular file. A link, a FIFO or a
    /// device named like an export is passed over without waiting on it.
    /// </summary>
    private (string Name, string Text)? ReadNewestRegularExport()
    {
        if (!Directory.Exists(ExportFolder))
        {
            return null;
        }

        LinkSafeFile.RefuseLinkedFolder(ExportFolder);
        var newestFirst = new DirectoryInfo(ExportFolder).EnumerateFiles(FilePattern)
            .Where(file => !file.Attributes.HasFlag(FileAttributes.ReparsePoint))
            .OrderByDescending(file => file.LastWriteTimeUtc);
        foreach (var file in newestFirst)
        {
            FileStream stream;
            try
            {
                stream = LinkSafeFile.Open(file.FullName, FileMode.Open, FileAccess.Read, FileShare.Read);
            }
            catch (Exception e) when (e is NotRegularFileException or FileNotFoundException)
            {
                Log.Warning($"Import passes over {file.Name}: {e.Message}");
                continue;
            }

            // A save is a few kilobytes; a larger file is read only as far as the save text's limit, which refuses it.
            using var reader = new StreamReader(stream);
            var buffer = new char[Core.SaveTransfer.SaveText.MaxLength + 1];
            int length = reader.ReadBlock(buffer, 0, buffer.Length);
            return (file.Name, new string(buffer, 0, length));
        }

        return null;
    }

    private static string WriteWhole(string folder, string fileName, string text)
    {
        if (fileName != Path.GetFileName(fileName))
        {
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));
        }

        LinkSafeFile.RefuseLinkedFolder(folder);
        if (!OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder, PrivateFiles.FolderMode);
        }
        else
        {
            Directory.CreateDirectory(folder);
        }

        var path = Path.Combine(folder, fileName);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = PrivateFiles.Open(temporary, FileMode.Create, out _, FileShare.None))
            {
                stream.Write(Utf8WithoutMark.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
            return path;
        }
        finally
        {
            if (Path.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }
}
