namespace Morvanta.Economy;

/// <summary>The authored figures of the nutrition record for a new game: the four amounts and three upgrade tracks.</summary>
public sealed record NutritionEconomyTuning
{
    public float CurrentNutrition { get; init; }

    public int TotalNutrition { get; init; }

    public int IncrementNutrition { get; init; }

    public int OfflineNutrition { get; init; }

    public NutritionTrackTuning MaxLimit { get; init; } = new();

    public NutritionTrackTuning FastRefill { get; init; } = new();

    public NutritionTrackTuning OfflineRefill { get; init; } = new();

    /// <summary>The first problem that would break the record, or null when the figures are usable.</summary>
    public string? FindProblem()
    {
        if (!float.IsFinite(CurrentNutrition) || CurrentNutrition < 0)
        {
            return "the current nutrition must be a finite number of zero or more";
        }

        NutritionTrackTuning[] tracks = [MaxLimit, FastRefill, OfflineRefill];
        return Array.Exists(tracks, t => t is null || !t.IsUsable) ? "every track needs finite multipliers of zero or more" : null;
    }
}

/// <summary>One nutrition upgrade track of a new game: level, value multiplier, value, cost multiplier, cost.</summary>
public sealed record NutritionTrackTuning
{
    public int LevelNumber { get; init; }

    public float ValueMutiplier { get; init; }

    public int Value { get; init; }

    public float CostMutiplier { get; init; }

    public int Cost { get; init; }

    internal bool IsUsable =>
        float.IsFinite(ValueMutiplier) && ValueMutiplier >= 0 && float.IsFinite(CostMutiplier) && CostMutiplier >= 0;
}
