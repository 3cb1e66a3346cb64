using Morvanta.Engine.Logging;

namespace Morvanta.Testing;

/// <summary>
/// Collects the lines logged by the test that opened it (and by the tasks and threads it starts), never another test's:
/// test classes run side by side and share the process-wide log.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> lines = [];
    private readonly IDisposable registration;

    public LogCapture(LogLevel minimum = LogLevel.Warning) => registration = Log.AddScopedSink((level, message) =>
    {
        if (level >= minimum)
        {
            lock (lines)
            {
                lines.Add((level, message));
            }
        }
    });

    /// <summary>A copy of the captured lines as "Level: message".</summary>
    public IReadOnlyList<string> Lines => Snapshot().Select(l => $"{l.Level}: {l.Message}").ToList();

    /// <summary>A copy of the captured messages of <paramref name="level"/> or above.</summary>
    public IReadOnlyList<string> Messages(LogLevel level = LogLevel.Warning) =>
        Snapshot().Where(l => l.Level >= level).Select(l => l.Message).ToList();

    public bool Contains(string fragment, LogLevel level = LogLevel.Warning) =>
        Messages(level).Any(m => m.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (lines)
        {
            lines.Clear();
        }
    }

    public void Dispose() => registration.Dispose();

    private (LogLevel Level, string Message)[] Snapshot()
    {
        lock (lines)
        {
            return [.. lines];
        }
    }
}
