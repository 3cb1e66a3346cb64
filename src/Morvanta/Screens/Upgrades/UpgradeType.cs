namespace Morvanta.Screens.Upgrades;

/// <summary>The four groups of the upgrade panel.</summary>
public enum UpgradeType
{
    MaxLimit = 0,
    FastRefill = 1,
    OfflineRefill = 2,
    CellUpgrade = 3,
}
