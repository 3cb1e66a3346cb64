namespace Morvanta.Platform;

/// <summary>A mobile analytics SDK that logs named events with string parameters.</summary>
public interface IMobileAnalytics
{
    void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters);
}
