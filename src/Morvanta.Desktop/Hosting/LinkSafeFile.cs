using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Morvanta.Desktop.Native;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// Opens a file in the data dir as what is there under its name, never as what a link there points at: a symbolic
/// link is not followed, and a FIFO, socket or device is refused without waiting (an ordinary open of a FIFO waits
/// for its other end for good). On Linux and macOS the open itself refuses links (O_NOFOLLOW, O_NONBLOCK) and a new
/// file is only ever made where nothing was (O_EXCL); on Windows a link is refused by a look at the name first.
/// </summary>
internal static class LinkSafeFile
{
    private const string NotRegular = "not a regular file (a FIFO, socket or device)";

    /// <summary>
    /// Opens <paramref name="path"/> without buffering. <see cref="FileMode.Create"/> empties the file,
    /// <see cref="FileMode.Append"/> writes at its end; a file made here is readable and writable by its owner only.
    /// </summary>
    /// <exception cref="NotRegularFileException">The name holds a link or anything but a regular file.</exception>
    /// <exception cref="FileNotFoundException">Nothing has the name and <paramref name="mode"/> makes no file.</exception>
    public static FileStream Open(string path, FileMode mode, FileAccess access, FileShare share)
    {
        var stream = OperatingSystem.IsWindows() ? OpenOnWindows(path, mode, access, share) : OpenOnUnix(path, mode, access, share);
        if (mode == FileMode.Create)
        {
            stream.SetLength(0);
        }
        else if (mode == FileMode.Append)
        {
            stream.Seek(0, SeekOrigin.End);
        }

        return stream;
    }

    /// <summary>Refuses a folder of the game's that is a symbolic link, so nothing is written or read through it.</summary>
    /// <exception cref="NotRegularFileException">The folder is a link.</exception>
    public static void RefuseLinkedFolder(string folder)
    {
        if (new DirectoryInfo(folder).LinkTarget is { } target)
        {
            throw new NotRegularFileException(folder, $"a symbolic link to {target}");
        }
    }

    private static FileStream OpenOnWindows(string path, FileMode mode, FileAccess access, FileShare share)
    {
        if (new FileInfo(path).LinkTarget is { } target)
        {
            throw new NotRegularFileException(path, $"a symbolic link to {target}");
        }

        return new FileStream(path, mode == FileMode.Append ? FileMode.OpenOrCreate : mode, access, share, bufferSize: 0);
    }

    private static FileStream OpenOnUnix(string path, FileMode mode, FileAccess access, FileShare share)
    {
        if (mode == FileMode.CreateNew)
        {
            return CreateNew(path, access, share);
        }

        // Read and write even for a write-only stream: an open of a FIFO for writing alone fails when no one reads it.
        var flags = (access == FileAccess.Read ? Libc.ReadOnly : Libc.ReadWrite) | Libc.NonBlocking | Libc.NoFollow;
        for (var attempt = 0; ; attempt++)
        {
            var descriptor = Libc.OpenCloseOnExec(path, flags);
            if (descriptor >= 0)
            {
                return Wrap(path, new SafeFileHandle(descriptor, ownsHandle: true), access, share);
            }

            var error = Marshal.GetLastPInvokeError();
            if (Libc.IsLinkRefused(error))
            {
                throw new NotRegularFileException(path, LinkDescription(path));
            }

            if (Libc.IsNotOpenable(error))
            {
                throw new NotRegularFileException(path, NotRegular);
            }

            if (Libc.IsAccessDenied(error))
            {
                throw new UnauthorizedAccessException($"cannot open {path}: {Marshal.GetPInvokeErrorMessage(error)}");
            }

            if (!Libc.IsMissing(error))
            {
                throw new IOException($"cannot open {path}: {Marshal.GetPInvokeErrorMessage(error)}");
            }

            if (mode == FileMode.Open)
            {
                throw new FileNotFoundException($"cannot open {path}: it does not exist", path);
            }

            try
            {
                return CreateNew(path, access, share);
            }
            catch (IOException) when (attempt == 0 && Path.Exists(path))
            {
                // Something appeared under the name between the two opens: look at it again, without following it.
            }
        }
    }

    /// <summary>O_CREAT with O_EXCL: refuses any name already taken, a link to somewhere else included.</summary>
    private static FileStream CreateNew(string path, FileAccess access, FileShare share)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = access,
            Share = share,
            BufferSize = 0,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = PrivateFiles.FileMode;
        }

        return new FileStream(path, options);
    }

    private static FileStream Wrap(string path, SafeFileHandle handle, FileAccess access, FileShare share)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(handle, access, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }

        // A regular file is the only thing here that can seek: a FIFO, a socket or a terminal cannot.
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new NotRegularFileException(path, NotRegular);
        }

        if (share == FileShare.None && Libc.flock(handle.DangerousGetHandle().ToInt32(), Libc.LockExclusive | Libc.LockNonBlocking) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            stream.Dispose();
            throw new IOException(Libc.IsWouldBlock(error)
                ? $"{path} is in use by another process"
                : $"cannot lock {path}: {Marshal.GetPInvokeErrorMessage(error)}");
        }

        return stream;
    }

    private static string LinkDescription(string path) =>
        new FileInfo(path).LinkTarget is { } target ? $"a symbolic link to {target}" : "a symbolic link";
}

/// <summary>A name in the data dir holds a symbolic link, a FIFO or another thing that is not a regular file.</summary>
internal sealed class NotRegularFileException(string path, string what)
    : IOException($"{path} is {what}; the game does not open it")
{
    /// <summary>What the name holds: "a symbolic link to …", "not a regular file …".</summary>
    public string What { get; } = what;
}
