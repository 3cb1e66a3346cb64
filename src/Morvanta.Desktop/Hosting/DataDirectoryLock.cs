using System.Globalization;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// Holds an exclusive lock on a file in the data dir for the lifetime of the running game, so that two copies
/// never write the same preference file. The lock is released by the operating system if the process dies.
/// </summary>
internal sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "morvanta.lock";

    private readonly FileStream _stream;

    private DataDirectoryLock(FileStream stream) => _stream = stream;

    /// <summary>Creates the data dir if needed and takes its lock; on failure says why in one line.</summary>
    public static DataDirectoryLockResult Acquire(string dataDir)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return DataDirectoryLockResult.Failed($"cannot write to the data dir {dataDir}: {e.Message}");
        }

        var path = Path.Combine(dataDir, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException e)
        {
            return DataDirectoryLockResult.Failed($"cannot write to the data dir {dataDir}: {e.Message}");
        }
        catch (IOException) when (File.Exists(path))
        {
            return DataDirectoryLockResult.Failed(
                $"the data dir {dataDir} is in use by another running copy of Morvanta");
        }
        catch (IOException e)
        {
            return DataDirectoryLockResult.Failed($"cannot write to the data dir {dataDir}: {e.Message}");
        }

        try
        {
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(
                Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            stream.Write(pid);
            stream.Flush(flushToDisk: true);
        }
        catch (IOException e)
        {
            stream.Dispose();
            return DataDirectoryLockResult.Failed($"cannot write to the data dir {dataDir}: {e.Message}");
        }

        return DataDirectoryLockResult.Acquired(new DataDirectoryLock(stream));
    }

    public void Dispose() => _stream.Dispose();
}

/// <summary>The outcome of <see cref="DataDirectoryLock.Acquire"/>: the lock, or a one-line reason.</summary>
internal readonly record struct DataDirectoryLockResult(DataDirectoryLock? Lock, string? Error)
{
    public static DataDirectoryLockResult Acquired(DataDirectoryLock dataLock) => new(dataLock, null);

    public static DataDirectoryLockResult Failed(string error) => new(null, error);
}
