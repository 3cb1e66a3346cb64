using System.Globalization;
using Morvanta.Core;
using Morvanta.Engine.Logging;

namespace Morvanta.Session.Offline;

/// <summary>
/// Measures absences for the offline earnings on the player's clock, which the player can move. Two rules:
/// <list type="bullet">
/// <item>Absences are measured in UTC, so a change of the clocks for daylight saving neither pays nor loses an hour.
/// A save from a version that stored only the local time is read in the current time zone.</item>
/// <item>Every moment of the clock earns once. An absence earns from the later of the last save and the paid-until
/// mark; collecting it moves the mark to the end of the time that earned, its start plus at most the cap of the
/// <see cref="OfflineRules"/>. The mark never moves back, so moving the clock back over a paid absence and forward again pays only the time
/// beyond the mark. Since the mark ends where the earning time ends (not where the absence ends), a clock set far
/// ahead and then corrected leaves the mark at most one cap ahead of the true time: it costs at most the earnings
/// of one absence, and offline earnings resume once the clock passes the mark.</item>
/// </list>
/// A mark more than a year ahead of the clock is damage, not play (that would take thousands of back-and-forth
/// moves); it is dropped with a log line.
/// </summary>
public static class OfflineClock
{
    private static readonly TimeSpan MarkHorizon = TimeSpan.FromDays(365);

    /// <summary>The absence that may still earn at the current moment; empty when nothing was saved yet.</summary>
    public static OfflineAbsence Measure()
    {
        DateTimeOffset now = DataManager.Clock.GetUtcNow();
        if (LastSave() is not { } lastSave)
        {
            return new OfflineAbsence(now, now);
        }

        DateTimeOffset from = PaidUntil(now) is { } mark && mark > lastSave ? mark : lastSave;
        return new OfflineAbsence(from, now);
    }

    /// <summary>Records that <paramref name="absence"/> earned for <paramref name="earnedSeconds"/> of its time.</summary>
    public static void MarkPaid(OfflineAbsence absence, double earnedSeconds)
    {
        DateTimeOffset end = absence.From.AddSeconds(Math.Clamp(earnedSeconds, 0, Math.Max(absence.Seconds, 0)));
        if (PaidUntil(absence.To) is { } mark && mark >= end)
        {
            return;
        }

        DataManager.SetString(PreferenceKeys.OfflinePaidUntil, StoredMoment.Format(end));
    }

    /// <summary>The last save: its exact moment, or for a save without one, its local time in the current zone.</summary>
    private static DateTimeOffset? LastSave() =>
        LastSaveOf(
            DataManager.HasKey(PreferenceKeys.OfflineGameMoment) ? DataManager.GetString(PreferenceKeys.OfflineGameMoment) : null,
            DataManager.HasKey(PreferenceKeys.OfflineGameTime) ? DataManager.GetString(PreferenceKeys.OfflineGameTime) : null,
            DataManager.Clock.LocalTimeZone);

    /// <summary>
    /// The last save told by its stored moment and local text: the moment when the local text is the one written with
    /// it; otherwise a version that writes only the local text saved since, and the local text (taken in
    /// <paramref name="zone"/>) is the newer one. Null when neither is stored; an unreadable local text counts as now.
    /// </summary>
    public static DateTimeOffset? LastSaveOf(string? momentText, string? localText, TimeZoneInfo zone)
    {
        if (StoredMoment.Parse(momentText) is { } moment
            && localText == moment.DateTime.ToString(DataManager.DatePattern, CultureInfo.InvariantCulture))
        {
            return moment;
        }

        if (localText is null)
        {
            return null;
        }

        DateTime local = DateTime.TryParseExact(localText, DataManager.DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var read)
            ? read
            : DataManager.Now;
        return StoredMoment.FromLocal(local, zone);
    }

    /// <summary>Whether a paid-until mark could come from play: at most a year ahead of <paramref name="now"/>.</summary>
    public static bool IsWithinHorizon(DateTimeOffset mark, DateTimeOffset now) => mark - now <= MarkHorizon;

    private static DateTimeOffset? PaidUntil(DateTimeOffset now)
    {
        if (StoredMoment.Parse(DataManager.GetString(PreferenceKeys.OfflinePaidUntil)) is not { } mark)
        {
            return null;
        }

        if (IsWithinHorizon(mark, now))
        {
            return mark;
        }

        Log.Warning($"Preference \"{PreferenceKeys.OfflinePaidUntil}\" holds {StoredMoment.Format(mark)}, more than a year ahead; dropping it.");
        DataManager.DeleteKey(PreferenceKeys.OfflinePaidUntil);
        return null;
    }
}
