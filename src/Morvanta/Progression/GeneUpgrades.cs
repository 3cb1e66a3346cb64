using System.Globalization;
using Morvanta.Core;
using Morvanta.Engine.Logging;

namespace Morvanta.Progression;

/// <summary>
/// The permanent upgrades in the order they unlock, each arriving just before the task it takes over wears thin:
/// after the first evolution the grows (pressing through a chain again) and their pace, after the second the taps,
/// after the third the time away, then the start of a run, the cell upgrades' prices and the goals' gems. Levels are stored per upgrade and outlive every evolution.
/// </summary>
public static class GeneUpgrades
{
    public static readonly GeneUpgrade AutoGrow = new(
        "AutoGrow", "Automatic grow", 1, 6, 2.2, 8,
        level => level == 0 ? "No grow by itself" : "A grow by itself every " + Seconds(GeneEffects.AutoGrowSeconds(level)));

    public static readonly GeneUpgrade FasterGrows = new(
        "FasterGrows", "Faster grows", 1, 8, 2.0, 8,
        level => "Grows take " + Percent(GeneEffects.GrowTimeFactor(level)) + " of the time");

    public static readonly GeneUpgrade AutoTaps = new(
        "AutoTaps", "Automatic taps", 2, 40, 3.0, 10,
        level => GeneEffects.AutoTapsPerSecond(level).ToString(CultureInfo.InvariantCulture) + " cell taps a second by themselves");

    public static readonly GeneUpgrade LongerAbsence = new(
        "LongerAbsence", "Longer absence", 3, 120, 3.0, 10,
        level => "Time away pays " + Percent(GeneEffects.OfflineRate(level)) + " for up to " + DurationText.FromSeconds(GeneEffects.OfflineCapSeconds(level)));

    public static readonly GeneUpgrade StartingCells = new(
        "StartingCells", "Starting cells", 4, 300, 4.0, 8,
        level => level == 0 ? "A new evolution starts from the usual cells" : "A new evolution starts with " + AmountText.ShortRound(GeneEffects.StartingCells(level)) + " cells");

    public static readonly GeneUpgrade CheaperUpgrades = new(
        "CheaperUpgrades", "Cheaper upgrades", 5, 800, 4.2, 10,
        level => "Cell upgrade prices rise " + Percent(1d - Math.Pow(GeneEffects.CellUpgradeGrowthStep, level)) + " slower");

    public static readonly GeneUpgrade MoreGems = new(
        "MoreGems", "More gems", 6, 2000, 3.8, 10,
        level => "Goals pay " + Percent(1d + (GeneEffects.GoalGemsStep * level)) + " of their gems");

    public static IReadOnlyList<GeneUpgrade> All { get; } = [AutoGrow, FasterGrows, AutoTaps, LongerAbsence, StartingCells, CheaperUpgrades, MoreGems];

    /// <summary>The stored level, held to 0..MaxLevel (the bounds repair has already logged a damaged one).</summary>
    public static int Level(GeneUpgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        return Math.Clamp(DataManager.GetInt(upgrade.LevelKey, 0), 0, upgrade.MaxLevel);
    }

    public static bool IsUnlocked(GeneUpgrade upgrade, int evolutionsCompleted) => evolutionsCompleted >= upgrade.UnlockEvolutions;

    /// <summary>Buys the next level: the genes and the level change together, between two saves. False when it cannot.</summary>
    public static bool TryBuy(GeneUpgrade upgrade, int evolutionsCompleted)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        int level = Level(upgrade);
        if (!IsUnlocked(upgrade, evolutionsCompleted) || level >= upgrade.MaxLevel || !GeneBank.TrySpend(upgrade.PriceAt(level)))
        {
            return false;
        }

        DataManager.SetInt(upgrade.LevelKey, level + 1);
        Log.Info($"{upgrade.Name} bought: level {level + 1}");
        return true;
    }

    private static string Seconds(float seconds) => seconds.ToString("0.#", CultureInfo.InvariantCulture) + " s";

    private static string Percent(double fraction) => (fraction * 100d).ToString("0.#", CultureInfo.InvariantCulture) + " %";
}
