namespace Morvanta.Engine.Storage;

/// <summary>
/// Every value of a preference store at one moment, by kind. Its JSON form is the preference file's layout, read
/// back with the same strict reader, so a snapshot that went through text comes back equal.
/// </summary>
public sealed class PreferenceSnapshot : IEquatable<PreferenceSnapshot>
{
    private readonly PreferenceValues values;

    internal PreferenceSnapshot(PreferenceValues source) => values = Copy(source);

    public IReadOnlyDictionary<string, int> Ints => values.Ints;

    public IReadOnlyDictionary<string, float> Floats => values.Floats;

    public IReadOnlyDictionary<string, string> Strings => values.Strings;

    public int Count => values.Ints.Count + values.Floats.Count + values.Strings.Count;

    /// <summary>Parses the JSON form; throws <see cref="System.Text.Json.JsonException"/> when it is not one.</summary>
    public static PreferenceSnapshot FromJson(byte[] json) => new(PreferenceFileFormat.Read(json));

    public byte[] ToJson() => PreferenceFileFormat.Write(values);

    /// <summary>Same keys holding the same kinds and values (floats by their Equals, so NaN equals NaN).</summary>
    public bool Equals(PreferenceSnapshot? other) =>
        other is not null &&
        SameEntries(values.Ints, other.values.Ints) &&
        SameEntries(values.Floats, other.values.Floats) &&
        SameEntries(values.Strings, other.values.Strings);

    public override bool Equals(object? obj) => Equals(obj as PreferenceSnapshot);

    public override int GetHashCode() => HashCode.Combine(values.Ints.Count, values.Floats.Count, values.Strings.Count);

    internal PreferenceValues ToValues() => Copy(values);

    private static PreferenceValues Copy(PreferenceValues source) => new()
    {
        Ints = new Dictionary<string, int>(source.Ints, StringComparer.Ordinal),
        Floats = new Dictionary<string, float>(source.Floats, StringComparer.Ordinal),
        Strings = new Dictionary<string, string>(source.Strings, StringComparer.Ordinal),
    };

    private static bool SameEntries<T>(Dictionary<string, T> mine, Dictionary<string, T> theirs) =>
        mine.Count == theirs.Count &&
        mine.All(pair => theirs.TryGetValue(pair.Key, out var value) && EqualityComparer<T>.Default.Equals(pair.Value, value));
}
