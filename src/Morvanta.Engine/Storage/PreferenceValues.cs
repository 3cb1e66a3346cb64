/*
 * Keeps preferences in three dictionaries, one per kind, whose keys compare ordinally. Each setter
 * removes the key from the other two kinds before storing, and the setters, Delete and Clear
 * return whether content changed. LockedPreferenceStore ORs those results into its Changed flag
 * and supplies the locking, since nothing here locks.
 */
namespace Morvanta.Engine.Storage;

/// <summary>The typed key/value map behind both stores. A key holds one kind at a time; setting another kind replaces it.</summary>
internal sealed class PreferenceValues
{
    public Dictionary<string, int> Ints { get; init; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; init; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; init; } = new(StringComparer.Ordinal);

    public int GetInt(string key, int fallback) => Ints.TryGetValue(key, out var v) ? v : fallback;

    public float GetFloat(string key, float fallback) => Floats.TryGetValue(key, out var v) ? v : fallback;

    public string GetString(string key, string fallback) => Strings.TryGetValue(key, out var v) ? v : fallback;

    public bool SetInt(string key, int value)
    {
        // A change of kind counts as a change: if the key holds float 1, setting int 1 finds no
        // int entry and returns true.
        var changed = !Ints.TryGetValue(key, out var old) || old != value;
        Floats.Remove(key);
        Strings.Remove(key);
        Ints[key] = value;
        return changed;
    }

    public bool SetFloat(string key, float value)
    {
        // Equals treats NaN as equal to NaN, whereas != would report a change on each repeated NaN
        // write.
        var changed = !Floats.TryGetValue(key, out var old) || !old.Equals(value);
        Ints.Remove(key);
        Strings.Remove(key);
        Floats[key] = value;
        return changed;
    }

    public bool SetString(string key, string value)
    {
        var changed = !Strings.TryGetValue(key, out var old) || old != value;
        Ints.Remove(key);
        Floats.Remove(key);
        Strings[key] = value;
        return changed;
    }

    public bool Has(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    /// <summary>
    /// The single | does not short-circuit, so the key is removed from all three maps.
    /// </summary>
    public bool Delete(string key) => Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key);

    public bool Clear()
    {
        var any = Ints.Count + Floats.Count + Strings.Count > 0;
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
        return any;
    }
}
