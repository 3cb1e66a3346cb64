using System.Text.Json;

namespace Morvanta.Core;

/// <summary>
/// The rule for a list of distinct texts stored as one JSON array under one key, shared by its reader and by the
/// bounds repair: entries that are blank, repeated or longer than an entry can be are dropped, and the list holds at
/// most as many entries as the game can give it.
/// </summary>
public static class StoredTextLists
{
    /// <summary>The array's entries, or null when <paramref name="json"/> is not an array of texts.</summary>
    public static List<string>? Parse(string json)
    {
        try
        {
            List<string>? entries = JsonSerializer.Deserialize(json, CoreJsonContext.Default.ListString);
            return entries is not null && entries.TrueForAll(entry => entry is not null) ? entries : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The entries the list may keep, in order: non-blank, distinct, at most <paramref name="maxLength"/> long, the first <paramref name="maxCount"/>.</summary>
    public static List<string> Kept(IEnumerable<string> entries, int maxCount, int maxLength)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var kept = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string entry in entries)
        {
            if (kept.Count == maxCount)
            {
                break;
            }

            if (!string.IsNullOrWhiteSpace(entry) && entry.Length <= maxLength && seen.Add(entry))
            {
                kept.Add(entry);
            }
        }

        return kept;
    }

    public static string Format(List<string> entries) => JsonSerializer.Serialize(entries, CoreJsonContext.Default.ListString);
}
