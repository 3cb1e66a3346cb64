using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Engine.PlayerInput;

namespace Morvanta.Screens.Upgrades;

/// <summary>
/// The bulk mode the upgrade panel's toggle has chosen, stored under "Bulk_Buy_Mode" (the game start's bounds repair
/// has put it in range), and the mode a press uses now: Ctrl held buys a hundred, Shift held ten, whatever the toggle.
/// </summary>
public static class BulkModeSetting
{
    public static BulkMode Chosen => (BulkMode)DataManager.GetInt(PreferenceKeys.BulkBuyMode, (int)BulkMode.One);

    public static BulkMode Effective =>
        Held(Key.LeftControl, Key.RightControl) ? BulkMode.Hundred
        : Held(Key.LeftShift, Key.RightShift) ? BulkMode.Ten
        : Chosen;

    /// <summary>Stores the mode after the chosen one, round the four.</summary>
    public static void ChooseNext() =>
        DataManager.SetInt(PreferenceKeys.BulkBuyMode, ((int)Chosen + 1) % Enum.GetValues<BulkMode>().Length);

    /// <summary>The toggle's text for a mode.</summary>
    public static string Label(BulkMode mode) => mode switch
    {
        BulkMode.Ten => "×10",
        BulkMode.Hundred => "×100",
        BulkMode.Max => "MAX",
        _ => "×1",
    };

    private static bool Held(Key left, Key right) => Input.GetKey(left) || Input.GetKey(right);
}
