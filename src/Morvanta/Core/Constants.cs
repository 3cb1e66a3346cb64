using Morvanta.Engine.Hosting;

namespace Morvanta.Core;

/// <summary>
/// The tuning table: stage lengths, starting values, rewards, texts and key names. Its changeable members are those of
/// the game running on the calling flow (<see cref="TuningValues"/>, one set per game loop); the few the game changes
/// while running, and the two remote tables, go back to their defaults with <see cref="ResetToDefaults"/>.
/// </summary>
public static class Constants
{
    public static int CELL_TOTAL_CLICKS { get => Values.CELL_TOTAL_CLICKS; set => Values.CELL_TOTAL_CLICKS = value; }
    public static int JELLY_FISH_TOTAL_CLICKS { get => Values.JELLY_FISH_TOTAL_CLICKS; set => Values.JELLY_FISH_TOTAL_CLICKS = value; }
    public static int SNAKE_TOTAL_CLICKS { get => Values.SNAKE_TOTAL_CLICKS; set => Values.SNAKE_TOTAL_CLICKS = value; }
    public static int SMALL_FISH_TOTAL_CLICKS { get => Values.SMALL_FISH_TOTAL_CLICKS; set => Values.SMALL_FISH_TOTAL_CLICKS = value; }
    public static int CAT_FISH_TOTAL_CLICKS { get => Values.CAT_FISH_TOTAL_CLICKS; set => Values.CAT_FISH_TOTAL_CLICKS = value; }
    public static int FIGHTER_FISH_TOTAL_CLICKS { get => Values.FIGHTER_FISH_TOTAL_CLICKS; set => Values.FIGHTER_FISH_TOTAL_CLICKS = value; }
    public static int REPTILE_TOTAL_CLICKS { get => Values.REPTILE_TOTAL_CLICKS; set => Values.REPTILE_TOTAL_CLICKS = value; }
    public static int APE_TOTAL_CLICKS { get => Values.APE_TOTAL_CLICKS; set => Values.APE_TOTAL_CLICKS = value; }

    public static int CELL_YEARS_REDUCTION { get => Values.CELL_YEARS_REDUCTION; set => Values.CELL_YEARS_REDUCTION = value; }
    public static int JELLY_FISH_YEARS_REDUCTION { get => Values.JELLY_FISH_YEARS_REDUCTION; set => Values.JELLY_FISH_YEARS_REDUCTION = value; }
    public static int SNAKE_YEARS_REDUCTION { get => Values.SNAKE_YEARS_REDUCTION; set => Values.SNAKE_YEARS_REDUCTION = value; }
    public static int SMALL_FISH_YEARS_REDUCTION { get => Values.SMALL_FISH_YEARS_REDUCTION; set => Values.SMALL_FISH_YEARS_REDUCTION = value; }
    public static int CAT_FISH_YEARS_REDUCTION { get => Values.CAT_FISH_YEARS_REDUCTION; set => Values.CAT_FISH_YEARS_REDUCTION = value; }
    public static int FIGHTER_FISH_YEARS_REDUCTION { get => Values.FIGHTER_FISH_YEARS_REDUCTION; set => Values.FIGHTER_FISH_YEARS_REDUCTION = value; }
    public static int REPTILE_YEARS_REDUCTION { get => Values.REPTILE_YEARS_REDUCTION; set => Values.REPTILE_YEARS_REDUCTION = value; }
    public static int APE_YEARS_REDUCTION { get => Values.APE_YEARS_REDUCTION; set => Values.APE_YEARS_REDUCTION = value; }

    /// <summary>The years (in millions) the last grow press took off; 1000 until the first press.</summary>
    public static int PER_CLICK_HOURS { get => Values.PER_CLICK_HOURS; set => Values.PER_CLICK_HOURS = value; }

    public const float MAIN_CONTROLLER_POSX = -10.38f;

    /// <summary>
    /// Heights above the canvas centre of the creatures' progress and completion texts: one band of their own,
    /// under the facts line and above the side buttons, where one label shows at a time.
    /// </summary>
    public const float PROGRESS_TEXT_POSITION_Y = 420f;
    public const float COMPLETE_TEXT_POSITION_Y = PROGRESS_TEXT_POSITION_Y;

