using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Engine.Core;
using Morvanta.Engine.UI;

namespace Morvanta.Screens.Upgrades;

/// <summary>
/// The bulk face of an upgrade card bought with cells: in a mode that buys more than one level its button reads the
/// total price (faded while the wallet falls short) and "+N" the levels gained, in place of the glyph. In the ×1 mode
/// the card shows only what its own display wrote. Also holds the card's press-and-hold repeat.
/// </summary>
public sealed class BulkCard
{
    private static readonly Color Unaffordable = new(1f, 1f, 1f, 0.45f);

    private readonly Text cost;
    private readonly Text gain;
    private readonly Image glyph;
    private readonly Color affordable;
    private readonly Func<UpgradeSeries> series;
    private readonly Func<int> level;

    /// <param name="series">The track's prices from its next level on.</param>
    /// <param name="level">The track's level now: a press never takes it beyond what a save may hold.</param>
    public BulkCard(Text cost, Text gain, Image glyph, Func<UpgradeSeries> series, Func<int> level)
    {
        this.cost = cost;
        this.gain = gain;
        this.glyph = glyph;
        affordable = cost.Color;
        this.series = series;
        this.level = level;
    }

    public HoldRepeat Hold { get; } = new();

    /// <summary>What a press in the mode buys from this wallet.</summary>
    public BulkQuote Quote(BulkMode mode, IdleCurrency wallet) =>
        series().Quote(mode, wallet, StoredLimits.MaxCount - level());

    public void Show(BulkMode mode, IdleCurrency wallet)
    {
        bool bulk = mode != BulkMode.One;
        gain.GameObject.SetActive(bulk);
        glyph.Enabled = !bulk;
        if (!bulk)
        {
            cost.Color = affordable;
            return;
        }

        BulkQuote quote = Quote(mode, wallet);
        cost.Value = AmountText.ShortRound(quote.Price);
        cost.Color = quote.IsCoveredBy(wallet) ? affordable : Unaffordable;
        gain.Value = "+" + quote.Levels.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
