/*
 * Appends events to one list in call order; Events is a live view of it.
 */
namespace Morvanta.Platform;

/// <summary>Mobile analytics stand-in that records every logged event.</summary>
public sealed class HeadlessMobileAnalytics : IMobileAnalytics
{
    private readonly List<(string EventName, IReadOnlyList<AnalyticsParameter> Parameters)> events = [];

    public IReadOnlyList<(string EventName, IReadOnlyList<AnalyticsParameter> Parameters)> Events => events;

    /// <summary>
    /// Copies the parameters, so a caller that reuses its list cannot change an event already
    /// recorded.
    /// </summary>
    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) =>
        events.Add((eventName, parameters.ToArray()));
}
