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

    public static double GrowTimeFactor(int level) => Math.Pow(GrowTimeStep, Math.Max(0, level));

    /// <summary>Seconds between automatic grows; infinite at level 0 (off).</summary>
    public static float AutoGrowSeconds(int level) =>
        level <= 0 ? float.PositiveInfinity : AutoGrowFirstSeconds * MathF.Pow(AutoGrowStep, level - 1);

    public static int AutoTapsPerSecond(int level) => Math.Max(0, level);

    public static int OfflineCapSeconds(int level) => Constants.MAX_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND + (Math.Max(0, level) * OfflineCapStepSeconds);

    public static float OfflineRate(int level) => Constants.MULTIPLIER_FOR_OFFLINE_CELLS + (Math.Max(0, level) * OfflineRateStep);

    /// <summary>The factor on every grow animation of the game in play.</summary>
    public static float GrowTimeFactor() => (float)GrowTimeFactor(GeneUpgrades.Level(GeneUpgrades.FasterGrows));

    public static float AutoGrowSeconds() => AutoGrowSeconds(GeneUpgrades.Level(GeneUpgrades.AutoGrow));

    public static int AutoTapsPerSecond() => AutoTapsPerSecond(GeneUpgrades.Level(GeneUpgrades.AutoTaps));

    public static int OfflineCapSeconds() => OfflineCapSeconds(GeneUpgrades.Level(GeneUpgrades.LongerAbsence));

    public static float OfflineRate() => OfflineRate(GeneUpgrades.Level(GeneUpgrades.LongerAbsence));
}
