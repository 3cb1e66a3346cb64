using Morvanta.Core;

namespace Morvanta.Session.Offline;

/// <summary>
/// One absence's payment under <see cref="Rules"/>: the seconds that earned, the time away beyond them that did not
/// (under a second when the absence fits the cap) and the plain amount of cells.
/// </summary>
public readonly record struct OfflinePay(OfflineRules Rules, double EarningSeconds, double UnpaidSeconds, IdleCurrency Cells)
{
    /// <summary>Whether the cap left time unpaid that the screen's whole seconds can show.</summary>
    public bool HasUnpaidTime => UnpaidSeconds >= 1;
}
