using System.Runtime.InteropServices;

namespace Morvanta.Desktop.Window;

/// <summary>
/// Opening a window on a display that is not there kills the process inside the native library, so the display is
/// checked first — DISPLAY must be set and the X server must answer — and the player gets a sentence, not a crash.
/// </summary>
internal static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    /// <summary>Null when a window can be opened; otherwise the reason, in one line.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return "no display to open the window on (DISPLAY is not set); start it from a desktop session " +
                "or under xvfb-run";
        }

        return CanConnect(display) ? null : $"cannot connect to the display {display}; is the X server running?";
    }

    private static bool CanConnect(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            // Without Xlib there is nothing to ask; the window library will report its own failure.
            return true;
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string display);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
