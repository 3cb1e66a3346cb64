using Morvanta.Core;

namespace Morvanta.Session.Offline;

/// <summary>
/// The terms an absence is paid on: at most <see cref="CapSeconds"/> of it earn, each second
/// <see cref="IncomeShare"/> of the per-second income. The payment and the screen's explanation both read them here,
/// so whatever raises the cap or the share raises both at once.
/// </summary>
public readonly record struct OfflineRules(int CapSeconds, float IncomeShare)
{
    /// <summary>The terms of the tuning values.</summary>
    public static OfflineRules Standard =>
        new(Constants.MAX_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND, Constants.MULTIPLIER_FOR_OFFLINE_CELLS);

    /// <summary>The time away in the whole seconds that earn (halves to the even neighbour), before any cap.</summary>
    public static double CountedSeconds(double secondsAway) => Math.Round(secondsAway, MidpointRounding.ToEven);

    /// <summary>
    /// What <paramref name="secondsAway"/> earns at <paramref name="perSecond"/> cells a second: its counted seconds up
    /// to the cap, each paying the share of the income.
    /// </summary>
    public OfflinePay Pay(double secondsAway, IdleCurrency perSecond)
    {
        double earning = Math.Min(CapSeconds, CountedSeconds(secondsAway));
        return new OfflinePay(this, earning, Math.Max(secondsAway - earning, 0), perSecond * IncomeShare * new IdleCurrency(earning));
    }
}
