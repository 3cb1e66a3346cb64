/*
 * Hands each event to the AnalyticsJournal it was given, with the parameters projected to
 * name/value pairs in their given order and neither names nor values changed on the way.
 */
using Morvanta.Platform;

namespace Morvanta.Desktop.Services;

/// <summary>Mobile analytics events written to a JSON-lines file.</summary>
internal sealed class DesktopMobileAnalytics : IMobileAnalytics
{
    public const string FileName = "analytics-mobile.jsonl";

    private readonly AnalyticsJournal journal;

    public DesktopMobileAnalytics(AnalyticsJournal journal) => this.journal = journal;

    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) =>
        this.journal.Append(eventName, parameters.Select(p => KeyValuePair.Create(p.Name, p.Value)));
}
