using System.Globalization;
using Morvanta.Engine.Storage;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Robustness;

/// <summary>Every key of a listing store with its kind and value, to copy a whole save and to compare two of them.</summary>
public sealed class StoreSnapshot
{
    private readonly SortedDictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, StoredValue> Values => values;

    public static StoreSnapshot Of(ListingPreferenceStore store)
    {
        var snapshot = new StoreSnapshot();
        foreach (var key in store.Keys)
        {
            snapshot.values[key] = StoredValue.Read(store, key);
        }

        return snapshot;
    }

    /// <summary>A new listing store holding exactly these values.</summary>
    public ListingPreferenceStore ToStore()
    {
        var store = new ListingPreferenceStore();
        WriteTo(store);
        return store;
    }

    public void WriteTo(IPreferenceStore store)
    {
        foreach (var (key, value) in values)
        {
            value.WriteTo(store, key);
        }
    }

    /// <summary>Keys whose value differs between the two snapshots (present in one only, or another kind or value).</summary>
    public IEnumerable<string> DifferencesFrom(StoreSnapshot other) =>
        values.Keys.Union(other.values.Keys)
            .Where(key => !values.TryGetValue(key, out var mine) || !other.values.TryGetValue(key, out var theirs) ||
                          mine != theirs);
}

/// <summary>One stored value: its kind and its text (floats in round-trip form).</summary>
public readonly record struct StoredValue(char Kind, string Text)
{
    public static StoredValue Read(IPreferenceStore store, string key)
    {
        if (store.GetInt(key, 1) == store.GetInt(key, 2))
        {
            return new('i', store.GetInt(key).ToString(CultureInfo.InvariantCulture));
        }

        if (store.GetFloat(key, 1f).Equals(store.GetFloat(key, 2f)))
        {
            return new('f', store.GetFloat(key).ToString("R", CultureInfo.InvariantCulture));
        }

        return new('s', store.GetString(key));
    }

    public void WriteTo(IPreferenceStore store, string key)
    {
        switch (Kind)
        {
            case 'i':
                store.SetInt(key, int.Parse(Text, CultureInfo.InvariantCulture));
                break;
            case 'f':
                store.SetFloat(key, float.Parse(Text, CultureInfo.InvariantCulture));
                break;
            default:
                store.SetString(key, Text);
                break;
        }
    }

    public override string ToString() => $"{Kind}:{Text}";
}
