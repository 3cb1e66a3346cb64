using Morvanta.Engine.Hosting;

namespace Morvanta.Core;

/// <summary>
/// The tuning table: stage lengths, starting values, rewards, texts and key names, read-only while the game plays.
/// Its non-constant members come from the <see cref="TuningValues"/> of the game running on the calling flow (one set
/// per game loop), which the start of a game replaces once with <see cref="Install"/> (the remote tables, the
/// configured addresses). Values that change in play are not kept here: each starts from its member here and lives
/// with the stage or screen that changes it.
/// </summary>
public static class Constants
{
    public static int CELL_TOTAL_CLICKS => Values.CELL_TOTAL_CLICKS;
    public static int JELLY_FISH_TOTAL_CLICKS => Values.JELLY_FISH_TOTAL_CLICKS;
    public static int SNAKE_TOTAL_CLICKS => Values.SNAKE_TOTAL_CLICKS;
    public static int SMALL_FISH_TOTAL_CLICKS => Values.SMALL_FISH_TOTAL_CLICKS;
    public static int CAT_FISH_TOTAL_CLICKS => Values.CAT_FISH_TOTAL_CLICKS;
    public static int FIGHTER_FISH_TOTAL_CLICKS => Values.FIGHTER_FISH_TOTAL_CLICKS;
    public static int REPTILE_TOTAL_CLICKS => Values.REPTILE_TOTAL_CLICKS;
    public static int APE_TOTAL_CLICKS => Values.APE_TOTAL_CLICKS;

    public static int CELL_YEARS_REDUCTION => Values.CELL_YEARS_REDUCTION;
    public static int JELLY_FISH_YEARS_REDUCTION => Values.JELLY_FISH_YEARS_REDUCTION;
    public static int SNAKE_YEARS_REDUCTION => Values.SNAKE_YEARS_REDUCTION;
    public static int SMALL_FISH_YEARS_REDUCTION => Values.SMALL_FISH_YEARS_REDUCTION;
    public static int CAT_FISH_YEARS_REDUCTION => Values.CAT_FISH_YEARS_REDUCTION;
    public static int FIGHTER_FISH_YEARS_REDUCTION => Values.FIGHTER_FISH_YEARS_REDUCTION;
    public static int REPTILE_YEARS_REDUCTION => Values.REPTILE_YEARS_REDUCTION;
    public static int APE_YEARS_REDUCTION => Values.APE_YEARS_REDUCTION;

    /// <summary>The years (in millions) a game shows as taken off before its first grow press.</summary>
    public static int PER_CLICK_HOURS => Values.PER_CLICK_HOURS;

    public const float MAIN_CONTROLLER_POSX = -10.38f;

    /// <summary>
    /// Heights above the canvas centre of the creatures' progress and completion texts: one band of their own,
    /// under the facts line and above the side buttons, where one label shows at a time.
    /// </summary>
    public const float PROGRESS_TEXT_POSITION_Y = 420f;
    public const float COMPLETE_TEXT_POSITION_Y = PROGRESS_TEXT_POSITION_Y;

    /// <summary>Seconds of one land move at speed 1 before a land stage sets its own.</summary>
    public static float MOVEABLE_ANIMATION_MOVE_TIME => Values.MOVEABLE_ANIMATION_MOVE_TIME;

    /// <summary>Seconds of the grow animation and the world move of a press, until the land stages set their own.</summary>
    public static float BUTTON_CLICK_ANIMATION_TIME => Values.BUTTON_CLICK_ANIMATION_TIME;

    public static string NAME_CREATURE_CELL_COMPLETE => Values.NAME_CREATURE_CELL_COMPLETE;
    public static string NAME_CREATURE_JELLY_FISH_COMPLETE => Values.NAME_CREATURE_JELLY_FISH_COMPLETE;
    public static string NAME_CREATURE_AGNATHA_FISH_COMPLETE => Values.NAME_CREATURE_AGNATHA_FISH_COMPLETE;
    public static string NAME_CREATURE_FUGU_FISH_COMPLETE => Values.NAME_CREATURE_FUGU_FISH_COMPLETE;
    public static string NAME_CREATURE_FIGHTER_FISH_COMPLETE => Values.NAME_CREATURE_FIGHTER_FISH_COMPLETE;
    public static string NAME_CREATURE_REPTILE_COMPLETE => Values.NAME_CREATURE_REPTILE_COMPLETE;
    public static string NAME_CREATURE_CROCODILE_COMPLETE => Values.NAME_CREATURE_CROCODILE_COMPLETE;
    public static string NAME_CREATURE_APE_COMPLETE => Values.NAME_CREATURE_APE_COMPLETE;

