using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morvanta.Engine.Storage;

/// <summary>
/// The JSON layout of the preference file and its strict reader. The file carries a SHA-256 checksum of its content
/// (the same document without the checksum), so a damaged byte that still leaves valid JSON — a key renamed, a digit
/// changed — is found too and the backup is used. Files written before the checksum existed are read without one;
/// a member the layout does not know is damage as well, so the checksum cannot be hidden by renaming it.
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

    /// <summary>Parses a file's bytes; throws <see cref="JsonException"/> when they are not a whole preference file.</summary>
    public static PreferenceValues Read(byte[] bytes)
    {
        var model = JsonSerializer.Deserialize(bytes, PreferenceFileJson.Default.FileModel) ?? throw new JsonException("The file holds null.");
        if (model.Version is < 1 or > CurrentVersion)
        {
            throw new JsonException($"Unknown preference file version {model.Version}.");
        }

        if (model.Checksum is { } stored)
        {
            model.Checksum = null;
            if (!string.Equals(stored, Checksum(model), StringComparison.Ordinal))
            {
                throw new JsonException("The content does not match its checksum.");
            }
        }

        var values = new PreferenceValues();
        foreach (var (key, value) in model.Ints ?? [])
        {
            values.Ints[key] = value;
        }

        foreach (var (key, value) in model.Floats ?? [])
        {
            values.Floats[key] = value;
        }

        foreach (var (key, value) in model.Strings ?? [])
        {
            if (value is null)
            {
                throw new JsonException($"String preference '{key}' is null.");
            }

            values.Strings[key] = value;
        }

        return values;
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
