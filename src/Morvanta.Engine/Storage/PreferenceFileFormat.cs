using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morvanta.Engine.Storage;

/// <summary>
/// The JSON layout of the preference file and its strict reader. The file carries a SHA-256 checksum of its content
/// (the same document without the checksum), so a damaged byte that still leaves valid JSON — a key renamed, a digit
/// changed — is found too and the backup is used. Files written before the checksum existed are read without one;
/// a member the layout does not know is damage as well, so the checksum cannot be hidden by renaming it. A single
/// value of the wrong kind in a file without checksum costs only its key (the writer never writes one).
/// </summary>
internal static class PreferenceFileFormat
{
    public const int CurrentVersion = 1;

    public static byte[] Write(PreferenceValues values)
    {
        var model = new FileModel { Version = CurrentVersion, Ints = values.Ints, Floats = values.Floats, Strings = values.Strings };
        model.Checksum = Checksum(model);
        return JsonSerializer.SerializeToUtf8Bytes(model, PreferenceFileJson.Default.FileModel);
    }

    /// <summary>
    /// Parses a file's bytes (a UTF-8 byte-order mark is skipped). A value of the wrong kind for its section (text
    /// among the integers, true among the floats, null among the texts) is handed to <paramref name="dropped"/> by key
    /// and left out, so one bad value costs only its own key; with no <paramref name="dropped"/> it makes the whole
    /// text unreadable. Throws <see cref="JsonException"/> when the bytes are not a preference file at all or do not
    /// match their checksum (unless <paramref name="ignoreChecksum"/>: the last resort when no copy matches its own).
    /// </summary>
    public static PreferenceValues Read(byte[] bytes, Action<string, string>? dropped = null, bool ignoreChecksum = false)
    {
        ReadOnlySpan<byte> utf8 = bytes;
        if (utf8.StartsWith(Utf8Bom))
        {
            utf8 = utf8[Utf8Bom.Length..];
        }

        using var document = JsonDocument.Parse(utf8.ToArray());
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("The file holds no object.");
        }

        var model = new FileModel();
        var sections = new PreferenceValues();
        foreach (JsonProperty member in root.EnumerateObject())
        {
            switch (member.Name)
            {
                case "version":
                    model.Version = member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out int version)
                        ? version
                        : throw new JsonException("The file's version is not a whole number.");
                    break;
                case "checksum":
                    model.Checksum = member.Value.ValueKind == JsonValueKind.String
                        ? member.Value.GetString()
                        : throw new JsonException("The file's checksum is not a text.");
                    break;
                case "ints":
                    model.Ints = ReadSection(member, sections.Ints, TryReadInt, dropped);
                    break;
                case "floats":
                    model.Floats = ReadSection(member, sections.Floats, TryReadFloat, dropped);
                    break;
                case "strings":
                    model.Strings = ReadSection(member, sections.Strings, TryReadString, dropped);
                    break;
                default:
                    throw new JsonException($"The file's member '{member.Name}' is not part of its layout.");
            }
        }

        if (model.Version is < 1 or > CurrentVersion)
        {
            throw new JsonException($"Unknown preference file version {model.Version}.");
        }

        if (model.Checksum is { } stored && !ignoreChecksum)
        {
            model.Checksum = null;
            if (!string.Equals(stored, Checksum(model), StringComparison.Ordinal))
            {
                throw new JsonException("The content does not match its checksum.");
            }
        }

        return sections;
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private delegate bool ValueReader<T>(JsonElement element, out T value);

    /// <summary>Fills <paramref name="values"/> from one section; returns it, or null when the section is null.</summary>
    private static Dictionary<string, T>? ReadSection<T>(
        JsonProperty section, Dictionary<string, T> values, ValueReader<T> read, Action<string, string>? dropped)
    {
        if (section.Value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"The file's '{section.Name}' are not an object.");
        }

        foreach (JsonProperty entry in section.Value.EnumerateObject())
        {
            if (read(entry.Value, out T value))
            {
                values[entry.Name] = value;
                continue;
            }

            string problem = $"its value {entry.Value.ValueKind.ToString().ToLowerInvariant()} is not one of the file's {section.Name}";
            if (dropped is null)
            {
                throw new JsonException($"Preference \"{entry.Name}\": {problem}.");
            }

            values.Remove(entry.Name);
            dropped(entry.Name, problem);
        }

        return values;
    }

    private static bool TryReadInt(JsonElement element, out int value)
    {
        value = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    private static bool TryReadFloat(JsonElement element, out float value)
    {
        value = 0f;
        return element.ValueKind switch
        {
            JsonValueKind.Number => element.TryGetSingle(out value),
            JsonValueKind.String => TryReadNamedFloat(element.GetString(), out value),
            _ => false,
        };
    }

    /// <summary>The names the writer uses for the floats that have no number (NaN and the infinities).</summary>
    private static bool TryReadNamedFloat(string? name, out float value)
    {
        value = name switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return name is "NaN" or "Infinity" or "-Infinity";
    }

    private static bool TryReadString(JsonElement element, out string value)
    {
        value = element.ValueKind == JsonValueKind.String ? element.GetString()! : string.Empty;
        return element.ValueKind == JsonValueKind.String;
    }

    internal sealed class FileModel
    {
        [JsonPropertyName("version")]
        public int Version { get; set; }

        [JsonPropertyName("ints")]
        public Dictionary<string, int>? Ints { get; set; }

        [JsonPropertyName("floats")]
        public Dictionary<string, float>? Floats { get; set; }

        [JsonPropertyName("strings")]
        public Dictionary<string, string>? Strings { get; set; }

        [JsonPropertyName("checksum")]
        public string? Checksum { get; set; }
    }

    /// <summary>SHA-256 of the model written without its checksum, in lower-case hex.</summary>
    private static string Checksum(FileModel model)
    {
        var checksum = model.Checksum;
        model.Checksum = null;
        var digest = SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(model, PreferenceFileJson.Default.FileModel));
        model.Checksum = checksum;
        return Convert.ToHexStringLower(digest);
    }
}

[JsonSourceGenerationOptions(
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    WriteIndented = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(PreferenceFileFormat.FileModel))]
internal sealed partial class PreferenceFileJson : JsonSerializerContext;
