using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Morvanta.Core;

/// <summary>The store's cell packs: seconds of income per gem, four gem prices and four multipliers.</summary>
[SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Remote record fields.")]
public sealed class CellsPackData
{
    /// <summary>The remote-configuration key of this record.</summary>
    public static readonly string KEY = "cells_pack";

    /// <summary>The number of unit packs; a remote record of another length is refused, and the store has this many buttons.</summary>
    public const int PackCount = 4;

    /// <summary>Most seconds of income one gem buys (an hour); more would make a pack worth days of play.</summary>
    public const int MaxSecondsPerGem = 3600;

    /// <summary>Highest pack price in gems; zero (a free pack) is allowed.</summary>
    public const int MaxPrice = 1_000_000;

    /// <summary>Highest multiplier of a pack's seconds.</summary>
    public const float MaxMultiplier = 1000f;

    public int PACK_SECONDS_PER_GEM = 1;
    public int[] PACK_PRICE = [25, 100, 650, 5000];
    public float[] PACK_MULTIPLIER = [1, 2, 3, 4];

    /// <summary>The first value outside its documented range, described for the log; null when every value is in range.</summary>
    public string? OutOfRange() =>
        RemoteRange.Check(nameof(PACK_SECONDS_PER_GEM), MaxSecondsPerGem, PACK_SECONDS_PER_GEM)
        ?? RemoteRange.Check(nameof(PACK_PRICE), MaxPrice, PACK_PRICE.Select(price => (double)price))
        ?? RemoteRange.Check(nameof(PACK_MULTIPLIER), MaxMultiplier, PACK_MULTIPLIER.Select(multiplier => (double)multiplier));

    public string ToJson() => JsonSerializer.Serialize(this, CoreJsonContext.Default.CellsPackData);

    /// <summary>Parses a record; false unless it is valid JSON with four prices and four multipliers, none negative.</summary>
    public static bool TryParse(string? json, [NotNullWhen(true)] out CellsPackData? data) =>
        RecordJson.TryParse(json, CoreJsonContext.Default.CellsPackData, IsComplete, out data);

    /// <summary>Four packs each; no negative price (a pack must never pay gems), no negative or non-finite amount.</summary>
    private static bool IsComplete(CellsPackData data) =>
        data.PACK_PRICE is { Length: PackCount } && data.PACK_MULTIPLIER is { Length: PackCount } &&
        data.PACK_PRICE.All(price => price >= 0) &&
        data.PACK_MULTIPLIER.All(multiplier => float.IsFinite(multiplier) && multiplier >= 0) &&
        data.PACK_SECONDS_PER_GEM >= 0;
}
