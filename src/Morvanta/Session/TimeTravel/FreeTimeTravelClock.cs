using System.Globalization;

namespace Morvanta.Session.TimeTravel;

/// <summary>
/// The stored moment from which the free time travel is available again: a UTC time written with the
/// universal full date/time pattern ("U") of the invariant culture, so it reads back on any machine.
/// </summary>
public static class FreeTimeTravelClock
{
    private const DateTimeStyles UtcStyles = DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal;

    /// <summary>The stored text of <paramref name="utc"/>, to one second.</summary>
    public static string Format(DateTimeOffset utc) =>
        utc.UtcDateTime.ToString("U", CultureInfo.InvariantCulture);

    /// <summary>The stored moment, or null when the text is not a date this clock wrote.</summary>
    public static DateTimeOffset? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        if (DateTime.TryParseExact(text, "U", CultureInfo.InvariantCulture, UtcStyles, out var exact) ||
            DateTime.TryParse(text, CultureInfo.InvariantCulture, UtcStyles, out exact))
        {
            return new DateTimeOffset(DateTime.SpecifyKind(exact, DateTimeKind.Utc));
        }

        return null;
    }

    /// <summary>
    /// Whether the free travel is ready at <paramref name="nowUtc"/>: strictly later than the stored moment.
    /// An unreadable stored text counts as ready.
    /// </summary>
    public static bool IsAvailable(string? storedText, DateTimeOffset nowUtc)
    {
        var dueAt = Parse(storedText);
        return dueAt is null || nowUtc > dueAt.Value;
    }
}
