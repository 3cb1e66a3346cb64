using System.Globalization;

namespace Morvanta.Core;

/// <summary>
/// A moment stored as round-trip text with its offset from UTC ("2026-03-14T10:30:00.0000000+01:00"): the exact
/// instant, and the wall-clock time it showed where it was written.
/// </summary>
public static class StoredMoment
{
    public static string Format(DateTimeOffset moment) => moment.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>The moment in <paramref name="text"/>, or null when it is not one this format wrote.</summary>
    public static DateTimeOffset? Parse(string? text) =>
        DateTimeOffset.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment)
            ? moment
            : null;

    /// <summary>
    /// The UTC moment of a local time without zone, as written by <see cref="DataManager.SetDate"/>, taken in
    /// <paramref name="zone"/>: a time that occurs twice when the clocks go back counts as its standard-time one, a
    /// time skipped when they go forward is taken at the standard offset.
    /// </summary>
    public static DateTimeOffset FromLocal(DateTime local, TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(zone);
        var unspecified = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        return new DateTimeOffset(unspecified, zone.GetUtcOffset(unspecified)).ToUniversalTime();
    }
}
