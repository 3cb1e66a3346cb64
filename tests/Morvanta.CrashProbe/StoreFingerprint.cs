using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Morvanta.CrashProbe;

/// <summary>
/// Every key of a preference store with its kind and value in one canonical text, so two stores with equal contents
/// give equal fingerprints whatever the order of their keys.
/// </summary>
internal sealed class StoreFingerprint
{
    private readonly SortedDictionary<string, string> entries = new(StringComparer.Ordinal);

    public int Count => entries.Count;

    public IEnumerable<KeyValuePair<string, string>> Entries => entries;

    public static string Int(int value) => "i:" + value.ToString(CultureInfo.InvariantCulture);

    public static string Float(float value) => "f:" + value.ToString("R", CultureInfo.InvariantCulture);

    public static string Text(string value) => "s:" + value;

    public void Set(string key, string canonical) => entries[key] = canonical;

    public void Delete(string key) => entries.Remove(key);

    public void Clear() => entries.Clear();

    /// <summary>A short hash of the whole content.</summary>
    public string Hash()
    {
        var text = new StringBuilder();
        foreach (var (key, value) in entries)
        {
            text.Append(key).Append('\u0001').Append(value).Append('\n');
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    /// <summary>The keys and kinds of a preference file; values as the file holds them.</summary>
    public static StoreFingerprint ReadFile(string path)
    {
        var print = new StoreFingerprint();
        if (!File.Exists(path))
        {
            return print;
        }

        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        var root = document.RootElement;
        foreach (var member in Members(root, "ints"))
        {
            print.Set(member.Name, Int(member.Value.GetInt32()));
        }

        foreach (var member in Members(root, "floats"))
        {
            float value = member.Value.ValueKind == JsonValueKind.String
                ? float.Parse(member.Value.GetString()!, CultureInfo.InvariantCulture)
                : member.Value.GetSingle();
            print.Set(member.Name, Float(value));
        }

        foreach (var member in Members(root, "strings"))
        {
            print.Set(member.Name, Text(member.Value.GetString()!));
        }

        return print;
    }

    private static IEnumerable<JsonProperty> Members(JsonElement root, string name) =>
        root.TryGetProperty(name, out var section) && section.ValueKind == JsonValueKind.Object
            ? section.EnumerateObject()
            : [];
}
