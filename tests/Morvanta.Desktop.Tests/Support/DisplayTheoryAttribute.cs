namespace Morvanta.Desktop.Tests.Support;

/// <summary>A table of cases that open the game's window: skipped, with the reason, only when no display can be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (VirtualDisplay.Unavailable is { } reason)
        {
            Skip = reason;
        }
    }
}
