/*
 * Pairs each label with a function that formats one figure of the PlayStatistics it is given,
 * sending durations, cell amounts and plain counts each through their own formatter.
 */
using System.Globalization;
using Morvanta.Core;
using Morvanta.Progress;

namespace Morvanta.Screens;

/// <summary>The rows of the journal's statistics page: a label and how its value is written.</summary>
public static class JournalStatistics
{
    /// <summary>
    /// The functions capture no statistics, so calling one again prints the figures as they are
    /// then.
    /// </summary>
    public static readonly IReadOnlyList<(string Label, Func<PlayStatistics, string> Value)> Rows =
    [
        ("Time played", s => DurationText.FromSeconds(s.SecondsPlayed)),
        ("Taps", s => Count(s.Taps)),
        ("Grows", s => Count(s.Grows)),
        ("Cells earned", s => s.CellsEarned.ToShortStringRound(true)),
        ("Best income", s => s.BestIncomePerSecond.ToShortStringRound(true) + Constants.PER_SECOND),
        ("Time travels", s => Count(s.TimeTravels)),
        ("Offline time collected", s => DurationText.FromSeconds(s.OfflineSecondsCollected)),
        ("Clips watched", s => Count(s.ClipsWatched)),
    ];

    /// <summary>
    /// Groups digits with commas in any system language: 1234567 gives "1,234,567", and zero still
    /// prints "0".
    /// </summary>
    private static string Count(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);
}