    public static float MOVEABLE_ANIMATION_MOVE_TIME { get => Values.MOVEABLE_ANIMATION_MOVE_TIME; set => Values.MOVEABLE_ANIMATION_MOVE_TIME = value; }

    /// <summary>Seconds of the grow animation; changed by the reptile and ape stages.</summary>
    public static float BUTTON_CLICK_ANIMATION_TIME { get => Values.BUTTON_CLICK_ANIMATION_TIME; set => Values.BUTTON_CLICK_ANIMATION_TIME = value; }

    public static string NAME_CREATURE_CELL_COMPLETE { get => Values.NAME_CREATURE_CELL_COMPLETE; set => Values.NAME_CREATURE_CELL_COMPLETE = value; }
    public static string NAME_CREATURE_JELLY_FISH_COMPLETE { get => Values.NAME_CREATURE_JELLY_FISH_COMPLETE; set => Values.NAME_CREATURE_JELLY_FISH_COMPLETE = value; }
    public static string NAME_CREATURE_AGNATHA_FISH_COMPLETE { get => Values.NAME_CREATURE_AGNATHA_FISH_COMPLETE; set => Values.NAME_CREATURE_AGNATHA_FISH_COMPLETE = value; }
    public static string NAME_CREATURE_FUGU_FISH_COMPLETE { get => Values.NAME_CREATURE_FUGU_FISH_COMPLETE; set => Values.NAME_CREATURE_FUGU_FISH_COMPLETE = value; }
    public static string NAME_CREATURE_FIGHTER_FISH_COMPLETE { get => Values.NAME_CREATURE_FIGHTER_FISH_COMPLETE; set => Values.NAME_CREATURE_FIGHTER_FISH_COMPLETE = value; }
    public static string NAME_CREATURE_REPTILE_COMPLETE { get => Values.NAME_CREATURE_REPTILE_COMPLETE; set => Values.NAME_CREATURE_REPTILE_COMPLETE = value; }
    public static string NAME_CREATURE_CROCODILE_COMPLETE { get => Values.NAME_CREATURE_CROCODILE_COMPLETE; set => Values.NAME_CREATURE_CROCODILE_COMPLETE = value; }
    public static string NAME_CREATURE_APE_COMPLETE { get => Values.NAME_CREATURE_APE_COMPLETE; set => Values.NAME_CREATURE_APE_COMPLETE = value; }

    public static int DEFAULT_CELLS { get => Values.DEFAULT_CELLS; set => Values.DEFAULT_CELLS = value; }
    public static int DEFAULT_DIAMONDS { get => Values.DEFAULT_DIAMONDS; set => Values.DEFAULT_DIAMONDS = value; }
    public static float MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND { get => Values.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND; set => Values.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND = value; }
    public static int MAX_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND { get => Values.MAX_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND; set => Values.MAX_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND = value; }
    public static float MULTIPLIER_FOR_OFFLINE_CELLS { get => Values.MULTIPLIER_FOR_OFFLINE_CELLS; set => Values.MULTIPLIER_FOR_OFFLINE_CELLS = value; }

    /// <summary>
    /// The income factor each completed evolution adds for good, compounding. Grows are paced by the creatures, so the
    /// factor speeds up the economy, not the chain: with 3 a second evolution buys its first upgrades about a quarter
    /// sooner and reaches the first one's last upgrade level about a tenth sooner (bench: evolve-balance).
    /// </summary>
    public static float EVOLUTION_INCOME_MULTIPLIER { get => Values.EVOLUTION_INCOME_MULTIPLIER; set => Values.EVOLUTION_INCOME_MULTIPLIER = value; }
    public static float GET_MORE_OFFLINE_CELLS_AFTER_WATCHING_AD { get => Values.GET_MORE_OFFLINE_CELLS_AFTER_WATCHING_AD; set => Values.GET_MORE_OFFLINE_CELLS_AFTER_WATCHING_AD = value; }
    public static float GET_MORE_OFFLINE_CELLS_AFTER_SPEND_DIAMONDS { get => Values.GET_MORE_OFFLINE_CELLS_AFTER_SPEND_DIAMONDS; set => Values.GET_MORE_OFFLINE_CELLS_AFTER_SPEND_DIAMONDS = value; }
    public static int SPEND_DIAMOND_FOR_OFFLINE_SCREEN { get => Values.SPEND_DIAMOND_FOR_OFFLINE_SCREEN; set => Values.SPEND_DIAMOND_FOR_OFFLINE_SCREEN = value; }
    public static float NO_THANK_WAIT_TIME { get => Values.NO_THANK_WAIT_TIME; set => Values.NO_THANK_WAIT_TIME = value; }

