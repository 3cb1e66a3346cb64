using System.Text.Json;
using Morvanta.Core;
using Morvanta.Engine.Logging;

namespace Morvanta.Progress;

/// <summary>
/// A list of distinct texts stored as one JSON array under one key. A stored value that is not such an array is
/// logged and read as empty; empty or repeated entries are dropped with a log line, the rest kept.
/// </summary>
internal static class StoredTextList
{
    public static List<string> Load(string key)
    {
        if (!DataManager.HasKey(key))
        {
            return [];
        }

        string json = DataManager.GetString(key);
        List<string>? stored = null;
        try
        {
            stored = JsonSerializer.Deserialize(json, ProgressJsonContext.Default.ListString);
        }
        catch (JsonException)
        {
        }

        if (stored is null)
        {
            StoredValues.Reject(key, json, "an empty list");
            return [];
        }

        var texts = new List<string>(stored.Count);
        foreach (string text in stored)
        {
            if (string.IsNullOrWhiteSpace(text) || texts.Contains(text, StringComparer.Ordinal))
            {
                Log.Warning($"Preference \"{key}\" holds an empty or repeated entry; it is dropped.");
                continue;
            }

            texts.Add(text);
        }

        return texts;
    }

    public static void Save(string key, List<string> texts) =>
        DataManager.SetString(key, JsonSerializer.Serialize(texts, ProgressJsonContext.Default.ListString));
}
