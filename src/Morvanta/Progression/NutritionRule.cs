using Morvanta.Core;
using Morvanta.Economy;

namespace Morvanta.Progression;

/// <summary>
/// The rule of the lean-times challenge: grow n spends FirstGrow · GrowStep^n nutrition, and the meter refills by
/// its refill each second up to its capacity. A grow is refused while the meter holds less. Outside the challenge
/// the meter stays full and nothing here applies.
/// </summary>
public static class NutritionRule
{
    /// <summary>Nutrition of the first grow: ten seconds of the meter's first refill.</summary>
    public const double FirstGrow = 10d;

    /// <summary>Each grow spends this factor more than the one before: the 320th spends about 240.</summary>
    public const double GrowStep = 1.01d;

    public static bool InForce() => Challenges.IsActive(Challenges.LeanTimes);

    /// <summary>The nutrition of the grow after <paramref name="grows"/> grows.</summary>
    public static IdleCurrency GrowNutrition(int grows) => new(Math.Ceiling(FirstGrow * Math.Pow(GrowStep, Math.Max(0, grows))));

    /// <summary>The figure the grow button shows: under the rule the nutrition the next grow spends, else the grow figure.</summary>
    public static IdleCurrency ButtonFigure(CellValidation cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        return InForce() ? GrowNutrition(cells.cellLevelNumber) : cells.cellCost;
    }

    public static bool CanGrow(NutritionBaseValidation meter, int grows)
    {
        ArgumentNullException.ThrowIfNull(meter);
        return meter.currentNutrition >= GrowNutrition(grows);
    }

    /// <summary>Spends the next grow's nutrition; false, with nothing spent, when the meter holds less.</summary>
    public static bool TrySpend(NutritionBaseValidation meter, int grows)
    {
        if (!CanGrow(meter, grows))
        {
            return false;
        }

        meter.currentNutrition -= GrowNutrition(grows);
        return true;
    }

    /// <summary>One second of refill, up to the capacity (a fuller meter, from time away, is left as it is).</summary>
    public static void Refill(NutritionBaseValidation meter)
    {
        ArgumentNullException.ThrowIfNull(meter);
        IdleCurrency filled = meter.currentNutrition + meter.incrementNutrition;
        if (filled > meter.totalNutrition)
        {
            filled = meter.totalNutrition > meter.currentNutrition ? meter.totalNutrition : meter.currentNutrition;
        }

        meter.currentNutrition = filled;
    }
}
