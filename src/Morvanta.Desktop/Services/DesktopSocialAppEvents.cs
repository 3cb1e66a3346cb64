/*
 * Turns app events into key/text pairs and appends them to the AnalyticsJournal it was given.
 * Initialize sets a flag and calls back before it returns; the logging methods work without
 * consulting that flag.
 */
using System.Globalization;
using Morvanta.Platform;

namespace Morvanta.Desktop.Services;

/// <summary>Social-network app events written to a JSON-lines file; activations are logged as "app_activated".</summary>
internal sealed class DesktopSocialAppEvents : ISocialAppEvents
{
    public const string FileName = "analytics-social-app-events.jsonl";
    private const string ActivationEvent = "app_activated";
    private const string ValueToSumParameter = "value_to_sum";

    private readonly AnalyticsJournal journal;

    public DesktopSocialAppEvents(AnalyticsJournal journal) => this.journal = journal;

    public bool IsInitialized { get; private set; }

    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        // Set before the callback, so code run by the callback already sees IsInitialized as true.
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp() => this.journal.Append(ActivationEvent, []);

    public void LogAppEvent(string eventName, float? valueToSum, IReadOnlyDictionary<string, object> parameters)
    {
        // Invariant culture writes 1.5 as "1.5" under any system locale; a null value becomes
        // empty text.
        var texts = parameters
            .Select(p => KeyValuePair.Create(p.Key, Convert.ToString(p.Value, CultureInfo.InvariantCulture) ?? string.Empty))
            .ToList();
        // Null adds no pair, whereas a sum of 0 is written as "0".
        if (valueToSum is { } sum)
        {
            texts.Add(KeyValuePair.Create(ValueToSumParameter, sum.ToString(CultureInfo.InvariantCulture)));
        }

        this.journal.Append(eventName, texts);
    }
}
