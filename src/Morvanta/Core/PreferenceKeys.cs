namespace Morvanta.Core;

/// <summary>
/// Every key of the preference store with its default when absent. The economy and click records form their
/// keys from their own prefix and suffixes and keep those beside their fields.
/// </summary>
public static class PreferenceKeys
{
    public const string GameData = "gameData";
    public const string GameDataDefault = "##";

    public const string UserTotalCell = "user_total_cell";

    /// <summary>The wallet of a fresh game, (DEFAULT_CELLS, 0) in save form.</summary>
    public const string UserTotalCellDefault = "2000,0";

    public const string OfflineGameTime = "offline_game_time";
    public const string DeleteAll = "DeleteAll";
    public const string FreeTimeTravelTime = "Free_TimeTravel_Time";

    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string Notification = "Notification";
    public const string Haptic = "Haptic";

    /// <summary>Settings flags: 0 is on, 1 is off.</summary>
    public const int SettingOn = 0;
    public const int SettingOff = 1;

    public const string TintOpacityValue = "TintOpacityValue";
    public const float TintOpacityValueDefault = 255f;

    public const string CellControllerPrefix = "CellController_Data";
    public const string CellControllerClicksSuffix = "-Clicks";
    public const string CellControllerMaterialSuffix = "-Mat_";
    public const int CellControllerMaterialCount = 10;
    public const float CellControllerMaterialDefault = 1.01f;

    public const string JellyFishClickCounter = "JellyFish_Click_Counter";
    public const string JellyFishCompletedBlendShape = "JellyFish_Completed_BlendShape";
    public const float JellyFishCompletedBlendShapeDefault = 100f;

    public const string SnakeClickCounter = "Snake_Click_Counter";
    public const string SnakeBlendShapeCounter1 = "Snake_Blenshape_Counter_1";
    public const float SnakeBlendShapeCounter1Default = 100f;
    public const string SnakeBlendShapeCounter2 = "Snake_Blenshape_Counter_2";
    public const string SnakeMoveValueZ = "Snake_Movevalue_Z";
    public const string SnakeRotationValue = "Snake_RotatioVal";
    public const string SnakeRotationValueDefault = "(-90,-90,0)";

    public const string SmallFishClickCounter = "SmallFish_Click_Counter";
    public const string SmallFishBlendShape = "SmallFish_BlendShape";

    public const string CatFishClickCounter = "CatFish_Click_Counter";
    public const string CatFishBlendShape1 = "CatFish_BlendShape_1";
    public const string CatFishBlendShape2 = "CatFish_BlendShape_2";
    public const float CatFishBlendShape2Default = 100f;
    public const string CatFishPositionX = "POS_X_CatFish";
    public const float CatFishPositionXDefault = 0.08f;
    public const string CatFishScale = "Scale_CatFish";
    public const float CatFishScaleDefault = 10f;

    public const string FighterFishClickCounter = "FighterFish_Click_Counter";
    public const string FighterFishBlendShape = "FighterFish_BlendShape";
    public const float FighterFishBlendShapeDefault = 100f;
    public const string FighterFishPositionX = "POS_X_FighterFish";
    public const string FighterFishScale = "Scale_FighterFish";
    public const float FighterFishScaleDefault = 7f;

    public const string ReptileClickCounter = "Reptile_Click_Counter";
    public const string ReptileCompletedBlendShape = "Reptile_Completed_BlendShape";

    public const string ApeClickCounter = "Ape_Click_Counter";

    /// <summary>The key of material i of the cell-stage click record.</summary>
    public static string CellControllerMaterial(int index) =>
        string.Concat(CellControllerPrefix, CellControllerMaterialSuffix, index.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
