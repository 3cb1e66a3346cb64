using Morvanta.Core;

namespace Morvanta.Economy;

/// <summary>
/// What one press of an upgrade would buy: <see cref="Levels"/> levels for <see cref="Price"/> cells in all. A press
/// buys exactly these levels or nothing; zero levels means the track has no level left to sell.
/// </summary>
public readonly record struct BulkQuote(int Levels, IdleCurrency Price)
{
    /// <summary>One level at its price: the press of the ×1 mode.</summary>
    public static BulkQuote Single(IdleCurrency price) => new(1, price);

    /// <summary>True when the wallet pays the whole price (equality is enough) for at least one level.</summary>
    public bool IsCoveredBy(IdleCurrency wallet) => Levels > 0 && wallet >= Price;
}
