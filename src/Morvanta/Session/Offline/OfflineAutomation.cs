using Morvanta.Core;
using Morvanta.Effects;

namespace Morvanta.Session.Offline;

/// <summary>
/// What the automatic grow and taps did during an absence, worked out in closed form over the seconds that earned
/// (so the offline cap bounds it): grows at the pace they keep in play and only as far as the stage in play still takes
/// presses, taps at their rate while no grow fill blocks the tap button.
/// </summary>
public readonly record struct OfflineAutomation(int Grows, long Taps, IdleCurrency TapCells)
{
    /// <summary>
    /// The automation of <paramref name="earningSeconds"/>: a grow every <paramref name="growInterval"/> seconds
    /// (infinite when off), each at least the button's pop and its <paramref name="growSeconds"/> fill apart, at most
    /// <paramref name="pressesLeft"/>; <paramref name="tapsPerSecond"/> taps a second outside the fills, each paying
    /// <paramref name="cellsPerTap"/>.
    /// </summary>
    public static OfflineAutomation Plan(
        double earningSeconds, float growInterval, float growSeconds, int pressesLeft, int tapsPerSecond, IdleCurrency cellsPerTap)
    {
        double seconds = Math.Max(0d, earningSeconds);
        int grows = 0;
        if (float.IsFinite(growInterval) && pressesLeft > 0)
        {
            double period = Math.Max(growInterval, EffectsUtil.ClickSeconds + Math.Max(0f, growSeconds));
            grows = (int)Math.Min(pressesLeft, Math.Floor(seconds / period));
        }

        double tapping = Math.Max(0d, seconds - (grows * (double)Math.Max(0f, growSeconds)));
        long taps = (long)Math.Floor(tapping * Math.Max(0, tapsPerSecond));
        return new OfflineAutomation(grows, taps, taps > 0 ? cellsPerTap * new IdleCurrency(taps) : new IdleCurrency(0d));
    }

    public bool DidAnything => Grows > 0 || Taps > 0;
}
