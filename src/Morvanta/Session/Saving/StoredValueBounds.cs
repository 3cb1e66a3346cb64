using System.Globalization;
using Morvanta.Controls;
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Economy;
using Morvanta.Effects;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Storage;
using Morvanta.Options;
using Morvanta.Progress;
using Morvanta.Progression;
using Morvanta.Session.Offline;
using Morvanta.Session.TimeTravel;

namespace Morvanta.Session.Saving;

/// <summary>
/// The range each stored value can really reach in play, for every key the game writes; the key names live in
/// <see cref="PreferenceKeys"/> and beside the fields of the records and stages that own them. One table serves both
/// ways a save comes in: when the game scene is built, before anything reads the store, <see cref="Repair"/> puts
/// every value outside its range (or of another kind) right with one log line naming the key, mostly by deleting it
/// so its reader falls back to its default; and an import is refused exactly when a value of it would be repaired.
/// Keys outside the table (written by another version) are kept untouched both ways.
/// <para>Some rows repair in their own way, since deleting would lose more than the damaged part:</para>
/// <list type="bullet">
/// <item>"gameData": rewritten as its member-by-member reading (<see cref="SavedGameReader"/>);</item>
/// <item>the lists of the player's record ("Goals_Claimed", "Journal_Facts_0".."7"): only the entries that break
/// the list's rule are dropped;</item>
/// <item>"Free_TimeTravel_Time": by the free time travel's own repair (available now, or one wait away).</item>
/// </list>
/// The eight stage counters only have to be 0 or more here: a count beyond its stage's total means the stage is done,
/// which the stage itself finishes (<see cref="StageController.Restore"/>). "DeleteAll" is written by the reset and
/// never read.
/// </summary>
public static class StoredValueBounds
{
    /// <summary>Slack around a 0..100 blend weight for the float error of its steps (100/35 and 100/15).</summary>
    private const float WeightSlack = 1f;

    private const float MinWeight = -WeightSlack;
    private const float MaxWeight = 100f + WeightSlack;

    public static IReadOnlyList<StoredBound> All { get; } = Build();

    /// <summary>Deletes every stored value outside its bound, with one log line per key.</summary>
    public static void Repair(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        foreach (StoredBound bound in All)
        {
            if (bound.Problem(store) is not { } held)
            {
                continue;
            }

            if (bound.RepairText is { } repair)
            {
                Log.Warning($"Preference \"{bound.Key}\" holds {held}, outside {bound.Range}; {repair}.");
            }

            bound.Repair(store);
        }
    }

