namespace Morvanta.Desktop.Tests.Support;

/// <summary>
/// A table of cases that open the game's window: skipped, with the reason, only when no display can be had or one of
/// the command-line <paramref name="tools"/> it drives the display with is not installed.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute(params string[] tools) => Skip = DisplayFactAttribute.WhyNot(tools);
}