    public static int DEFAULT_CELLS => Values.DEFAULT_CELLS;
    public static int DEFAULT_DIAMONDS => Values.DEFAULT_DIAMONDS;
    public static float MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND => Values.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND;
    public static int MAX_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND => Values.MAX_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND;
    public static float MULTIPLIER_FOR_OFFLINE_CELLS => Values.MULTIPLIER_FOR_OFFLINE_CELLS;

    /// <summary>
    /// The income factor each completed evolution adds for good, compounding. Grows are paced by the creatures, so the
    /// factor speeds up the economy, not the chain: with 3 a second evolution buys its first upgrades about a quarter
    /// sooner and reaches the first one's last upgrade level about a tenth sooner (bench: evolve-balance).
    /// </summary>
    public static float EVOLUTION_INCOME_MULTIPLIER => Values.EVOLUTION_INCOME_MULTIPLIER;
    public static float GET_MORE_OFFLINE_CELLS_AFTER_WATCHING_AD => Values.GET_MORE_OFFLINE_CELLS_AFTER_WATCHING_AD;
    public static float GET_MORE_OFFLINE_CELLS_AFTER_SPEND_DIAMONDS => Values.GET_MORE_OFFLINE_CELLS_AFTER_SPEND_DIAMONDS;
    public static int SPEND_DIAMOND_FOR_OFFLINE_SCREEN => Values.SPEND_DIAMOND_FOR_OFFLINE_SCREEN;
    public static float NO_THANK_WAIT_TIME => Values.NO_THANK_WAIT_TIME;

    /// <summary>Gems of one reward video, as the store shows them before it has paid a reward.</summary>
    public static int WATCH_VIDEO_AD_REWARD_DIAMONDS => Values.WATCH_VIDEO_AD_REWARD_DIAMONDS;

    public static int WATCH_VIDEO_AD_MIN_REWARD_DIAMONDS => Values.WATCH_VIDEO_AD_MIN_REWARD_DIAMONDS;
    public static float FREE_POWER_TIME_DURATION_SECONDS => Values.FREE_POWER_TIME_DURATION_SECONDS;
    public const string FREE_TIMETRAVEL_TIME = PreferenceKeys.FreeTimeTravelTime;
    public static int FACT_REPEATATION_TIME => Values.FACT_REPEATATION_TIME;
    public const int FACT_MAX_WORD_LIMIT = 19;

    /// <summary>The cell-pack table; the constructor's defaults until the remote values are read back.</summary>
    public static CellsPackData CELLS_PACK_DATA => Values.CELLS_PACK_DATA;

    /// <summary>The time-travel table; the constructor's defaults until the remote values are read back.</summary>
    public static TimeTravelData TIME_TRAVEL_DATA => Values.TIME_TRAVEL_DATA;

    public const float STORE_DIAMOND_VERTICAL_NORMAL_POSITION = 0.72f;
    public const float STORE_CASH_VERTICAL_NORMAL_POSITION = 0.2f;

    public static string GAMEDATA => Values.GAMEDATA;
    public static string SOUND => Values.SOUND;
    public static string MUSIC => Values.MUSIC;
    public static string NOTIFICATION => Values.NOTIFICATION;
    public static string HAPTIC => Values.HAPTIC;
    public static string TINTOPACITYVALUE => Values.TINTOPACITYVALUE;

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

    public static string MAIL_SUBJECT => Values.MAIL_SUBJECT;
    public static string PRIVACY_POLICY => Values.PRIVACY_POLICY;
    public static string HELP_URL => Values.HELP_URL;
    public static string SUPPORT_MAIL => Values.SUPPORT_MAIL;
    public static string APPLICATION_URL_ANDROID => Values.APPLICATION_URL_ANDROID;

    /// <summary>The table in use on the calling game loop.</summary>
    public static TuningValues Table => Values;

    private static TuningValues Values => LoopContext.Current.Get<TuningSlot>().Values;

    /// <summary>
    /// Puts <paramref name="table"/> in place of the table in use, typically <c>Constants.Table with { ... }</c>: the
    /// boot installs the remote tables this way and the scene build the configured addresses, before play begins.
    /// </summary>
    public static void Install(TuningValues table)
    {
        ArgumentNullException.ThrowIfNull(table);
        LoopContext.Current.Get<TuningSlot>().Values = table;
    }

    private sealed class TuningSlot
    {
        public TuningValues Values { get; set; } = new();
    }
}