    private static List<StoredBound> Build()
    {
        IdleCurrency anyAmount = IdleCurrency.MaxValue;
        var bounds = new List<StoredBound>
        {
            StoredBound.Amount(PreferenceKeys.UserTotalCell, anyAmount),
            StoredBound.Text(PreferenceKeys.OfflineGameTime, "dates in the pattern " + DataManager.DatePattern, IsStoredDate),
            StoredBound.Text(PreferenceKeys.OfflineGameMoment, "round-trip moments", text => StoredMoment.Parse(text) is not null),
            StoredBound.Text(PreferenceKeys.OfflinePaidUntil, "round-trip moments at most a year ahead", IsPaidUntilMark),
            StoredBound.Text(PreferenceKeys.GameData, "saved games as the game writes them", IsSavedGame, RepairSavedGame),
            StoredBound.Text(
                PreferenceKeys.FreeTimeTravelTime,
                "free time-travel times at most a year ahead",
                text => FreeTimeTravelClock.Parse(text) is { } due && due <= DataManager.Clock.GetUtcNow().AddYears(1),
                _ => FreeTimeTravelWait.Repair()),
            StoredBound.Int(PreferenceKeys.Sound, 0, 1),
            StoredBound.Int(PreferenceKeys.Music, 0, 1),
            StoredBound.Int(PreferenceKeys.Notification, 0, 1),
            StoredBound.Int(PreferenceKeys.Haptic, 0, 1),
            StoredBound.Int(PreferenceKeys.SoundVolume, SoundLevels.Step, SoundLevels.Full),
            StoredBound.Int(PreferenceKeys.MusicVolume, SoundLevels.Step, SoundLevels.Full),
            StoredBound.Int(PreferenceKeys.MuteInBackground, 0, 1),
            StoredBound.Int(PreferenceKeys.FrameRate, (int)FrameRateChoice.Thirty, (int)FrameRateChoice.Unlimited),
            StoredBound.Int(PreferenceKeys.Fullscreen, 0, 1),
            StoredBound.Int(PreferenceKeys.ReducedMotion, 0, 1),
            StoredBound.Int(PreferenceKeys.HighContrast, 0, 1),
            StoredBound.OneOf(PreferenceKeys.TextSize, DisplayOptions.TextSizes),
            StoredBound.Int(PreferenceKeys.Notation, (int)NumberNotation.Letters, (int)NumberNotation.Engineering),
            StoredBound.Int(PreferenceKeys.EvolutionsCompleted, 0, StoredLimits.MaxCount),
            StoredBound.Int(PreferenceKeys.BulkBuyMode, (int)BulkMode.One, (int)BulkMode.Max),
            StoredBound.Text(PreferenceKeys.KeyBindings, "key bindings as the settings write them", KeyBindings.IsStoredText),

            // The background alpha starts at 255 and thins by 0.1 on some cell presses.
            StoredBound.Float(PreferenceKeys.TintOpacityValue, 0f, CellControllerManager.DefaultTintOpacity),

            StoredBound.Seconds(PlayStatistics.SecondsPlayedKey),
            StoredBound.Count(PlayStatistics.TapsKey),
            StoredBound.Count(PlayStatistics.GrowsKey),
            StoredBound.Amount(PlayStatistics.CellsEarnedKey, anyAmount),

            // The income is the generation times the evolutions' factor, both held to the largest amount.
            StoredBound.Amount(PlayStatistics.BestIncomeKey, anyAmount),
            StoredBound.Count(PlayStatistics.TimeTravelsKey),
            StoredBound.Seconds(PlayStatistics.OfflineSecondsKey),
            StoredBound.Count(PlayStatistics.ClipsWatchedKey),
            StoredBound.TextList(ClaimedGoals.Key, ClaimedGoals.MaxCount, ClaimedGoals.MaxIdLength),

            // Genes held, and the lifetime cells earned when this run began (a copy of the statistics' count).
            StoredBound.Int(GeneBank.HeldKey, 0, GeneBank.MaxHeld),
            StoredBound.Amount(GeneBank.RunStartKey, anyAmount),
        };

        // The challenge of the running evolution (0: none) and the runs won under each.
        bounds.Add(StoredBound.Int(Challenges.ActiveKey, 0, Challenges.All.Count));
        foreach (Challenge challenge in Challenges.All)
        {
            bounds.Add(StoredBound.Int(challenge.WonKey, 0, StoredLimits.MaxCount));
        }

        foreach (GeneUpgrade upgrade in GeneUpgrades.All)
        {
            bounds.Add(StoredBound.Int(upgrade.LevelKey, 0, upgrade.MaxLevel));
        }

        foreach (string key in StageFactsSeen.Keys)
        {
            bounds.Add(StoredBound.TextList(key, StageFactsSeen.MaxFactsPerStage, StageFactsSeen.MaxFactLength));
        }

        foreach (string key in (string[])[
            CellControllerBaseValidation.ClicksKeyOf(null), JellyFishAnimation.ClickCounterKey, SnakeAnimation.ClickCounterKey,
            Small_to_FuguFishAnimation.ClickCounterKey, Cat_to_FighterFishAnimation.ClickCounterKey,
            FighterFish_to_ReptileAnimation.ClickCounterKey, ReptileAnimation.ClickCounterKey, ApeAnimation.ClickCounterKey])
        {
            bounds.Add(StoredBound.Int(key, 0, StoredLimits.MaxCount));
        }

        for (int i = 0; i < CellControllerBaseValidation.MaterialCount; i++)
        {
            // Cut-offs of the cell's press list: 1.01 hides an organelle, 0 shows it; below 0 shows it as well.
            bounds.Add(StoredBound.Float(
                CellControllerBaseValidation.MaterialKeyOf(CellControllerBaseValidation.DefaultPrefix, i),
                -1f,
                CellControllerBaseValidation.HiddenCutoff));
        }

        string cell = BaseValidation.CellDataPrefix;
        bounds.Add(StoredBound.Int(cell + BaseValidation.LevelNumberKey, 0, StoredLimits.MaxCount));
        bounds.Add(StoredBound.Int(cell + BaseValidation.UpgradeLevelNumberKey, 0, StoredLimits.MaxCount));
        foreach (string suffix in (string[])[BaseValidation.CostKey, BaseValidation.EarningKey, BaseValidation.CostUpgradeKey, BaseValidation.UpgradeKey, BaseValidation.GenerationKey])
        {
            bounds.Add(StoredBound.Amount(cell + suffix, anyAmount));
        }

        // Years left only ever fall from the full span of evolution.
        bounds.Add(StoredBound.Amount(cell + BaseValidation.TotalYearsKey, new IdleCurrency(40, 8)));

        string nutrition = NutritionBaseValidation.NutritionDataPrefix;
        foreach (string track in (string[])["MaxLimit", "FastRefill", "OfflineRefill"])
        {
            bounds.Add(StoredBound.Int(nutrition + "LevelNumber" + track, 0, StoredLimits.MaxCount));

            // The multipliers are copies of the tuning's (about 1.05 to 1.5); nothing changes them in play.
            bounds.Add(StoredBound.Float(nutrition + "ValueMutiplier" + track, 0f, 100f));
            bounds.Add(StoredBound.Float(nutrition + "CostMutiplier" + track, 0f, 100f));
            bounds.Add(StoredBound.Amount(nutrition + "Value" + track, anyAmount));
            bounds.Add(StoredBound.Amount(nutrition + "Cost" + track, anyAmount));
        }

        foreach (string amount in (string[])["CurrentNutrition", "TotalNutrition", "IncrementNutrition", "OfflineNutrition"])
        {
            bounds.Add(StoredBound.Amount(nutrition + amount, anyAmount));
        }

        bounds.AddRange(
        [
            StoredBound.Float(JellyFishAnimation.CompletedBlendShapeKey, MinWeight, MaxWeight),
            StoredBound.Float(SnakeAnimation.BlendShape1Key, MinWeight, MaxWeight),
            StoredBound.Float(SnakeAnimation.BlendShape2Key, MinWeight, MaxWeight),

            // 35 pushes of 0.1 / 35 along Z.
            StoredBound.Float(SnakeAnimation.MoveValueZKey, -0.01f, 0.11f),
            StoredBound.Text(SnakeAnimation.RotationKey, "three angles within ±360", IsRotation),
            StoredBound.Float(Small_to_FuguFishAnimation.BlendShapeKey, MinWeight, MaxWeight),

            // The catfish drifts from 0.08 to about -0.06 and shrinks from 10 to 8 (a little more while it hands over).
            StoredBound.Float(Cat_to_FighterFishAnimation.PositionXKey, -0.1f, 0.1f),
            StoredBound.Float(Cat_to_FighterFishAnimation.ScaleKey, 1f, 10f),
            StoredBound.Float(Cat_to_FighterFishAnimation.BlendShape1Key, MinWeight, MaxWeight),
            StoredBound.Float(Cat_to_FighterFishAnimation.BlendShape2Key, MinWeight, MaxWeight),

            // The fighter fish drifts from 0 to about 0.065 and shrinks from 7 to 5.
            StoredBound.Float(FighterFish_to_ReptileAnimation.PositionXKey, -0.1f, 0.5f),
            StoredBound.Float(FighterFish_to_ReptileAnimation.ScaleKey, 1f, 7f),
            StoredBound.Float(FighterFish_to_ReptileAnimation.BlendShapeKey, MinWeight, MaxWeight),
            StoredBound.Float(ReptileAnimation.BlendShapeKey, MinWeight, MaxWeight),
        ]);
        return bounds;
    }

