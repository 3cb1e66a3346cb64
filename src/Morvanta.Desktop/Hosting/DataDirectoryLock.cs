using System.Globalization;
using System.Text;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// Makes the running game the only owner of its data dir: an advisory lock on the folder itself (which removing
/// files cannot defeat) and, inside it, a lock file with the process id that is held open exclusively (the guard on
/// Windows, and the check at start that the data dir takes a write). The system releases both if the process dies.
/// </summary>
internal sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "morvanta.lock";

    private readonly DirectoryLock? folder;
    private readonly FileStream file;

    private DataDirectoryLock(DirectoryLock? folder, FileStream file, string? replacedLockFile)
    {
        this.folder = folder;
        this.file = file;
        ReplacedLockFile = replacedLockFile;
    }

    /// <summary>What stood in the lock file's place (a link, a FIFO) and was replaced by it; null when nothing odd did.</summary>
    public string? ReplacedLockFile { get; }

    /// <summary>Creates the data dir if needed, makes it private and takes its lock; on failure says why in one line.</summary>
    public static DataDirectoryLockResult Acquire(string dataDir)
    {
        string CannotWrite(string reason) => $"cannot write to the data dir {dataDir}: {reason}";
        string InUse() => $"the data dir {dataDir} is in use by another running copy of Morvanta";

        DirectoryLock? folder = null;
        try
        {
            PrivateFiles.PrepareFolder(dataDir);
            if (DirectoryLock.Supported)
            {
                folder = DirectoryLock.TryTake(dataDir, out var heldElsewhere);
                if (heldElsewhere)
                {
                    return DataDirectoryLockResult.Failed(InUse(), inUse: true);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return DataDirectoryLockResult.Failed(CannotWrite(e.Message));
        }

        var path = Path.Combine(dataDir, FileName);
        FileStream file;
        string? replaced;
        try
        {
            file = PrivateFiles.Open(path, FileMode.OpenOrCreate, out replaced, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            folder?.Dispose();
            return DataDirectoryLockResult.Failed(InUse(), inUse: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folder?.Dispose();
            return DataDirectoryLockResult.Failed(CannotWrite(e.Message));
        }

        try
        {
            file.SetLength(0);
            file.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            file.Flush(flushToDisk: true);
        }
        catch (IOException e)
        {
            file.Dispose();
            folder?.Dispose();
            return DataDirectoryLockResult.Failed(CannotWrite(e.Message));
        }

        return DataDirectoryLockResult.Acquired(new DataDirectoryLock(folder, file, replaced));
    }

    public void Dispose()
    {
        this.file.Dispose();
        this.folder?.Dispose();
    }
}

/// <summary>
/// The outcome of <see cref="DataDirectoryLock.Acquire"/>: the lock, or a one-line reason and whether another
/// running copy holds the data dir.
/// </summary>
internal readonly record struct DataDirectoryLockResult(DataDirectoryLock? Lock, string? Error, bool InUse)
{
    public static DataDirectoryLockResult Acquired(DataDirectoryLock dataLock) => new(dataLock, null, false);

    public static DataDirectoryLockResult Failed(string error, bool inUse = false) => new(null, error, inUse);
}
