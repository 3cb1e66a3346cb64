using System.Runtime.InteropServices;
using Morvanta.Desktop.Native;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// An advisory lock (flock) held on a folder itself. Unlike a lock on a file inside it, removing or replacing files
/// cannot defeat it; the system drops it when the process ends, however it ends.
/// </summary>
internal sealed class DirectoryLock : IDisposable
{
    private int descriptor;

    private DirectoryLock(int descriptor) => this.descriptor = descriptor;

    /// <summary>Whether a folder can be locked here (the lock exists on Linux, macOS and the BSDs).</summary>
    public static bool Supported => !OperatingSystem.IsWindows();

    /// <summary>The held lock; null with <paramref name="heldElsewhere"/> true when another process holds it.</summary>
    /// <exception cref="IOException">The folder cannot be opened or locked for another reason.</exception>
    public static DirectoryLock? TryTake(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        var descriptor = Libc.OpenCloseOnExec(folder, Libc.ReadOnly);
        if (descriptor < 0)
        {
            throw new IOException($"cannot open the folder: {Libc.LastErrorMessage()}");
        }

        if (Libc.flock(descriptor, Libc.LockExclusive | Libc.LockNonBlocking) == 0)
        {
            return new DirectoryLock(descriptor);
        }

        var error = Marshal.GetLastPInvokeError();
        _ = Libc.close(descriptor);
        if (Libc.IsWouldBlock(error))
        {
            heldElsewhere = true;
            return null;
        }

        throw new IOException($"cannot lock the folder: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    public void Dispose()
    {
        var descriptor = Interlocked.Exchange(ref this.descriptor, -1);
        if (descriptor >= 0)
        {
            _ = Libc.close(descriptor);
        }
    }
}
