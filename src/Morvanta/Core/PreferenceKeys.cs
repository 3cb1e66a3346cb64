namespace Morvanta.Core;

/// <summary>
/// The game-level keys of the preference store and their defaults when absent. The economy records, the cell-stage
/// click record and the creature stages form and keep their own keys beside their fields. What every key may hold,
/// and how a value outside that is repaired, is the saving's table of stored-value bounds.
/// </summary>
public static class PreferenceKeys
{
    public const string GameData = "gameData";
    public const string GameDataDefault = "##";

    public const string UserTotalCell = "user_total_cell";

    /// <summary>The wallet of a fresh game, (DEFAULT_CELLS, 0) in save form.</summary>
    public const string UserTotalCellDefault = "2000,0";

    /// <summary>The local time of the last save, "MM/dd/yyyy HH:mm:ss", as every version of the game reads it.</summary>
    public const string OfflineGameTime = "offline_game_time";

    /// <summary>
    /// The same moment as round-trip text with its UTC offset: absences are measured with it, so a change of the
    /// clocks (daylight saving, another time zone) neither adds nor removes time. A save without it, or whose local
    /// text an older version has written since, is measured from the local text.
    /// </summary>
    public const string OfflineGameMoment = "offline_game_moment";

    /// <summary>UTC moment up to which absences have earned offline cells (round-trip text): none is paid twice.</summary>
    public const string OfflinePaidUntil = "offline_paid_until";
    public const string DeleteAll = "DeleteAll";
    public const string FreeTimeTravelTime = "Free_TimeTravel_Time";

    /// <summary>Settings flags: 0 is on, 1 is off.</summary>
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string Notification = "Notification";
    public const string Haptic = "Haptic";

    /// <summary>The last volume, 1 to 100 %, of the effects and of the music: kept while "Sound" or "Music" is off, so turning it on restores it.</summary>
    public const string SoundVolume = "Sound_Volume";
    public const string MusicVolume = "Music_Volume";

    /// <summary>Whether every sound stops while the window is in the background: 1 yes, 0 (absent) no.</summary>
    public const string MuteInBackground = "Mute_In_Background";

    /// <summary>The window's frame rate, the number of a frame-rate choice (30, 60, the monitor's rate, unlimited); 60 a second when absent.</summary>
    public const string FrameRate = "Frame_Rate";

    /// <summary>Display flags, 1 on and 0 (absent) off: the whole screen, still motion, texts in high contrast.</summary>
    public const string Fullscreen = "Fullscreen";
    public const string ReducedMotion = "Reduced_Motion";
    public const string HighContrast = "High_Contrast";

    /// <summary>The size of every text in per cent: 100, 125 or 150; 100 when absent.</summary>
    public const string TextSize = "Text_Size";

    /// <summary>The number notation of amount texts, a <see cref="NumberNotation"/> value; letters when absent.</summary>
    public const string Notation = "Notation";

    /// <summary>The shortcuts the player bound to other keys (the settings' key bindings); every default when absent.</summary>
    public const string KeyBindings = "Key_Bindings";

    /// <summary>The upgrade panel's bulk mode, the number of the upgrade panel's bulk mode (x1, x10, x100, Max); one level a press when absent.</summary>
    public const string BulkBuyMode = "Bulk_Buy_Mode";

    public const string TintOpacityValue = "TintOpacityValue";

    /// <summary>How many evolutions the player completed and started again; 0 when absent.</summary>
    public const string EvolutionsCompleted = "Evolutions_Completed";
}
