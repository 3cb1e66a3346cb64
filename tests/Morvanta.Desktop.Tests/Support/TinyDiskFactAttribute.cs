namespace Morvanta.Desktop.Tests.Support;

/// <summary>A test on a tiny disk it fills (and, for the executable, a display): skipped, with the reason, where either cannot be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TinyDiskFactAttribute : FactAttribute
{
    public TinyDiskFactAttribute()
    {
        if ((TinyDisk.Unavailable ?? VirtualDisplay.Unavailable) is { } reason)
        {
            Skip = reason;
        }
    }
}
