namespace Morvanta.Desktop.Tests.Support;

/// <summary>
/// A test that opens the game's window: skipped, with the reason, only when no display can be had or one of the
/// command-line <paramref name="tools"/> it drives the display with (xdotool, xwininfo) is not installed.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(params string[] tools)
    {
        if (VirtualDisplay.Unavailable is { } reason)
        {
            Skip = reason;
        }
        else if (tools.FirstOrDefault(tool => VirtualDisplay.FindOnPath(tool) is null) is { } missing)
        {
            Skip = $"{missing} is not installed";
        }
    }
}
