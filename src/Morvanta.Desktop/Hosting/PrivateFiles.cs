namespace Morvanta.Desktop.Hosting;

/// <summary>
/// The data dir is private to its user: the folder is 0700 and every file the game writes in it 0600, whatever the
/// umask. Writes go straight to the file (no buffer), so a full disk fails the write itself and never again from a
/// later dispose.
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

    /// <summary>Creates the folder when needed and takes away every other user's access to it and to the game's files in it.</summary>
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
            if (GameFilePrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal))
                && (File.GetUnixFileMode(file) & ~FileMode) != 0)
            {
                File.SetUnixFileMode(file, FileMode);
            }
        }
    }

    /// <summary>Opens a file for writing, created owner-only; <paramref name="mode"/> as for a file stream.</summary>
    public static FileStream Open(string path, System.IO.FileMode mode, FileShare share = FileShare.Read)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = mode == System.IO.FileMode.Append ? FileAccess.Write : FileAccess.ReadWrite,
            Share = share,
            BufferSize = 0,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
        }

        return new FileStream(path, options);
    }

    /// <summary>Replaces a file's content through a temporary file and a rename, so it is never half-written.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = Open(temporary, System.IO.FileMode.Create))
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
}
