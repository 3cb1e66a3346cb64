/*
 * Turns the authored goals' JSON into checked GoalDefinition records, kept in the order of the
 * array. Load picks the path and passes the file's text to Parse, which hands each array entry to
 * TryRead. TryRead answers with null and a goal, or with a text that says what is wrong and ends
 * up in Parse's warning. Ids are compared in Parse, since TryRead sees one entry at a time.
 */
using System.Text.Json;
using Morvanta.Engine.Logging;

namespace Morvanta.Progress;

/// <summary>
/// Loads the authored goals (content/goals.json): an array of objects with "id", "name", "kind", "target" and
/// "gems". An entry that is not a goal the game can run (unknown kind, missing name, a target or reward out of range,
/// a repeated id) is logged and left out; the others stay. An unreadable file gives no goals.
/// </summary>
public static class GoalsContent
{
    /// <summary>Largest reward one goal may give, so a typing slip cannot hand out a fortune.</summary>
    public const int MaxGems = 1000;

    private const int MaxNameLength = 40;
    private const int StageCount = 8;

    /// <summary>
    /// Without these options a comment or a trailing comma in the file would raise a JsonException
    /// and cost the whole list.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Built on the program's own folder, so the working directory it is started from does not
    /// matter.
    /// </summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "goals.json");

    public static IReadOnlyList<GoalDefinition> Load(string? path = null)
    {
        path ??= DefaultPath;
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Goals '{path}' could not be read ({e.Message}); the goals screen stays empty.");
            return [];
        }
    }

    /// <exception cref="JsonException">The text is not a JSON array.</exception>
    public static IReadOnlyList<GoalDefinition> Parse(string json)
    {
        using var document = JsonDocument.Parse(json, Options);
        if (document.RootElement.ValueKind != JsonValueKind.Array)
        {
            throw new JsonException("the goals are not an array");
        }

        var goals = new List<GoalDefinition>();
        var ids = new HashSet<string>(StringComparer.Ordinal);
        int index = 0;
        foreach (JsonElement entry in document.RootElement.EnumerateArray())
        {
            string? problem = TryRead(entry, out GoalDefinition? goal);
            // Only an entry that passed TryRead takes its id, so the first valid goal keeps it and
            // a broken entry does not block a later one with the same id.
            if (goal is not null && !ids.Add(goal.Id))
            {
                problem = $"the id \"{goal.Id}\" is used twice";
            }

            if (problem is null && goal is not null)
            {
                goals.Add(goal);
            }
            else
            {
                Log.Warning($"Goal {index} is left out: {problem}.");
            }

            // Left-out entries count too, so the number in a warning is the entry's position in
            // the array, from 0.
            index++;
        }

        return goals;
    }

    private static string? TryRead(JsonElement entry, out GoalDefinition? goal)
    {
        goal = null;
        if (entry.ValueKind != JsonValueKind.Object)
        {
            return "it is not an object";
        }

        string? id = Text(entry, "id");
        if (id is null || id.Length > ClaimedGoals.MaxIdLength || !id.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '-'))
        {
            return $"its id must be 1 to {ClaimedGoals.MaxIdLength} lower-case letters, digits or '-'";
        }

        string? name = Text(entry, "name");
        if (name is null || name.Length > MaxNameLength)
        {
            return $"its name must be 1 to {MaxNameLength} characters";
        }

        // Matching against the names accepts "taps" for Taps but refuses a number in quotes such
        // as "3", which Enum.Parse alone would take.
        string? kindName = Enum.GetNames<GoalKind>().FirstOrDefault(n => string.Equals(n, Text(entry, "kind"), StringComparison.OrdinalIgnoreCase));
        if (kindName is null)
        {
            return $"its kind is not one of {string.Join(", ", Enum.GetNames<GoalKind>())}";
        }

        GoalKind kind = Enum.Parse<GoalKind>(kindName);
        // A stage target of 8 passes and 9 does not. IsFinite refuses a number too large for a
        // double, such as 1e999.
        if (!entry.TryGetProperty("target", out JsonElement targetElement) || !targetElement.TryGetDouble(out double target)
            || !double.IsFinite(target) || target <= 0 || (kind is GoalKind.StagesReached or GoalKind.StagesDone && target > StageCount))
        {
            // The 8 is written out here, so it has to change together with StageCount.
            return "its target must be a number above 0 (at most 8 for stages)";
        }

        // TryGetInt32 turns down fractions such as 2.5 and numbers beyond the int range before the
        // bounds are compared.
        if (!entry.TryGetProperty("gems", out JsonElement gemsElement) || !gemsElement.TryGetInt32(out int gems) || gems < 1 || gems > MaxGems)
        {
            return $"its gems must be a whole number from 1 to {MaxGems}";
        }

        goal = new GoalDefinition(id, name, kind, target, gems);
        return null;
    }

    /// <summary>
    /// A missing property, a value that is not a string and an empty string all come back as null,
    /// so callers need one check.
    /// </summary>
    private static string? Text(JsonElement entry, string property) =>
        entry.TryGetProperty(property, out JsonElement value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text
            ? text
            : null;
}
