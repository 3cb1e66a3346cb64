/*
 * Supplies default press counts, timings, rewards, texts, preference key names and links as one
 * table that cannot be reassigned after construction. Each property is init-only, so a changed
 * value needs a `with` copy, which takes over the remaining values without running their
 * initializers again. That copy is shallow: an object held by the table is shared between the old
 * and the new one. Nothing here checks a range, so whoever builds a table has to validate the
 * values first.
 */
namespace Morvanta.Core;

/// <summary>
/// The non-constant members of <see cref="Constants"/> for one game, each at its built-in value; a changed table is a
/// new one (<c>with</c>), put in place by <see cref="Constants.Install"/>.
/// </summary>
public sealed record TuningValues
{
    public int CELL_TOTAL_CLICKS { get; init; } = 20;
    public int JELLY_FISH_TOTAL_CLICKS { get; init; } = 30;
    public int SNAKE_TOTAL_CLICKS { get; init; } = 50;
    public int SMALL_FISH_TOTAL_CLICKS { get; init; } = 30;
    public int CAT_FISH_TOTAL_CLICKS { get; init; } = 50;
    public int FIGHTER_FISH_TOTAL_CLICKS { get; init; } = 50;
    public int REPTILE_TOTAL_CLICKS { get; init; } = 50;
    public int APE_TOTAL_CLICKS { get; init; } = 40;

    public int CELL_YEARS_REDUCTION { get; init; } = 100;
    public int JELLY_FISH_YEARS_REDUCTION { get; init; } = 50;
    public int SNAKE_YEARS_REDUCTION { get; init; } = 5;
    public int SMALL_FISH_YEARS_REDUCTION { get; init; } = 1;
    public int CAT_FISH_YEARS_REDUCTION { get; init; } = 1;
    public int FIGHTER_FISH_YEARS_REDUCTION { get; init; } = 1;
    public int REPTILE_YEARS_REDUCTION { get; init; } = 1;
    public int APE_YEARS_REDUCTION { get; init; } = 1;
    public int PER_CLICK_HOURS { get; init; } = 1000;

    public float MOVEABLE_ANIMATION_MOVE_TIME { get; init; } = 1f;
    /// <summary>
    /// Duration of the catfish's sideways tween for one press; presses that follow each other
    /// faster than this start a new move while the last is still under way.
    /// </summary>
    public float BUTTON_CLICK_ANIMATION_TIME { get; init; } = 1.8f;

    public string NAME_CREATURE_CELL_COMPLETE { get; init; } = "CELL COMPLETE";
    public string NAME_CREATURE_JELLY_FISH_COMPLETE { get; init; } = "JELLY FISH COMPLETE";
    public string NAME_CREATURE_AGNATHA_FISH_COMPLETE { get; init; } = "JAWLESS FISH COMPLETE";
    public string NAME_CREATURE_FUGU_FISH_COMPLETE { get; init; } = "FUGU COMPLETE";
    public string NAME_CREATURE_FIGHTER_FISH_COMPLETE { get; init; } = "FIGHTER FISH COMPLETE";
    public string NAME_CREATURE_REPTILE_COMPLETE { get; init; } = "REPTILE COMPLETE";
    public string NAME_CREATURE_CROCODILE_COMPLETE { get; init; } = "CROCODILE COMPLETE";
    public string NAME_CREATURE_APE_COMPLETE { get; init; } = "APE COMPLETE";

    public int DEFAULT_CELLS { get; init; } = 2000;
    public int DEFAULT_DIAMONDS { get; init; } = 10;
    public float MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND { get; init; } = 60f;
    public int MAX_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND { get; init; } = 7200;
    public float MULTIPLIER_FOR_OFFLINE_CELLS { get; init; } = 0.01f;
    public float EVOLUTION_INCOME_MULTIPLIER { get; init; } = 3f;
    public float GET_MORE_OFFLINE_CELLS_AFTER_WATCHING_AD { get; init; } = 2f;
    public float GET_MORE_OFFLINE_CELLS_AFTER_SPEND_DIAMONDS { get; init; } = 3f;
    public int SPEND_DIAMOND_FOR_OFFLINE_SCREEN { get; init; } = 10;
    public float NO_THANK_WAIT_TIME { get; init; } = 2.5f;
    /// <summary>
    /// StoredLimits.MaxGems rests on 5 gems per video, giving about 5e7 against a cap of 1e8. A
    /// reward more than twice as large could outgrow that cap.
    /// </summary>
    public int WATCH_VIDEO_AD_REWARD_DIAMONDS { get; init; } = 5;
    public int WATCH_VIDEO_AD_MIN_REWARD_DIAMONDS { get; init; } = 2;
    public float FREE_POWER_TIME_DURATION_SECONDS { get; init; } = 84600f;
    public int FACT_REPEATATION_TIME { get; init; } = 30;

    public CellsPackData CELLS_PACK_DATA { get; init; } = new();
    /// <summary>
    /// A mutable object, shared by reference with every `with` copy that does not replace it;
    /// writing to its fields in place would change those tables too. It also compares by reference,
    /// so two freshly built tables are not equal.
    /// </summary>
    public TimeTravelData TIME_TRAVEL_DATA { get; init; } = new();

    /// <summary>
    /// These six hold key names, not settings. Replacing one makes code that reads through it look
    /// under another key, leaving the value saved under the old key unread.
    /// </summary>
    public string GAMEDATA { get; init; } = PreferenceKeys.GameData;
    public string SOUND { get; init; } = PreferenceKeys.Sound;
    public string MUSIC { get; init; } = PreferenceKeys.Music;
    public string NOTIFICATION { get; init; } = PreferenceKeys.Notification;
    public string HAPTIC { get; init; } = PreferenceKeys.Haptic;
    public string TINTOPACITYVALUE { get; init; } = PreferenceKeys.TintOpacityValue;

    public string MAIL_SUBJECT { get; init; } = " - Support Request";

    // The addresses come from the application settings' links; an empty one is not offered.
    public string PRIVACY_POLICY { get; init; } = string.Empty;
    public string HELP_URL { get; init; } = string.Empty;
    public string SUPPORT_MAIL { get; init; } = string.Empty;
    public string APPLICATION_URL_ANDROID { get; init; } = string.Empty;
}
