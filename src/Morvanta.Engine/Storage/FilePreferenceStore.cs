using System.Globalization;
using System.Text.Json;

namespace Morvanta.Engine.Storage;

/// <summary>
/// Preferences in a JSON file. <see cref="Save"/> writes a temporary file, flushes it to disk, keeps the current file
/// as "&lt;path&gt;.bak" and renames the new file over the old one, so the file on disk is always a whole old or a whole
/// new version. On load a damaged file is moved aside to "&lt;path&gt;.damaged-&lt;time&gt;" (with a log line) and the backup
/// is used. Files are readable and writable by their owner only. Storage errors are logged, never thrown.
/// </summary>
public sealed class FilePreferenceStore : LockedPreferenceStore
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly TimeProvider clock;
    private bool writesDisabled;

    public FilePreferenceStore(string path, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        this.clock = clock ?? TimeProvider.System;
        Values = Load();
    }

    public string Path { get; }

    public string BackupPath => Path + ".bak";

    private string TempPath => Path + ".tmp";

    /// <summary>Writes the values when they changed since the last successful save (or no file exists yet).</summary>
    public override void Save()
    {
        lock (Gate)
        {
            if (writesDisabled)
            {
                Log.Error($"Preferences not saved: '{Path}' could not be read and was kept untouched.");
                return;
            }

            if (!Changed && File.Exists(Path))
            {
                return;
            }

            try
            {
                WriteAtomically(PreferenceFileFormat.Write(Values));
                Changed = false;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preferences could not be saved to '{Path}': {ex.Message}");
                TryDelete(TempPath);
            }
        }
    }

    private void WriteAtomically(byte[] bytes)
    {
        var directory = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        WriteFlushed(TempPath, bytes);
        if (File.Exists(Path))
        {
            // The backup is replaced by rename too, so it is never half-written either.
            var backupTemp = BackupPath + ".tmp";
            File.Copy(Path, backupTemp, overwrite: true);
            RestrictToOwner(backupTemp);
            File.Move(backupTemp, BackupPath, overwrite: true);
        }

        File.Move(TempPath, Path, overwrite: true);
    }

    private static void WriteFlushed(string path, byte[] bytes)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        using (var stream = new FileStream(path, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        RestrictToOwner(path);
    }

    private static void RestrictToOwner(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, OwnerOnly);
        }
    }

    private PreferenceValues Load()
    {
        TryDelete(TempPath);
        var main = TryRead(Path, out var mainState);
        if (main is not null)
        {
            return main;
        }

        if (mainState == ReadState.Unreadable)
        {
            writesDisabled = true;
            return TryRead(BackupPath, out _) ?? new PreferenceValues();
        }

        var backup = TryRead(BackupPath, out var backupState);
        if (backup is not null)
        {
            Log.Warning($"Preferences restored from the backup '{BackupPath}'.");
            Changed = true;
            return backup;
        }

        if (mainState == ReadState.Damaged || backupState == ReadState.Damaged)
        {
            Log.Warning("Preferences start empty: neither the file nor its backup could be used.");
        }

        return new PreferenceValues();
    }

    private PreferenceValues? TryRead(string path, out ReadState state)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                state = ReadState.Missing;
                return null;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file '{path}' could not be read: {ex.Message}");
            state = ReadState.Unreadable;
            return null;
        }

        try
        {
            state = ReadState.Read;
            return PreferenceFileFormat.Read(bytes);
        }
        catch (JsonException ex)
        {
            state = ReadState.Damaged;
            MoveAside(path, ex.Message);
            return null;
        }
    }

    private void MoveAside(string path, string reason)
    {
        var stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 1; File.Exists(target); n++)
        {
            target = $"{path}.damaged-{stamp}-{n}";
        }

        try
        {
            File.Move(path, target);
            Log.Error($"Preferences file '{path}' is damaged ({reason}); moved it to '{target}'.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // It cannot be moved: keep it and never write over it.
            writesDisabled = true;
            Log.Error($"Preferences file '{path}' is damaged ({reason}) and could not be moved aside: {ex.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete '{path}': {ex.Message}");
        }
    }

    private enum ReadState
    {
        Missing,
        Read,
        Damaged,
        Unreadable,
    }
}
