/*
 * Wraps the memory preference store and keeps a set of key names beside it, because tests need to
 * see which keys a run left. Reads and saves pass straight through, while writes, deletes and
 * restores change both the values and the set. A new member that changes values must update the
 * set as well, or the two drift apart.
 */
using Morvanta.Engine.Storage;

namespace Morvanta.Tests.Support;

/// <summary>A memory preference store that can also list its keys, so a test can see everything a run left behind.</summary>
public sealed class ListingPreferenceStore : ISnapshotPreferenceStore
{
    private readonly MemoryPreferenceStore values = new();
    /// <summary>
    /// Ordinal order makes the listing the same under any culture and whatever the order of writes.
    /// </summary>
    private readonly SortedSet<string> keys = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Keys => keys;

    public int SaveCount => values.SaveCount;

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        values.SetInt(key, value);
        keys.Add(key);
    }

    public void SetFloat(string key, float value)
    {
        values.SetFloat(key, value);
        keys.Add(key);
    }

    public void SetString(string key, string value)
    {
        values.SetString(key, value);
        keys.Add(key);
    }

    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteKey(string key)
    {
        values.DeleteKey(key);
        keys.Remove(key);
    }

    public void DeleteAll()
    {
        values.DeleteAll();
        keys.Clear();
    }

    public void Save() => values.Save();

    public PreferenceSnapshot TakeSnapshot() => values.TakeSnapshot();

    public void Restore(PreferenceSnapshot snapshot)
    {
        values.Restore(snapshot);
        // Cleared first so that keys written after the snapshot do not linger; the set is then
        // rebuilt from the integer, float and string keys.
        keys.Clear();
        keys.UnionWith(snapshot.Ints.Keys.Concat(snapshot.Floats.Keys).Concat(snapshot.Strings.Keys));
    }
}
