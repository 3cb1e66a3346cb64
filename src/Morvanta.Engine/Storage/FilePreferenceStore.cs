using System.Globalization;
using System.Text.Json;
using Morvanta.Engine.Logging;

namespace Morvanta.Engine.Storage;

/// <summary>
/// Preferences in a JSON file. <see cref="Save"/> writes a temporary file, flushes it to disk, writes the previous
/// good version to "&lt;path&gt;.bak" the same way and renames the new file over the old one, so the file on disk is
/// always a whole old or a whole new version. From the first save on there are two good copies: the backup holds the
/// version written (or loaded) before, or the new one when there was none, so one damaged file never loses progress.
/// On load a damaged file is moved aside to "&lt;path&gt;.damaged-&lt;time&gt;" (with a log line) and the backup is used;
/// when neither copy matches its checksum, the first one that still reads is used. A value of the wrong kind costs
/// only its own key, with a log line; a symbolic link in the place of either file counts as damage, so nothing is
/// read or written through it.
/// Files are readable and writable by their owner only. Storage errors are logged, never thrown; the outcome of the
/// last save is kept in <see cref="LastSaveFailed"/>.
/// </summary>
public sealed class FilePreferenceStore : LockedPreferenceStore
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly TimeProvider clock;
    private bool writesDisabled;
    private bool lastSaveFailed;
    private string? lostFileKeptAt;

    /// <summary>The bytes of the last version known good on disk (loaded or written); the next save's backup.</summary>
    private byte[]? goodVersion;

    public FilePreferenceStore(string path, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        this.clock = clock ?? TimeProvider.System;
        Values = Load();
    }

    public string Path { get; }

    public string BackupPath => Path + ".bak";

    public override bool LastSaveFailed
    {
        get
        {
            lock (Gate)
            {
                return lastSaveFailed;
            }
        }
    }

    public override string? LostFileKeptAt => lostFileKeptAt;

    private string TempPath => Path + ".tmp";

    private string BackupTempPath => BackupPath + ".tmp";

    /// <summary>Writes the values when they changed since the last successful save (or no file exists yet).</summary>
    public override void Save()
    {
        lock (Gate)
        {
            if (writesDisabled)
            {
                Log.Error($"Preferences not saved: '{Path}' could not be read and was kept untouched.");
                lastSaveFailed = true;
                return;
            }

            if (!Changed && File.Exists(Path))
            {
                return;
            }

            try
            {
                var bytes = PreferenceFileFormat.Write(Values);
                WriteAtomically(bytes);
                goodVersion = bytes;
                Changed = false;
                lastSaveFailed = false;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preferences could not be saved to '{Path}': {ex.Message}");
                lastSaveFailed = true;
                TryDelete(TempPath);
                TryDelete(BackupTempPath);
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

        // The backup is replaced by rename too, so it is never half-written either.
        WriteFlushed(BackupTempPath, goodVersion ?? bytes);
        File.Move(BackupTempPath, BackupPath, overwrite: true);
        File.Move(TempPath, Path, overwrite: true);
    }

    /// <summary>
    /// Writes a new file in the place of whatever is there. It is made with O_EXCL, which never follows a link, and
    /// its mode is set on the file itself, so a link under the name cannot lead the write or the mode elsewhere.
    /// </summary>
    private static void WriteFlushed(string path, byte[] bytes)
    {
        File.Delete(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        // No buffer: a full disk fails the write itself, not again from the dispose.
        options.BufferSize = 0;
        using var stream = new FileStream(path, options);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnly);
        }

        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private PreferenceValues Load()
    {
        TryDelete(TempPath);
        TryDelete(BackupTempPath);
        var main = TryRead(Path);
        if (main.Values is not null)
        {
            goodVersion = main.Bytes;
            return main.Values;
        }

        if (main.State == ReadState.Unreadable)
        {
            writesDisabled = true;
            return TryRead(BackupPath).Values ?? new PreferenceValues();
        }

        var backup = TryRead(BackupPath);
        if (backup.Values is not null)
        {
            Log.Warning($"Preferences restored from the backup '{BackupPath}'.");
            goodVersion = backup.Bytes;
            Changed = true;
            return backup.Values;
        }

        if ((Salvage(main.Bytes) ?? Salvage(backup.Bytes)) is { } salvaged)
        {
            // Neither copy is whole, but one still reads: its values are far better than a new game, and the start's
            // bounds repair checks every one of them.
            Log.Warning($"Preferences read from the damaged copy kept at '{main.KeptAt ?? backup.KeptAt}' as far as it goes: no copy matched its checksum.");
            Changed = true;
            return salvaged;
        }

        lostFileKeptAt = main.KeptAt ?? backup.KeptAt;

        if (main.State == ReadState.Damaged || backup.State == ReadState.Damaged)
        {
            Log.Warning("Preferences start empty: neither the file nor its backup could be used.");
        }

        return new PreferenceValues();
    }

    private ReadResult TryRead(string path)
    {
        byte[] bytes;
        try
        {
            if (new FileInfo(path).LinkTarget is { } target)
            {
                // Never read or written through: what it points at stays as it is, and the link is kept aside.
                return new ReadResult(ReadState.Damaged, KeptAt: MoveAside(path, $"is a symbolic link to '{target}', which is not followed"));
            }

            if (!File.Exists(path))
            {
                return new ReadResult(ReadState.Missing);
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file '{path}' could not be read: {ex.Message}");
            return new ReadResult(ReadState.Unreadable);
        }

        try
        {
            var dropped = new List<(string Key, string Problem)>();
            var values = PreferenceFileFormat.Read(bytes, (key, problem) => dropped.Add((key, problem)));
            foreach (var (key, problem) in dropped)
            {
                LogDropped(key, problem);
            }

            return new ReadResult(ReadState.Read, values, bytes);
        }
        catch (JsonException ex)
        {
            return new ReadResult(ReadState.Damaged, Bytes: bytes, KeptAt: MoveAside(path, $"is damaged ({ex.Message})"));
        }
    }

    /// <summary>The values of a copy that failed only its checksum; null when it does not read at all.</summary>
    private PreferenceValues? Salvage(byte[]? bytes)
    {
        if (bytes is null)
        {
            return null;
        }

        try
        {
            return PreferenceFileFormat.Read(bytes, LogDropped, ignoreChecksum: true);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void LogDropped(string key, string problem) =>
        Log.Warning($"Preference {LoggedText.Quote(key)} in '{Path}' is dropped: {problem}; the other values are kept.");

    /// <summary>Moves a file that cannot be used out of the way; returns where it went, or the path when it had to stay.</summary>
    private string? MoveAside(string path, string problem)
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
            Log.Error($"Preferences file '{path}' {problem}; moved it to '{target}'.");
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // It cannot be moved: keep it and never write over it.
            writesDisabled = true;
            Log.Error($"Preferences file '{path}' {problem} and could not be moved aside: {ex.Message}");
            return path;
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

    private readonly record struct ReadResult(
        ReadState State, PreferenceValues? Values = null, byte[]? Bytes = null, string? KeptAt = null);

    private enum ReadState
    {
        Missing,
        Read,
        Damaged,
        Unreadable,
    }
}
