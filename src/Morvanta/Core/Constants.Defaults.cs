/*
 * Restores the changeable tuning values by assigning them one by one. The assignments go through
 * the properties of Constants, which reach the values of the game loop current on the calling
 * flow, so the reset has to run on the flow of the game it is meant for. Constants declared const
 * are not touched. A changeable member added later needs a line here too, or it keeps its last
 * value through a reset.
 */
namespace Morvanta.Core;

public static partial class Constants
{
    /// <summary>Puts every non-constant member back to the value it has when the game starts.</summary>
    public static void ResetToDefaults()
    {
        CELL_TOTAL_CLICKS = 20;
        JELLY_FISH_TOTAL_CLICKS = 30;
        SNAKE_TOTAL_CLICKS = 50;
        SMALL_FISH_TOTAL_CLICKS = 30;
        CAT_FISH_TOTAL_CLICKS = 50;
        FIGHTER_FISH_TOTAL_CLICKS = 50;
        REPTILE_TOTAL_CLICKS = 50;
        APE_TOTAL_CLICKS = 40;

        CELL_YEARS_REDUCTION = 100;
        JELLY_FISH_YEARS_REDUCTION = 50;
        SNAKE_YEARS_REDUCTION = 5;
        SMALL_FISH_YEARS_REDUCTION = 1;
        CAT_FISH_YEARS_REDUCTION = 1;
        FIGHTER_FISH_YEARS_REDUCTION = 1;
        REPTILE_YEARS_REDUCTION = 1;
        APE_YEARS_REDUCTION = 1;
        PER_CLICK_HOURS = 1000;

        MOVEABLE_ANIMATION_MOVE_TIME = 1f;
        BUTTON_CLICK_ANIMATION_TIME = 1.8f;

        NAME_CREATURE_CELL_COMPLETE = "CELL COMPLETE";
        NAME_CREATURE_JELLY_FISH_COMPLETE = "JELLY FISH COMPLETE";
        NAME_CREATURE_AGNATHA_FISH_COMPLETE = "AGNATHA FISH COMPLETE";
        NAME_CREATURE_FUGU_FISH_COMPLETE = "FUGU FISH COMPLETE";
        NAME_CREATURE_FIGHTER_FISH_COMPLETE = "FIGHTER FISH COMPLETE";
        NAME_CREATURE_REPTILE_COMPLETE = "REPTILE COMPLETE";
        NAME_CREATURE_CROCODILE_COMPLETE = "CROCODILE COMPLETE";
        NAME_CREATURE_APE_COMPLETE = "APE COMPLETE";

        DEFAULT_CELLS = 2000;
        DEFAULT_DIAMONDS = 10;
        // Together with the next line this spans one minute to two hours, both in seconds.
        MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND = 60f;
        MAX_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND = 7200;
        MULTIPLIER_FOR_OFFLINE_CELLS = 0.01f;
        EVOLUTION_INCOME_MULTIPLIER = 3f;
        GET_MORE_OFFLINE_CELLS_AFTER_WATCHING_AD = 2f;
        GET_MORE_OFFLINE_CELLS_AFTER_SPEND_DIAMONDS = 3f;
        SPEND_DIAMOND_FOR_OFFLINE_SCREEN = 10;
        NO_THANK_WAIT_TIME = 2.5f;
        WATCH_VIDEO_AD_REWARD_DIAMONDS = 5;
        WATCH_VIDEO_AD_MIN_REWARD_DIAMONDS = 2;
        FREE_POWER_TIME_DURATION_SECONDS = 84600f;
        FACT_REPEATATION_TIME = 30;

        // Both tables are replaced by new objects, not edited, which also discards changes made
        // inside their arrays. Code that kept a reference to an earlier table goes on seeing the
        // old values, so read it through Constants after a reset.
        CELLS_PACK_DATA = new CellsPackData();
        TIME_TRAVEL_DATA = new TimeTravelData();

        // These members hold the names of preference keys, not the settings themselves, so
        // resetting them leaves the player's stored choices alone.
        GAMEDATA = PreferenceKeys.GameData;
        SOUND = PreferenceKeys.Sound;
        MUSIC = PreferenceKeys.Music;
        NOTIFICATION = PreferenceKeys.Notification;
        HAPTIC = PreferenceKeys.Haptic;
        TINTOPACITYVALUE = PreferenceKeys.TintOpacityValue;

        MAIL_SUBJECT = " - Support Request";
        PRIVACY_POLICY = "https://morvanta.example/privacy";
        HELP_URL = "https://morvanta.example/help";
        SUPPORT_MAIL = "support@morvanta.example";
        APPLICATION_URL_ANDROID = "https://store.morvanta.example/app/morvanta";
    }
}
