using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Morvanta.Core;

/// <summary>Parsing of a stored or remote record that must also be complete (arrays of the right length).</summary>
internal static class RecordJson
{
    public static bool TryParse<T>(string? json, JsonTypeInfo<T> typeInfo, Func<T, bool> isComplete, [NotNullWhen(true)] out T? data)
        where T : class
    {
        data = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            return false;
        }

        try
        {
            var parsed = JsonSerializer.Deserialize(json, typeInfo);
            if (parsed is null || !isComplete(parsed))
            {
                return false;
            }

            data = parsed;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
