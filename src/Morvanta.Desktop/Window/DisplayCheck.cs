namespace Morvanta.Desktop.Window;

/// <summary>
/// Opening a window without a display server kills the process inside the native library, so the
/// environment is checked first and the player gets a sentence instead of a crash.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Null when a window can be opened; otherwise the reason, in one line.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        if (!string.IsNullOrWhiteSpace(environment("DISPLAY")))
        {
            return null;
        }

        return "no display to open the window on (DISPLAY is not set); start it from a desktop session " +
            "or under xvfb-run";
    }
}
