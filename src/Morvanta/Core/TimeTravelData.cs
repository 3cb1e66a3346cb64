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

    public float TIME_TRAVEL_VALUE_FOR_FREE = 200;
    public int[] TIME_TRAVEL_VALUE = [1000, 5000, 12000];
    public int[] TIME_TRAVEL_DIAMOND_PRICE = [15, 50, 80];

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
