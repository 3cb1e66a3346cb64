using System.Diagnostics.CodeAnalysis;
using Morvanta.Core;

namespace Morvanta.Economy;

/// <summary>
/// Nutrition: the amounts in store, capacity, refill per second and refill per second of absence, and three
/// upgrade tracks bought with cells. The meter is always full in play and only the offline-refill track advances,
/// except in an evolution whose grows spend nutrition, where the max-limit and fast-refill tracks are bought too.
/// </summary>
[SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Data asset fields.")]
public abstract partial class NutritionBaseValidation : IValidation
{
    public const string NutritionDataPrefix = "NutritionData-";

    private readonly NutritionEconomyTuning tuning;

    /// <summary>Prefix of this record's preference keys.</summary>
    public string name = NutritionDataPrefix;

    public IdleCurrency currentNutrition;
    public IdleCurrency totalNutrition;
    public IdleCurrency incrementNutrition;
    public IdleCurrency offlineNutrition;

    public int levelNumberMaxLimit;
    public float valueMultiplierMaxLimit;
    public IdleCurrency valueMaxLimit;
    public float costMultiplierMaxLimit;
    public IdleCurrency costMaxLimit;

    public int levelNumberFastRefill;
    public float valueMultiplierFastRefill;
    public IdleCurrency valueFastRefill;
    public float costMultiplierFastRefill;
    public IdleCurrency costFastRefill;

    /// <summary>
    /// The value and cost of this track describe the next upgrade on offer; the refill already in
    /// effect is offlineNutrition.
    /// </summary>
    public int levelNumberOfflineRefill;
    public float valueMultiplierOfflineRefill;
    public IdleCurrency valueOfflineRefill;
    public float costMultiplierOfflineRefill;
    public IdleCurrency costOfflineRefill;

    /// <exception cref="ArgumentException">The figures would break the record.</exception>
    protected NutritionBaseValidation(NutritionEconomyTuning tuning)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        // Unusable figures stop construction here, so no record exists whose fallbacks failed the
        // check.
        if (tuning.FindProblem() is { } problem)
        {
            throw new ArgumentException($"Nutrition tuning is unusable: {problem}.", nameof(tuning));
        }

        this.tuning = tuning;
    }

    /// <summary>
    /// Differs from the live field only in the case of its first letter: this is the new-game
    /// figure and does not move in play.
    /// </summary>
    public float CurrentNutrition => tuning.CurrentNutrition;

    public int TotalNutrition => tuning.TotalNutrition;

    public int IncrementNutrition => tuning.IncrementNutrition;

    public int OfflineNutrition => tuning.OfflineNutrition;

    public int LevelNumberMaxLimit => tuning.MaxLimit.LevelNumber;

    public float ValueMutiplierMaxLimit => tuning.MaxLimit.ValueMutiplier;

    public int ValueMaxLimit => tuning.MaxLimit.Value;

    public float CostMutiplierMaxLimit => tuning.MaxLimit.CostMutiplier;

    public int CostMaxLimit => tuning.MaxLimit.Cost;

    public int LevelNumberFastRefill => tuning.FastRefill.LevelNumber;

    public float ValueMutiplierFastRefill => tuning.FastRefill.ValueMutiplier;

    public int ValueFastRefill => tuning.FastRefill.Value;

    public float CostMutiplierFastRefill => tuning.FastRefill.CostMutiplier;

    public int CostFastRefill => tuning.FastRefill.Cost;

    public int LevelNumberOfflineRefill => tuning.OfflineRefill.LevelNumber;

    public float ValueMutiplierOfflineRefill => tuning.OfflineRefill.ValueMutiplier;

    public int ValueOfflineRefill => tuning.OfflineRefill.Value;

    public float CostMutiplierOfflineRefill => tuning.OfflineRefill.CostMutiplier;

    public int CostOfflineRefill => tuning.OfflineRefill.Cost;

    /// <summary>
    /// The offline-refill upgrade: the offered refill takes effect, one more level, next value and cost multiplied.
    /// </summary>
    public void CalculateOfflineRefill_Value_Cost() => offlineNutrition = TrackStep(
        ref levelNumberOfflineRefill, ref valueOfflineRefill, valueMultiplierOfflineRefill, ref costOfflineRefill, costMultiplierOfflineRefill);

    /// <summary>The max-limit upgrade (bought only while grows spend nutrition): the offered capacity takes effect.</summary>
    public void CalculateMaxLimit_Value_Cost() => totalNutrition = TrackStep(
        ref levelNumberMaxLimit, ref valueMaxLimit, valueMultiplierMaxLimit, ref costMaxLimit, costMultiplierMaxLimit);

    /// <summary>The fast-refill upgrade (bought only while grows spend nutrition): the offered refill takes effect.</summary>
    public void CalculateFastRefill_Value_Cost() => incrementNutrition = TrackStep(
        ref levelNumberFastRefill, ref valueFastRefill, valueMultiplierFastRefill, ref costFastRefill, costMultiplierFastRefill);

    /// <summary>One step of a track: one more level, next value and cost multiplied; returns the value that takes effect.</summary>
    private static IdleCurrency TrackStep(ref int level, ref IdleCurrency value, float valueMultiplier, ref IdleCurrency cost, float costMultiplier)
    {
        var offered = value;
        level++;
        value = offered * valueMultiplier;
        cost *= costMultiplier;
        return offered;
    }

    /// <summary>
    /// <paramref name="levels"/> offline-refill steps at once, in closed form: the refill offered at the last of them
    /// takes effect, and value and cost are multiplied once per level. One level is the single step itself.
    /// </summary>
    public void CalculateOfflineRefill_Value_Cost(int levels)
    {
        if (levels <= 1)
        {
            if (levels == 1)
            {
                CalculateOfflineRefill_Value_Cost();
            }

            return;
        }

        var offered = valueOfflineRefill * UpgradeSeries.Power(valueMultiplierOfflineRefill, levels - 1);
        offlineNutrition = offered;
        levelNumberOfflineRefill += levels;
        valueOfflineRefill = offered * valueMultiplierOfflineRefill;
        costOfflineRefill *= UpgradeSeries.Power(costMultiplierOfflineRefill, levels);
    }

    /// <summary>The prices of the offline-refill track from its next level on.</summary>
    public UpgradeSeries OfflineRefillSeries => new(costOfflineRefill, costMultiplierOfflineRefill);
}
