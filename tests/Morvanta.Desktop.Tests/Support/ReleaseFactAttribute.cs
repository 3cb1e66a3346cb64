namespace Morvanta.Desktop.Tests.Support;

/// <summary>
/// A test of the unpacked release archive: skipped, with the reason, only when no archive was built and none was
/// named (a named archive that is missing fails the test instead), or when it needs a display and none can be had.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ReleaseFactAttribute : FactAttribute
{
    public ReleaseFactAttribute() => Skip = ReleaseArchive.Unavailable;

    private readonly bool needsDisplay;

    public bool NeedsDisplay
    {
        get => needsDisplay;
        init
        {
            needsDisplay = value;
            if (value)
            {
                Skip ??= VirtualDisplay.Unavailable;
            }
        }
    }
}
