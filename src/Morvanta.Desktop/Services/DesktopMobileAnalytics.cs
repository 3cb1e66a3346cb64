using Morvanta.Platform;

namespace Morvanta.Desktop.Services;

/// <summary>Mobile analytics events written to a JSON-lines file.</summary>
internal sealed class DesktopMobileAnalytics : IMobileAnalytics
{
    public const string FileName = "analytics-mobile.jsonl";

    private readonly AnalyticsJournal _journal;

    public DesktopMobileAnalytics(AnalyticsJournal journal) => _journal = journal;

    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) =>
        _journal.Append(eventName, parameters.Select(p => KeyValuePair.Create(p.Name, p.Value)));
}