    /// <summary>Gems of one reward video; overwritten with the amount each reward pays.</summary>
    public static int WATCH_VIDEO_AD_REWARD_DIAMONDS { get => Values.WATCH_VIDEO_AD_REWARD_DIAMONDS; set => Values.WATCH_VIDEO_AD_REWARD_DIAMONDS = value; }

    public static int WATCH_VIDEO_AD_MIN_REWARD_DIAMONDS { get => Values.WATCH_VIDEO_AD_MIN_REWARD_DIAMONDS; set => Values.WATCH_VIDEO_AD_MIN_REWARD_DIAMONDS = value; }
    public static float FREE_POWER_TIME_DURATION_SECONDS { get => Values.FREE_POWER_TIME_DURATION_SECONDS; set => Values.FREE_POWER_TIME_DURATION_SECONDS = value; }
    public const string FREE_TIMETRAVEL_TIME = PreferenceKeys.FreeTimeTravelTime;
    public static int FACT_REPEATATION_TIME { get => Values.FACT_REPEATATION_TIME; set => Values.FACT_REPEATATION_TIME = value; }
    public const int FACT_MAX_WORD_LIMIT = 19;

    /// <summary>The cell-pack table; the constructor's defaults until the remote values are read back.</summary>
    public static CellsPackData CELLS_PACK_DATA { get => Values.CELLS_PACK_DATA; set => Values.CELLS_PACK_DATA = value; }

    /// <summary>The time-travel table; the constructor's defaults until the remote values are read back.</summary>
    public static TimeTravelData TIME_TRAVEL_DATA { get => Values.TIME_TRAVEL_DATA; set => Values.TIME_TRAVEL_DATA = value; }

    public const float STORE_DIAMOND_VERTICAL_NORMAL_POSITION = 0.72f;
    public const float STORE_CASH_VERTICAL_NORMAL_POSITION = 0.2f;

    public static string GAMEDATA { get => Values.GAMEDATA; set => Values.GAMEDATA = value; }
    public static string SOUND { get => Values.SOUND; set => Values.SOUND = value; }
    public static string MUSIC { get => Values.MUSIC; set => Values.MUSIC = value; }
    public static string NOTIFICATION { get => Values.NOTIFICATION; set => Values.NOTIFICATION = value; }
    public static string HAPTIC { get => Values.HAPTIC; set => Values.HAPTIC = value; }
    public static string TINTOPACITYVALUE { get => Values.TINTOPACITYVALUE; set => Values.TINTOPACITYVALUE = value; }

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

    public static string MAIL_SUBJECT { get => Values.MAIL_SUBJECT; set => Values.MAIL_SUBJECT = value; }
    public static string PRIVACY_POLICY { get => Values.PRIVACY_POLICY; set => Values.PRIVACY_POLICY = value; }
    public static string HELP_URL { get => Values.HELP_URL; set => Values.HELP_URL = value; }
    public static string SUPPORT_MAIL { get => Values.SUPPORT_MAIL; set => Values.SUPPORT_MAIL = value; }
    public static string APPLICATION_URL_ANDROID { get => Values.APPLICATION_URL_ANDROID; set => Values.APPLICATION_URL_ANDROID = value; }

    private static TuningValues Values => LoopContext.Current.Get<TuningSlot>().Values;

    /// <summary>Puts every non-constant member back to the value it has when the game starts.</summary>
    public static void ResetToDefaults() => LoopContext.Current.Get<TuningSlot>().Values = new TuningValues();

    private sealed class TuningSlot
    {
        public TuningValues Values { get; set; } = new();
    }
}
