using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Engine.Storage;
using Morvanta.Progression;

namespace Morvanta.Session.Evolution;

/// <summary>
/// A new evolution after the chain is complete: the chain restarts from the cell with four billion years to go, the
/// wallet, the upgrades and every stage's progress start over, and each completed evolution multiplies the income
/// for good. Everything else stays: gems, settings, the free time travel's clock, and whatever other features store
/// (goals, statistics).
/// </summary>
public static class EvolutionCycle
{
    /// <summary>Key prefixes of what one evolution builds up: the two economy records, the cell-stage record, the creatures.</summary>
    private static readonly string[] ProgressPrefixes =
    [
        BaseValidation.CellDataPrefix, NutritionBaseValidation.NutritionDataPrefix, "CellController_Data",
        "JellyFish_", "Snake_", "SmallFish_", "CatFish_", "FighterFish_", "Reptile_", "Ape_", "POS_X_", "Scale_",
    ];

    private static readonly string[] ProgressKeys = [PreferenceKeys.UserTotalCell, PreferenceKeys.TintOpacityValue];

    /// <summary>The completed evolutions stored (the game start's bounds repair keeps the count in range).</summary>
    public static int Completed() => DataManager.GetInt(PreferenceKeys.EvolutionsCompleted, 0);

    /// <summary>
    /// The income factor after <paramref name="completed"/> evolutions: the multiplier to that power, computed through
    /// its decimal logarithm so that any count gives its factor at once, at most the largest amount.
    /// </summary>
    public static IdleCurrency IncomeMultiplier(int completed)
    {
        double step = Constants.EVOLUTION_INCOME_MULTIPLIER;
        if (completed <= 0 || !(step > 0) || !double.IsFinite(step))
        {
            return new IdleCurrency(1d);
        }

        double log = completed * Math.Log10(step);
        if (log >= IdleCurrency.MaxExponent)
        {
            return IdleCurrency.MaxValue;
        }

        double whole = Math.Floor(log);
        return new IdleCurrency(Math.Pow(10, log - whole), (int)whole);
    }

    /// <summary>The income factor of the running evolution, with its challenge's factor on it.</summary>
    public static IdleCurrency IncomeMultiplier() => IncomeMultiplier(Completed()) * new IdleCurrency(Challenges.IncomeFactor());

    /// <summary>
    /// The stored game of the next evolution made from the current one: progress keys dropped, a fresh saved game
    /// that keeps the gems, the starting cells bought with genes in the wallet, the genes of the run just ended, one more
    /// completed evolution, and the challenge <paramref name="chosen"/> for the run that begins (null: a plain evolution).
    /// </summary>
    public static PreferenceSnapshot NextEvolution(PreferenceSnapshot current, Challenge? chosen = null)
    {
        ArgumentNullException.ThrowIfNull(current);
        var next = new MemoryPreferenceStore();
        foreach (var (key, value) in current.Ints.Where(pair => !IsProgress(pair.Key)))
        {
            next.SetInt(key, value);
        }

        foreach (var (key, value) in current.Floats.Where(pair => !IsProgress(pair.Key)))
        {
            next.SetFloat(key, value);
        }

        foreach (var (key, value) in current.Strings.Where(pair => !IsProgress(pair.Key)))
        {
            next.SetString(key, value);
        }

        GameData fresh = GameData.CreateFresh();
        if (current.Strings.TryGetValue(PreferenceKeys.GameData, out var json) && GameData.TryParse(json, out var old))
        {
            fresh.userGems = old.userGems;
        }

        next.SetString(PreferenceKeys.GameData, fresh.ToJson());
        IdleCurrency startCells = GeneEffects.StartingCells(
            Math.Clamp(current.Ints.GetValueOrDefault(GeneUpgrades.StartingCells.LevelKey, 0), 0, GeneUpgrades.StartingCells.MaxLevel));
        if (startCells.Sign > 0)
        {
            next.SetString(PreferenceKeys.UserTotalCell, startCells.GetStringForSave());
        }

        GeneBank.PayRun(current, next);
        Challenges.StartNext(current, next, chosen);
        int completed = current.Ints.GetValueOrDefault(PreferenceKeys.EvolutionsCompleted, 0);
        next.SetInt(PreferenceKeys.EvolutionsCompleted, completed == int.MaxValue ? completed : Math.Max(completed, 0) + 1);
        return next.TakeSnapshot();
    }

    private static bool IsProgress(string key) =>
        ProgressKeys.Contains(key) || ProgressPrefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal));
}
