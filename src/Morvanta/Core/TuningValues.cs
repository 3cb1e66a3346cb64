namespace Morvanta.Core;

/// <summary>The changeable members of <see cref="Constants"/> for one game, each at the value it has when the game starts.</summary>
internal sealed class TuningValues
{
    public int CELL_TOTAL_CLICKS { get; set; } = 20;
    public int JELLY_FISH_TOTAL_CLICKS { get; set; } = 30;
    public int SNAKE_TOTAL_CLICKS { get; set; } = 50;
    public int SMALL_FISH_TOTAL_CLICKS { get; set; } = 30;
    public int CAT_FISH_TOTAL_CLICKS { get; set; } = 50;
    public int FIGHTER_FISH_TOTAL_CLICKS { get; set; } = 50;
    public int REPTILE_TOTAL_CLICKS { get; set; } = 50;
    public int APE_TOTAL_CLICKS { get; set; } = 40;

    public int CELL_YEARS_REDUCTION { get; set; } = 100;
    public int JELLY_FISH_YEARS_REDUCTION { get; set; } = 50;
    public int SNAKE_YEARS_REDUCTION { get; set; } = 5;
    public int SMALL_FISH_YEARS_REDUCTION { get; set; } = 1;
    public int CAT_FISH_YEARS_REDUCTION { get; set; } = 1;
    public int FIGHTER_FISH_YEARS_REDUCTION { get; set; } = 1;
    public int REPTILE_YEARS_REDUCTION { get; set; } = 1;
    public int APE_YEARS_REDUCTION { get; set; } = 1;
    public int PER_CLICK_HOURS { get; set; } = 1000;

    public float MOVEABLE_ANIMATION_MOVE_TIME { get; set; } = 1f;
    public float BUTTON_CLICK_ANIMATION_TIME { get; set; } = 1.8f;

    public string NAME_CREATURE_CELL_COMPLETE { get; set; } = "CELL COMPLETE";
    public string NAME_CREATURE_JELLY_FISH_COMPLETE { get; set; } = "JELLY FISH COMPLETE";
    public string NAME_CREATURE_AGNATHA_FISH_COMPLETE { get; set; } = "JAWLESS FISH COMPLETE";
    public string NAME_CREATURE_FUGU_FISH_COMPLETE { get; set; } = "FUGU COMPLETE";
    public string NAME_CREATURE_FIGHTER_FISH_COMPLETE { get; set; } = "FIGHTER FISH COMPLETE";
    public string NAME_CREATURE_REPTILE_COMPLETE { get; set; } = "REPTILE COMPLETE";
    public string NAME_CREATURE_CROCODILE_COMPLETE { get; set; } = "CROCODILE COMPLETE";
    public string NAME_CREATURE_APE_COMPLETE { get; set; } = "APE COMPLETE";

    public int DEFAULT_CELLS { get; set; } = 2000;
    public int DEFAULT_DIAMONDS { get; set; } = 10;
    public float MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND { get; set; } = 60f;
    public int MAX_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND { get; set; } = 7200;
    public float MULTIPLIER_FOR_OFFLINE_CELLS { get; set; } = 0.01f;
    public float EVOLUTION_INCOME_MULTIPLIER { get; set; } = 3f;
    public float GET_MORE_OFFLINE_CELLS_AFTER_WATCHING_AD { get; set; } = 2f;
    public float GET_MORE_OFFLINE_CELLS_AFTER_SPEND_DIAMONDS { get; set; } = 3f;
    public int SPEND_DIAMOND_FOR_OFFLINE_SCREEN { get; set; } = 10;
    public float NO_THANK_WAIT_TIME { get; set; } = 2.5f;
    public int WATCH_VIDEO_AD_REWARD_DIAMONDS { get; set; } = 5;
    public int WATCH_VIDEO_AD_MIN_REWARD_DIAMONDS { get; set; } = 2;
    public float FREE_POWER_TIME_DURATION_SECONDS { get; set; } = 84600f;
    public int FACT_REPEATATION_TIME { get; set; } = 30;

    public CellsPackData CELLS_PACK_DATA { get; set; } = new();
    public TimeTravelData TIME_TRAVEL_DATA { get; set; } = new();

    public string GAMEDATA { get; set; } = PreferenceKeys.GameData;
    public string SOUND { get; set; } = PreferenceKeys.Sound;
    public string MUSIC { get; set; } = PreferenceKeys.Music;
    public string NOTIFICATION { get; set; } = PreferenceKeys.Notification;
    public string HAPTIC { get; set; } = PreferenceKeys.Haptic;
    public string TINTOPACITYVALUE { get; set; } = PreferenceKeys.TintOpacityValue;

    public string MAIL_SUBJECT { get; set; } = " - Support Request";

    // The addresses come from the application settings' links; an empty one is not offered.
    public string PRIVACY_POLICY { get; set; } = string.Empty;
    public string HELP_URL { get; set; } = string.Empty;
    public string SUPPORT_MAIL { get; set; } = string.Empty;
    public string APPLICATION_URL_ANDROID { get; set; } = string.Empty;
}
