using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morvanta.Engine.Storage;

/// <summary>The JSON layout of the preference file and its strict reader.</summary>
internal static class PreferenceFileFormat
{
    public const int CurrentVersion = 1;

    public static byte[] Write(PreferenceValues values) => JsonSerializer.SerializeToUtf8Bytes(
        new FileModel { Version = CurrentVersion, Ints = values.Ints, Floats = values.Floats, Strings = values.Strings },
        PreferenceFileJson.Default.FileModel);

    /// <summary>Parses a file's bytes; throws <see cref="JsonException"/> when they are not a preference file.</summary>
    public static PreferenceValues Read(byte[] bytes)
    {
        var model = JsonSerializer.Deserialize(bytes, PreferenceFileJson.Default.FileModel) ?? throw new JsonException("The file holds null.");
        if (model.Version is < 1 or > CurrentVersion)
        {
            throw new JsonException($"Unknown preference file version {model.Version}.");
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
    }
}

[JsonSourceGenerationOptions(
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    WriteIndented = true)]
[JsonSerializable(typeof(PreferenceFileFormat.FileModel))]
internal sealed partial class PreferenceFileJson : JsonSerializerContext;
