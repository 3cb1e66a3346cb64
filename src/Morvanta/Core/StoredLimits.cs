namespace Morvanta.Core;

/// <summary>
/// The largest values the saved numbers can really reach in play, which the readers of the saved game and the
/// stored-value repair both hold values to.
/// </summary>
public static class StoredLimits
{
    /// <summary>Gems: 5 per video; a player watching videos for ten years without a break gathers about 5e7.</summary>
    public const int MaxGems = 100_000_000;

    /// <summary>Grow and upgrade counts: a grow every second for thirty years stays below 1e9.</summary>
    public const int MaxCount = 1_000_000_000;

    /// <summary>World position along X: each grow moves it about 0.045, so 1e5 is two million grows away.</summary>
    public const float MaxWorldX = 100_000f;
}
