namespace Morvanta.Desktop.Tests.Support;

/// <summary>
/// A test that opens the game's window: skipped, with the reason, only when no display can be had or one of the
/// command-line <paramref name="tools"/> it drives the display with (xdotool, xwininfo) is not installed.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(params string[] tools) => Skip = WhyNot(tools);

    /// <summary>Why a test needing a display and <paramref name="tools"/> cannot run here, or null.</summary>
    internal static string? WhyNot(string[] tools) =>
        VirtualDisplay.Unavailable ??
        (tools.FirstOrDefault(tool => VirtualDisplay.FindOnPath(tool) is null) is { } missing ? $"{missing} is not installed" : null);
}
