using System.Runtime.InteropServices;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// An advisory lock (flock) held on a folder itself. Unlike a lock on a file inside it, removing or replacing files
/// cannot defeat it; the system drops it when the process ends, however it ends.
/// </summary>
internal sealed partial class DirectoryLock : IDisposable
{
    private const int ReadOnly = 0;
    private const int SetDescriptorFlags = 2;
    private const int CloseOnExec = 1;
    private const int Exclusive = 2;
    private const int NonBlocking = 4;
    private const int WouldBlockLinux = 11;
    private const int WouldBlockBsd = 35;

    private int _descriptor;

    private DirectoryLock(int descriptor) => _descriptor = descriptor;

    /// <summary>Whether a folder can be locked here (the lock exists on Linux, macOS and the BSDs).</summary>
    public static bool Supported => !OperatingSystem.IsWindows();

    /// <summary>The held lock; null with <paramref name="heldElsewhere"/> true when another process holds it.</summary>
    /// <exception cref="IOException">The folder cannot be opened or locked for another reason.</exception>
    public static DirectoryLock? TryTake(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        var descriptor = open(folder, ReadOnly);
        if (descriptor < 0)
        {
            throw new IOException($"cannot open the folder: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }

        // Programs the game starts (the link opener) must not inherit the lock and hold it after the game ends.
        _ = fcntl(descriptor, SetDescriptorFlags, CloseOnExec);
        if (flock(descriptor, Exclusive | NonBlocking) == 0)
        {
            return new DirectoryLock(descriptor);
        }

        var error = Marshal.GetLastPInvokeError();
        _ = close(descriptor);
        if (error is WouldBlockLinux or WouldBlockBsd)
        {
            heldElsewhere = true;
            return null;
        }

        throw new IOException($"cannot lock the folder: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    public void Dispose()
    {
        var descriptor = Interlocked.Exchange(ref _descriptor, -1);
        if (descriptor >= 0)
        {
            _ = close(descriptor);
        }
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fcntl(int descriptor, int command, int argument);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int descriptor, int operation);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int descriptor);
}
