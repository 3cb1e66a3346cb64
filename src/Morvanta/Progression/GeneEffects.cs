using Morvanta.Core;

namespace Morvanta.Progression;

/// <summary>What each permanent upgrade's level does in play, as numbers; level 0 is the game before any genes.</summary>
public static class GeneEffects
{
    /// <summary>Each level of faster grows takes this share off the grow animations' remaining time.</summary>
    public const double GrowTimeStep = 0.78d;

    /// <summary>Automatic grow's first interval, and the share each further level keeps of it.</summary>
    public const float AutoGrowFirstSeconds = 6f;
    public const float AutoGrowStep = 0.75f;

    /// <summary>Each level of longer absence adds this much to the cap and to the share of the income paid.</summary>
    public const int OfflineCapStepSeconds = 7200;
    public const float OfflineRateStep = 0.01f;

    /// <summary>Starting cells: a new evolution starts with 10^(StartCellsFirstLog10 + StartCellsStepLog10 · (L − 1)) cells.</summary>
    public const int StartCellsFirstLog10 = 4;
    public const int StartCellsStepLog10 = 2;

    /// <summary>Each level of cheaper cell upgrades keeps this share of what the price growth adds over 1.</summary>
    public const double CellUpgradeGrowthStep = 0.93d;

    /// <summary>Each level of more gems from goals adds this share of a goal's gems.</summary>
    public const double GoalGemsStep = 0.25d;

    public static double GrowTimeFactor(int level) => Math.Pow(GrowTimeStep, Math.Max(0, level));

    /// <summary>Seconds between automatic grows; infinite at level 0 (off).</summary>
    public static float AutoGrowSeconds(int level) =>
        level <= 0 ? float.PositiveInfinity : AutoGrowFirstSeconds * MathF.Pow(AutoGrowStep, level - 1);

    public static int AutoTapsPerSecond(int level) => Math.Max(0, level);

    public static int OfflineCapSeconds(int level) => Constants.MAX_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND + (Math.Max(0, level) * OfflineCapStepSeconds);

    public static float OfflineRate(int level) => Constants.MULTIPLIER_FOR_OFFLINE_CELLS + (Math.Max(0, level) * OfflineRateStep);

    /// <summary>The cells a new evolution starts with; none at level 0 (the wallet's own default then).</summary>
    public static IdleCurrency StartingCells(int level) =>
        level <= 0 ? new IdleCurrency(0d) : new IdleCurrency(1d, StartCellsFirstLog10 + (StartCellsStepLog10 * (level - 1)));

    /// <summary>
    /// The cell upgrade's price growth a level: 1 + (<paramref name="growth"/> − 1) · 0.85^L, so a level never makes the
    /// price fall; level 0 is the tuning value itself.
    /// </summary>
    public static float CellUpgradePriceGrowth(float growth, int level) =>
        level <= 0 || !(growth > 1f) ? growth : (float)(1d + ((growth - 1d) * Math.Pow(CellUpgradeGrowthStep, level)));

    /// <summary>A goal's gems at level L: ceil(gems · (1 + 0.25 · L)).</summary>
    public static int GoalGems(int gems, int level) =>
        level <= 0 ? gems : (int)Math.Min(int.MaxValue, Math.Ceiling(gems * (1d + (GoalGemsStep * level))));

    /// <summary>The factor on every grow animation of the game in play.</summary>
    public static float GrowTimeFactor() => (float)GrowTimeFactor(GeneUpgrades.Level(GeneUpgrades.FasterGrows));

    public static float AutoGrowSeconds() => AutoGrowSeconds(GeneUpgrades.Level(GeneUpgrades.AutoGrow));

    public static int AutoTapsPerSecond() => AutoTapsPerSecond(GeneUpgrades.Level(GeneUpgrades.AutoTaps));

    public static int OfflineCapSeconds() => OfflineCapSeconds(GeneUpgrades.Level(GeneUpgrades.LongerAbsence));

    public static float CellUpgradePriceGrowth(float growth) => CellUpgradePriceGrowth(growth, GeneUpgrades.Level(GeneUpgrades.CheaperUpgrades));

    public static int GoalGems(int gems) => GoalGems(gems, GeneUpgrades.Level(GeneUpgrades.MoreGems));

    public static float OfflineRate() => OfflineRate(GeneUpgrades.Level(GeneUpgrades.LongerAbsence));
}
