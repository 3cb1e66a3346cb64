using System.Globalization;

namespace Morvanta.Core;

/// <summary>Durations as the game prints them: "1d 1h", "01:23:20", "3m 20s"; to the second, "2h", "1h 12m 6s".</summary>
public static class DurationText
{
    private const long SecondsPerMinute = 60;
    private const long SecondsPerHour = 3600;
    private const long SecondsPerDay = 86400;

    /// <summary>
    /// Days and hours from one day up, minutes and seconds below one hour, otherwise "hh:mm:ss". Fractions of a
    /// second are dropped; a negative or NaN duration counts as zero.
    /// </summary>
    public static string FromSeconds(double secs)
    {
        long total = WholeSeconds(secs);
        long days = total / SecondsPerDay;
        long hours = total % SecondsPerDay / SecondsPerHour;
        long minutes = total % SecondsPerHour / SecondsPerMinute;
        long seconds = total % SecondsPerMinute;

        if (total >= SecondsPerDay)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{days}d {hours}h");
        }

        return total < SecondsPerHour
            ? string.Create(CultureInfo.InvariantCulture, $"{minutes}m {seconds}s")
            : string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{seconds:00}");
    }

    /// <summary>
    /// Every unit from days to seconds that is not zero, largest first ("2d 3h", "1h 12m 6s", "2h"); "0s" for a duration
    /// under a second. Fractions of a second are dropped; a negative or NaN duration counts as zero.
    /// </summary>
    public static string Exact(double secs)
    {
        long total = WholeSeconds(secs);
        (long Amount, string Unit)[] parts =
        [
            (total / SecondsPerDay, "d"),
            (total % SecondsPerDay / SecondsPerHour, "h"),
            (total % SecondsPerHour / SecondsPerMinute, "m"),
            (total % SecondsPerMinute, "s"),
        ];
        string text = string.Join(' ', parts.Where(p => p.Amount > 0).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Amount}{p.Unit}")));
        return text.Length > 0 ? text : "0s";
    }

    private static long WholeSeconds(double secs) => secs > 0 ? (long)Math.Min(Math.Floor(secs), long.MaxValue) : 0;
}
