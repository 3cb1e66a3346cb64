namespace Morvanta.Balance;

/// <summary>
/// The player's wall clock in a simulated run: it stands still except when the frames move it or an absence is
/// jumped over, so weeks pass in a moment and every run repeats exactly. Local time is UTC.
/// </summary>
internal sealed class SimulatedClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset now = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(TimeSpan by) => now += by;
}
