/*
 * Checks how the moment of the next free time travel is written, read back and compared with the
 * current time. The clock's methods take their inputs as arguments, so no game is started.
 */
using Morvanta.Tests.Services;
using System.Globalization;
using Morvanta.Session.TimeTravel;

namespace Morvanta.Tests.Session;

public sealed class FreeTimeTravelClockTests
{
    private static readonly DateTimeOffset TenUtc = new(2026, 12, 23, 10, 0, 0, TimeSpan.Zero);

    [Fact]
    public void The_stored_text_is_the_invariant_universal_pattern_and_reads_back_whatever_the_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // German day and month names would change the text if the current culture were used.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            // Noon at +02:00 is 10:00 UTC, so the offset must be converted, not dropped.
            var local = new DateTimeOffset(2026, 12, 23, 12, 0, 0, TimeSpan.FromHours(2));

            var text = FreeTimeTravelClock.Format(local);

            Assert.Equal("Wednesday, 23 December 2026 10:00:00", text);
            Assert.Equal(TenUtc, FreeTimeTravelClock.Parse(text));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The exact moment itself is still too early.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void Available_only_strictly_after_the_stored_moment(int secondsFromDue, bool available)
    {
        var stored = FreeTimeTravelClock.Format(TenUtc);

        Assert.Equal(available, FreeTimeTravelClock.IsAvailable(stored, TenUtc.AddSeconds(secondsFromDue)));
    }

    /// <summary>
    /// Unreadable text parses to null, which never locks the player out.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("99/99/9999 99:99:99")]
    public void An_unreadable_stored_time_counts_as_available(string? stored)
    {
        Assert.Null(FreeTimeTravelClock.Parse(stored));
        Assert.True(FreeTimeTravelClock.IsAvailable(stored, TenUtc));
    }
}