    private static bool IsPaidUntilMark(string text) =>
        StoredMoment.Parse(text) is { } mark && OfflineClock.IsWithinHorizon(mark, DataManager.Clock.GetUtcNow());

    /// <summary>A saved game that reads member by member to the very same text, so no member of it is repaired.</summary>
    private static bool IsSavedGame(string text) => SavedGameReader.Read(text, report: false) is { } read && read.ToJson() == text;

    /// <summary>Rewrites the saved game as its reading, which logs each member it starts afresh; one that does not read at all is deleted.</summary>
    private static void RepairSavedGame(IPreferenceStore store)
    {
        string text = store.GetString(PreferenceKeys.GameData);
        if (GameData.TryParse(text, out var read))
        {
            store.SetString(PreferenceKeys.GameData, read.ToJson());
            return;
        }

        Log.Warning($"Saved game {LoggedText.Quote(text)} is not a saved-game record; starting a fresh one.");
        store.DeleteKey(PreferenceKeys.GameData);
    }

    private static bool IsStoredDate(string text) =>
        DateTime.TryParseExact(text, DataManager.DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    private static bool IsRotation(string text) =>
        RotationText.TryParse(text, out var angles)
        && MathF.Abs(angles.X) <= 360f && MathF.Abs(angles.Y) <= 360f && MathF.Abs(angles.Z) <= 360f;
}
