using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Morvanta.Core;

/// <summary>The time-travel offers: free seconds, three amounts in seconds and their three gem prices.</summary>
[SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Remote record fields.")]
public sealed class TimeTravelData
{
    /// <summary>The remote-configuration key of this record.</summary>
    public static readonly string KEY = "timetravel_data";

    /// <summary>The number of gem travels; a remote record of another length is refused, and the screen has this many entries.</summary>
    public const int OfferCount = 3;

    /// <summary>Longest free travel in seconds (a day).</summary>
    public const float MaxFreeSeconds = 86_400f;

    /// <summary>Longest bought travel in seconds (a week, the longest offline absence that earns).</summary>
    public const int MaxSeconds = 604_800;

    /// <summary>Highest travel price in gems; zero (a free offer) is allowed.</summary>
    public const int MaxPrice = 1_000_000;

    public float TIME_TRAVEL_VALUE_FOR_FREE = 200;
    public int[] TIME_TRAVEL_VALUE = [1000, 5000, 12000];
    public int[] TIME_TRAVEL_DIAMOND_PRICE = [15, 50, 80];

    /// <summary>The first value outside its documented range, described for the log; null when every value is in range.</summary>
    public string? OutOfRange() =>
        RemoteRange.Check(nameof(TIME_TRAVEL_VALUE_FOR_FREE), MaxFreeSeconds, TIME_TRAVEL_VALUE_FOR_FREE)
        ?? RemoteRange.Check(nameof(TIME_TRAVEL_VALUE), MaxSeconds, TIME_TRAVEL_VALUE.Select(seconds => (double)seconds))
        ?? RemoteRange.Check(nameof(TIME_TRAVEL_DIAMOND_PRICE), MaxPrice, TIME_TRAVEL_DIAMOND_PRICE.Select(price => (double)price));

    public string ToJson() => JsonSerializer.Serialize(this, CoreJsonContext.Default.TimeTravelData);

    /// <summary>Parses a record; false unless it is valid JSON with three amounts and three prices, none negative.</summary>
    public static bool TryParse(string? json, [NotNullWhen(true)] out TimeTravelData? data) =>
        RecordJson.TryParse(json, CoreJsonContext.Default.TimeTravelData, IsComplete, out data);

    /// <summary>Three offers each; no negative price (a travel must never pay gems) and no amount below zero.</summary>
    private static bool IsComplete(TimeTravelData data) =>
        data.TIME_TRAVEL_VALUE is { Length: OfferCount } && data.TIME_TRAVEL_DIAMOND_PRICE is { Length: OfferCount } &&
        data.TIME_TRAVEL_VALUE.All(seconds => seconds >= 0) && data.TIME_TRAVEL_DIAMOND_PRICE.All(price => price >= 0) &&
        float.IsFinite(data.TIME_TRAVEL_VALUE_FOR_FREE) && data.TIME_TRAVEL_VALUE_FOR_FREE >= 0;
}
