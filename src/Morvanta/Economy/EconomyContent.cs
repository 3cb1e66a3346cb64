using System.Text.Json;

namespace Morvanta.Economy;

/// <summary>The authored economy figures, read from content/economy.json beside the game.</summary>
public sealed record EconomyContent
{
    public const string FileName = "economy.json";

    public required CellEconomyTuning Cell { get; init; }

    public required NutritionEconomyTuning Nutrition { get; init; }

    /// <summary>The file shipped in the game's content folder.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    /// <summary>Reads and checks the figures.</summary>
    /// <exception cref="InvalidDataException">The file is missing, not the expected JSON, or its figures are unusable.</exception>
    public static EconomyContent Load(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Economy content {path} cannot be read: {e.Message}", e);
        }

        return Parse(json, path);
    }

    public static EconomyContent Parse(string json, string source)
    {
        EconomyContent? content;
        try
        {
            content = JsonSerializer.Deserialize(json, EconomyJsonContext.Default.EconomyContent);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Economy content {source} is not valid: {e.Message}", e);
        }

        if (content is null)
        {
            throw new InvalidDataException($"Economy content {source} is empty.");
        }

        string? problem = content.Cell.FindProblem() ?? content.Nutrition.FindProblem();
        return problem is null ? content : throw new InvalidDataException($"Economy content {source}: {problem}.");
    }

    public CellValidation CreateCellValidation() => new(Cell);

    public NutritionValidation CreateNutritionValidation() => new(Nutrition);
}
