using System.Diagnostics.CodeAnalysis;

namespace Morvanta.Core;

/// <summary>
/// The tuning table: stage lengths, starting values, rewards, texts and key names. The few members the game
/// changes while running, and the two remote tables, go back to their defaults with <see cref="ResetToDefaults"/>.
/// </summary>
[SuppressMessage("Usage", "CA2211:Non-constant fields should not be visible", Justification = "The game's shared tuning table.")]
public static partial class Constants
{
    public static int CELL_TOTAL_CLICKS;
    public static int JELLY_FISH_TOTAL_CLICKS;
    public static int SNAKE_TOTAL_CLICKS;
    public static int SMALL_FISH_TOTAL_CLICKS;
    public static int CAT_FISH_TOTAL_CLICKS;
    public static int FIGHTER_FISH_TOTAL_CLICKS;
    public static int REPTILE_TOTAL_CLICKS;
    public static int APE_TOTAL_CLICKS;

    public static int CELL_YEARS_REDUCTION;
    public static int JELLY_FISH_YEARS_REDUCTION;
    public static int SNAKE_YEARS_REDUCTION;
    public static int SMALL_FISH_YEARS_REDUCTION;
    public static int CAT_FISH_YEARS_REDUCTION;
    public static int FIGHTER_FISH_YEARS_REDUCTION;
    public static int REPTILE_YEARS_REDUCTION;
    public static int APE_YEARS_REDUCTION;

    /// <summary>The years (in millions) the last grow press took off; 1000 until the first press.</summary>
    public static int PER_CLICK_HOURS;

    public const float MAIN_CONTROLLER_POSX = -10.38f;

    /// <summary>
    /// Heights above the canvas centre of the creatures' progress and completion texts: one band of their own,
    /// under the facts line and above the side buttons, where one label shows at a time.
    /// </summary>
    public const float PROGRESS_TEXT_POSITION_Y = 420f;
    public const float COMPLETE_TEXT_POSITION_Y = PROGRESS_TEXT_POSITION_Y;

    public static float MOVEABLE_ANIMATION_MOVE_TIME;

    /// <summary>Seconds of the grow animation; changed by the reptile and ape stages.</summary>
    public static float BUTTON_CLICK_ANIMATION_TIME;

    public static string NAME_CREATURE_CELL_COMPLETE = string.Empty;
    public static string NAME_CREATURE_JELLY_FISH_COMPLETE = string.Empty;
    public static string NAME_CREATURE_AGNATHA_FISH_COMPLETE = string.Empty;
    public static string NAME_CREATURE_FUGU_FISH_COMPLETE = string.Empty;
    public static string NAME_CREATURE_FIGHTER_FISH_COMPLETE = string.Empty;
    public static string NAME_CREATURE_REPTILE_COMPLETE = string.Empty;
    public static string NAME_CREATURE_CROCODILE_COMPLETE = string.Empty;
    public static string NAME_CREATURE_APE_COMPLETE = string.Empty;

    public static int DEFAULT_CELLS;
    public static int DEFAULT_DIAMONDS;
    public static float MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND;
    public static int MAX_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND;
    public static float MULTIPLIER_FOR_OFFLINE_CELLS;

    /// <summary>
    /// The income factor each completed evolution adds for good, compounding. Grows are paced by the creatures, so the
    /// factor speeds up the economy, not the chain: with 3 a second evolution buys its first upgrades about a quarter
    /// sooner and reaches the first one's last upgrade level about a tenth sooner (bench: evolve-balance).
    /// </summary>
    public static float EVOLUTION_INCOME_MULTIPLIER;
    public static float GET_MORE_OFFLINE_CELLS_AFTER_WATCHING_AD;
    public static float GET_MORE_OFFLINE_CELLS_AFTER_SPEND_DIAMONDS;
    public static int SPEND_DIAMOND_FOR_OFFLINE_SCREEN;
    public static float NO_THANK_WAIT_TIME;

    /// <summary>Gems of one reward video; overwritten with the amount each reward pays.</summary>
    public static int WATCH_VIDEO_AD_REWARD_DIAMONDS;

    public static int WATCH_VIDEO_AD_MIN_REWARD_DIAMONDS;
    public static float FREE_POWER_TIME_DURATION_SECONDS;
    public const string FREE_TIMETRAVEL_TIME = PreferenceKeys.FreeTimeTravelTime;
    public static int FACT_REPEATATION_TIME;
    public const int FACT_MAX_WORD_LIMIT = 19;

    /// <summary>The cell-pack table; the constructor's defaults until the remote values are read back.</summary>
    public static CellsPackData CELLS_PACK_DATA = new();

    /// <summary>The time-travel table; the constructor's defaults until the remote values are read back.</summary>
    public static TimeTravelData TIME_TRAVEL_DATA = new();

    public const float STORE_DIAMOND_VERTICAL_NORMAL_POSITION = 0.72f;
    public const float STORE_CASH_VERTICAL_NORMAL_POSITION = 0.2f;

    public static string GAMEDATA = string.Empty;
    public static string SOUND = string.Empty;
    public static string MUSIC = string.Empty;
    public static string NOTIFICATION = string.Empty;
    public static string HAPTIC = string.Empty;
    public static string TINTOPACITYVALUE = string.Empty;

    public const string APP_NAME = "Morvanta";
    public const string SHARING_MESSAGE = "Grow a single cell into an ape. Play Morvanta";
    public const string EXIT_GAME = "Do you really want to exit the game?";
    public const string RATE_TEXT = "Do you like\nMorvanta?";
    public const string COMING_SOON = "Coming soon";
    public const string NO_INTERNET_CONNECTION = "\nPlease connect to internet\n";
    public const string PLEASE_WAIT = "\n\nPlease Wait...";
    public const string MAXED_TEXT = "Maxed";
    public const string PLUS_SIGN = "+";
    public const string MINUS_SIGN = "-";
    public const string PER_SECOND = "/Sec";
    public const string SECONDS_TEXT = " SECS";

    public static string MAIL_SUBJECT = string.Empty;
    public static string PRIVACY_POLICY = string.Empty;
    public static string HELP_URL = string.Empty;
    public static string SUPPORT_MAIL = string.Empty;
    public static string APPLICATION_URL_ANDROID = string.Empty;

    static Constants() => ResetToDefaults();
}
