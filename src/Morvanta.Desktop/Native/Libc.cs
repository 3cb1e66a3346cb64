using System.Runtime.InteropServices;

namespace Morvanta.Desktop.Native;

/// <summary>
/// The few C library calls .NET does not offer on Linux and macOS: opening without blocking or following a link, flock, pointing the
/// standard streams elsewhere for a while, the process environment that native libraries read (.NET's own
/// environment setter does not reach it), and which library file a loaded function comes from.
/// </summary>
internal static partial class Libc
{
    public const int ReadOnly = 0;
    public const int WriteOnly = 1;
    public const int ReadWrite = 2;
    public const int LockExclusive = 2;
    public const int LockNonBlocking = 4;

    /// <summary>EWOULDBLOCK / EAGAIN on Linux and on macOS and the BSDs.</summary>
    public static bool IsWouldBlock(int error) => error is 11 or 35;

    /// <summary>O_NONBLOCK: an open of a FIFO without a writer returns at once instead of waiting for one.</summary>
    public static int NonBlocking => OperatingSystem.IsLinux() ? 0x800 : 0x4;

    /// <summary>
    /// O_NOFOLLOW: an open of a symbolic link fails with ELOOP instead of opening what it points at. Linux numbers it
    /// differently on ARM than on x86.
    /// </summary>
    public static int NoFollow => !OperatingSystem.IsLinux() ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    /// <summary>ELOOP on Linux and on macOS and the BSDs: the last part of the path is a symbolic link.</summary>
    public static bool IsLinkRefused(int error) => error is 40 or 62;

    /// <summary>ENOENT: nothing has the name.</summary>
    public static bool IsMissing(int error) => error == 2;

    /// <summary>ENXIO (and EOPNOTSUPP on macOS): the name is a socket, or a FIFO or device that cannot be opened so.</summary>
    public static bool IsNotOpenable(int error) => error == 6 || (!OperatingSystem.IsLinux() && error == 102);

    /// <summary>EACCES: the file's mode or its folder's refuses the access.</summary>
    public static bool IsAccessDenied(int error) => error == 13;

    /// <summary>O_CLOEXEC: programs the game starts (the link opener) never inherit the descriptor.</summary>
    private static int CloseOnExec => OperatingSystem.IsLinux() ? 0x80000 : 0x1000000;

    /// <summary>Opens <paramref name="path"/> close-on-exec; the descriptor, or -1 on failure.</summary>
    public static int OpenCloseOnExec(string path, int flags) => open(path, flags | CloseOnExec);

    /// <summary>The C library's message for the error of the last call.</summary>
    public static string LastErrorMessage() => Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int flock(int descriptor, int operation);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int close(int descriptor);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int dup(int descriptor);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int dup2(int descriptor, int target);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int unsetenv(string name);

    /// <summary>The file of the loaded library that holds <paramref name="address"/>, or null when none does.</summary>
    public static unsafe string? LibraryHolding(nint address)
    {
        LoadedSymbolInfo info;
        return dladdr(address, &info) != 0 ? Marshal.PtrToStringUTF8(info.FileName) : null;
    }

    [LibraryImport("libc")]
    private static unsafe partial int dladdr(nint address, LoadedSymbolInfo* info);

    /// <summary>Flushes every C stdio stream (a null stream means all of them).</summary>
    [LibraryImport("libc")]
    public static partial int fflush(IntPtr stream);

    /// <summary>The C library's Dl_info: the library file and load address holding an address, and the nearest symbol.</summary>
    private struct LoadedSymbolInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
