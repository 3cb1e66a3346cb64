namespace Morvanta.Economy;

/// <summary>The authored figures of the cell economy for a new game.</summary>
public sealed record CellEconomyTuning
{
    public int LevelNumberCells { get; init; }

    public float CellCost { get; init; }

    public float CellEarning { get; init; }

    public float MultiplierCells { get; init; }

    /// <summary>Turns the grow figure into income; never zero.</summary>
    public float CellEarningDivisor { get; init; }

    public int DefaultCellGeneration { get; init; }

    public int LevelNumberCellUpgrade { get; init; }

    public float CellUpgrade { get; init; }

    public float MultiplierCellUpgrade { get; init; }

    public float CostCellUpgrade { get; init; }

    public float CostCellMultiplierUpgrade { get; init; }

    /// <summary>The first problem that would break the economy, or null when the figures are usable.</summary>
    public string? FindProblem()
    {
        float[] figures = [CellCost, CellEarning, MultiplierCells, CellEarningDivisor, CellUpgrade, MultiplierCellUpgrade, CostCellUpgrade, CostCellMultiplierUpgrade];
        if (Array.Exists(figures, f => !float.IsFinite(f) || f < 0))
        {
            return "every cell figure must be a finite number of zero or more";
        }

        return CellEarningDivisor == 0 ? "the earning divisor must not be zero" : null;
    }
}
