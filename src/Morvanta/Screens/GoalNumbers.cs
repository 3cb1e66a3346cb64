using System.Globalization;
using Morvanta.Core;
using Morvanta.Progress;

namespace Morvanta.Screens;

/// <summary>
/// How the goals screen writes an amount of what a goal measures, short enough for "done / target" on one line:
/// times in their largest whole unit ("45s", "10m", "1h 30m"), cell amounts with their suffix, counts plainly.
/// </summary>
public static class GoalNumbers
{
    public static string Text(GoalKind kind, double amount) => kind switch
    {
        GoalKind.SecondsPlayed or GoalKind.OfflineSeconds => Time(amount),
        GoalKind.CellsEarned or GoalKind.BestIncome => new IdleCurrency(Math.Floor(amount)).ToShortStringRound(true),
        _ => Math.Floor(amount).ToString("#,0", CultureInfo.InvariantCulture),
    };

    private static string Time(double seconds)
    {
        long whole = seconds > 0 ? (long)Math.Min(Math.Floor(seconds), long.MaxValue) : 0;
        long minutes = whole / 60;
        long hours = minutes / 60;
        return whole < 60 ? Invariant($"{whole}s")
            : minutes < 60 ? Invariant($"{minutes}m")
            : minutes % 60 == 0 ? Invariant($"{hours}h")
            : Invariant($"{hours}h {minutes % 60}m");
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
