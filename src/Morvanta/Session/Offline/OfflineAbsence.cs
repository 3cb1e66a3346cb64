namespace Morvanta.Session.Offline;

/// <summary>
/// The part of the player's absence that may still earn offline cells: from <see cref="From"/> (the later of the last
/// save and the moment up to which absences were paid) to <see cref="To"/> (now), in UTC. Negative when the clock
/// stands before that start (moved back since).
/// </summary>
public readonly record struct OfflineAbsence(DateTimeOffset From, DateTimeOffset To)
{
    public double Seconds => (To - From).TotalSeconds;
}
