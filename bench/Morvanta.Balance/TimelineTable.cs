/*
 * Turns a finished run into Markdown on the given writer: a heading, a table of chains, then a
 * summary of stretches, days and last upgrade levels. Print drives the helpers and only reads the
 * timeline, so call it once the run has ended. Completed and unfinished chains share one row
 * formatter, which keeps both in step with the header.
 */
using System.Globalization;
using Morvanta.Core;
using Morvanta.Progression;

namespace Morvanta.Balance;

/// <summary>Prints a player type's run as a Markdown table (one row per chain) and a line of its stretches and days.</summary>
internal static class TimelineTable
{
    private const string AmountFormat = "#.##";

    public static void Print(PlayerType player, RunTimeline run, TextWriter output)
    {
        output.WriteLine($"### {player.Name}: {player.Habit}");
        output.WriteLine();
        output.WriteLine("| evolution | since first start | played | this chain played | cells earned in chain | cells held | upgrades bought | gems | goals claimed | rule | genes paid | gene levels |");
        output.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (EvolutionRow row in run.Rows)
        {
            output.WriteLine(Line(row.Number.ToString(CultureInfo.InvariantCulture), row));
        }

        // Null when the run reached its number of chains, or stopped before any play in the next
        // one.
        if (run.Unfinished is { } open)
        {
            output.WriteLine(Line(string.Create(CultureInfo.InvariantCulture, $"{open.Number} (at end: {run.StagesDone}/{RunTimeline.StageCount} stages)"), open));
        }

        output.WriteLine();
        // The 10 h is literal text, while the stretch is measured against the span given to
        // RunTimeline; change both together.
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"Longest play with nothing to buy or decide: {Duration(run.LongestStretch)}, ending at {Duration(run.LongestStretchEnd)} played; " +
            $"within the first 10 h played: {Duration(run.LongestEarlyStretch)}. Days with progress: {run.DaysAdvanced} of {run.DaysPassed}."));
        output.WriteLine();
        output.WriteLine(LastTiers(run));
        output.WriteLine();
    }

    /// <summary>
    /// The cells follow the order of the header in Print, so a new column needs a change in both.
    /// </summary>
    private static string Line(string number, EvolutionRow row) => string.Create(
        CultureInfo.InvariantCulture,
        $"| {number} | {Duration(row.ElapsedSeconds)} | {Duration(row.PlayedSeconds)} | {Duration(row.RunPlayedSeconds)} | " +
        $"{Amount(row.CellsEarned)} | {Amount(row.CellsHeld)} | {row.Upgrades} | {row.Gems} | {row.GoalsClaimed} | {row.Rule} | {row.GenesPaid} | {row.GeneLevels} |");

    /// <summary>"Last levels bought (played): Faster grows 1 h 05 m, …" in the order reached, and those not reached.</summary>
    private static string LastTiers(RunTimeline run)
    {
        string reached = string.Join(", ", run.LastTierPlayed.OrderBy(tier => tier.Value).Select(tier => $"{tier.Key} {Duration(tier.Value)}"));
        // Matched by name, the key RunTimeline records under, and listed in the order of
        // GeneUpgrades.All.
        string[] missing = GeneUpgrades.All.Select(upgrade => upgrade.Name).Where(name => !run.LastTierPlayed.ContainsKey(name)).ToArray();
        return "Last levels bought (time played): " + (reached.Length == 0 ? "none" : reached) +
            (missing.Length == 0 ? "." : "; not reached: " + string.Join(", ", missing) + ".");
    }

    private static string Amount(IdleCurrency amount) => amount.RealValue < 1 ? "0" : amount.ToShortString(AmountFormat);

    /// <summary>"42 s", "16 m 24 s", "3 h 05 m", "2 d 07 h".</summary>
    public static string Duration(double seconds)
    {
        // Rounding comes before the unit is chosen, so 59.6 s becomes 60 and prints "1 m 00 s".
        // Whatever is smaller than the two units shown is cut off: 3930 s prints "1 h 05 m".
        var span = TimeSpan.FromSeconds(Math.Round(seconds));
        return span.TotalDays >= 1 ? string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalDays} d {span.Hours:00} h")
            : span.TotalHours >= 1 ? string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalHours} h {span.Minutes:00} m")
            : span.TotalMinutes >= 1 ? string.Create(CultureInfo.InvariantCulture, $"{span.Minutes} m {span.Seconds:00} s")
            : string.Create(CultureInfo.InvariantCulture, $"{span.Seconds} s");
    }
}
