using Morvanta.Engine.Hosting;

namespace Morvanta.Engine.Logging;

/// <summary>
/// Diagnostic log. A line at or above the minimum level of the game that writes it goes to every sink of the process
/// (the desktop's log file) and to the scoped sinks of the flow that writes it (a test's capture); with no sink it is
/// dropped. Sinks must be thread-safe (storage may log from any thread).
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static readonly AsyncLocal<Action<LogLevel, string>[]?> ScopedSinks = new();
    private static Action<LogLevel, string>[] sinks = [];

    /// <summary>The lowest level the game running on the calling flow writes; Debug until its host sets another.</summary>
    public static LogLevel MinimumLevel
    {
        get => LoopContext.Current.Get<LevelSetting>().Minimum;
        set => LoopContext.Current.Get<LevelSetting>().Minimum = value;
    }

    /// <summary>Adds a sink for every line of the process; dispose the result to remove it again.</summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (Gate)
        {
            sinks = [.. sinks, sink];
        }

        return new Registration(() => Remove(sink));
    }

    /// <summary>
    /// Adds a sink that hears only the lines written by the calling flow and the tasks and threads it starts from now
    /// on, so two games (or two tests) running side by side never see each other's lines. Dispose the result on the
    /// same flow to remove it.
    /// </summary>
    public static IDisposable AddScopedSink(Action<LogLevel, string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        ScopedSinks.Value = [.. ScopedSinks.Value ?? [], sink];
        return new Registration(() => ScopedSinks.Value = Array.FindAll(ScopedSinks.Value ?? [], s => s != sink));
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        foreach (var sink in Volatile.Read(ref sinks))
        {
            sink(level, message);
        }

        foreach (var sink in ScopedSinks.Value ?? [])
        {
            sink(level, message);
        }
    }

    private static void Remove(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            sinks = Array.FindAll(sinks, s => s != sink);
        }
    }

    private sealed class LevelSetting
    {
        public LogLevel Minimum { get; set; } = LogLevel.Debug;
    }

    private sealed class Registration(Action remove) : IDisposable
    {
        private int disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref disposed, 1) == 0)
            {
                remove();
            }
        }
    }
}
