using Microsoft.Win32.SafeHandles;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// The data dir is private to its user: the folder is 0700 and every file the game writes in it 0600, whatever the
/// umask. Its files are never reached through a link (see <see cref="LinkSafeFile"/>): a link or a FIFO in the
/// place of a file the game writes is replaced by a regular file, and a mode is only ever set on a file itself.
/// Writes go straight to the file (no buffer), so a full disk fails the write itself and never again from a later
/// dispose.
/// </summary>
internal static class PrivateFiles
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// What the game's own files in the data dir are named like. Only these are made private at the start: a data
    /// dir pointed at a folder that holds other files (a home folder) keeps those files' modes.
    /// </summary>
    private static readonly string[] GameFilePrefixes =
        [GameLoopSetup.PreferenceFileName, DesktopSettings.FileName, "morvanta.", "analytics-"];

    /// <summary>
    /// Creates the folder when needed and takes away every other user's access to it and to the game's files in it.
    /// Links and other things that are not regular files are left as they are, whatever they point at.
    /// </summary>
    public static void PrepareFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        Directory.CreateDirectory(folder, FolderMode);
        File.SetUnixFileMode(folder, FolderMode);
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var name = Path.GetFileName(file);
            if (GameFilePrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
            {
                MakePrivate(file);
            }
        }
    }

    /// <summary>
    /// Opens a game file for writing, created owner-only; <paramref name="mode"/> as for a file stream. A link, FIFO
    /// or other odd thing under the name is removed first (its target untouched) and <paramref name="replaced"/> says
    /// what it was; null when the name held a regular file or nothing.
    /// </summary>
    public static FileStream Open(string path, System.IO.FileMode mode, out string? replaced, FileShare share = FileShare.Read)
    {
        var access = mode == System.IO.FileMode.Append ? FileAccess.Write : FileAccess.ReadWrite;
        replaced = null;
        try
        {
            return LinkSafeFile.Open(path, mode, access, share);
        }
        catch (NotRegularFileException odd)
        {
            File.Delete(path);
            replaced = $"{path} was {odd.What}: the game replaced it by a regular file and left what it pointed at alone";
            return LinkSafeFile.Open(path, mode, access, share);
        }
    }

    /// <summary>Replaces a file's content through a temporary file and a rename, so it is never half-written.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = Open(temporary, System.IO.FileMode.Create, out _))
            {
                stream.Write(content);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Sets the owner-only mode on a regular file through its own handle; anything else keeps its mode. A file its
    /// mode keeps from being opened at all is changed by its name, once a look at the name finds no link there.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void MakePrivate(string path)
    {
        try
        {
            using var stream = LinkSafeFile.Open(path, System.IO.FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            SafeFileHandle handle = stream.SafeFileHandle;
            if ((File.GetUnixFileMode(handle) & ~FileMode) != 0)
            {
                File.SetUnixFileMode(handle, FileMode);
            }
        }
        catch (UnauthorizedAccessException) when (new FileInfo(path).LinkTarget is null)
        {
            File.SetUnixFileMode(path, FileMode);
        }
        catch (Exception e) when (e is NotRegularFileException or FileNotFoundException)
        {
            // A link (even a dangling one), a FIFO, or a file removed meanwhile: none of the game's business here.
        }
    }
}
