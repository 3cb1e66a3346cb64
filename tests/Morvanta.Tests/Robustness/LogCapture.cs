/*
 * Adds a log sink on construction and gathers lines under a lock, so logging and reading may
 * happen on different threads.
 */
using Morvanta.Engine;

namespace Morvanta.Tests.Robustness;

/// <summary>Collects the warning and error lines logged while it is open.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> lines = [];
    private readonly IDisposable registration;

    public LogCapture() => registration = Log.AddSink((level, message) =>
    {
        if (level >= LogLevel.Warning)
        {
            lock (lines)
            {
                // The level comes first, as in "Error: ...", so callers can pick out errors by
                // prefix.
                lines.Add($"{level}: {message}");
            }
        }
    });

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                // Returns a copy, which later logging or Clear leaves unchanged.
                return [.. lines];
            }
        }
    }

    public void Clear()
    {
        lock (lines)
        {
            lines.Clear();
        }
    }

    public void Dispose() => registration.Dispose();
}
