namespace Morvanta.Engine.Storage;

/// <summary>A preference store that lives in memory only (tests, and a fallback when no file can be used).</summary>
public sealed class MemoryPreferenceStore : LockedPreferenceStore
{
    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    public override void Save()
    {
        lock (Gate)
        {
            SaveCount++;
        }
    }
}
