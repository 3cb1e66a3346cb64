using System.Diagnostics;

namespace Morvanta.Desktop.Tests.Support;

/// <summary>Runs the built desktop executable (the copy next to the test assembly) and collects what it did.</summary>
internal static class GameExecutable
{
    /// <summary>Only a hang takes this long: a run on a machine busy with other test classes and processes stays well inside.</summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(180);

    public static string AssemblyPath { get; } = Path.Combine(AppContext.BaseDirectory, "Morvanta.Desktop.dll");

    /// <summary>Runs with <paramref name="arguments"/>; <paramref name="display"/> null removes DISPLAY.</summary>
    public static Task<GameRun> RunAsync(string? display, params string[] arguments) =>
        RunAsync(display, _ => Task.CompletedTask, arguments);

    /// <summary>As above; <paramref name="whileRunning"/> gets the started process (to signal it, for example).</summary>
    public static Task<GameRun> RunAsync(string? display, Func<Process, Task> whileRunning, params string[] arguments) =>
        RunAsync(display, whileRunning, new Dictionary<string, string?>(), arguments);

    /// <summary>As above, with <paramref name="environment"/> set in the game's environment (null values removed).</summary>
    public static async Task<GameRun> RunAsync(
        string? display, Func<Process, Task> whileRunning, IReadOnlyDictionary<string, string?> environment,
        params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(AssemblyPath);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        return await RunAsync(start, whileRunning);
    }

    /// <summary>
    /// Starts <paramref name="start"/> (output redirected), waits for its exit (at most <paramref name="timeout"/>, 180 s
    /// unless given) and collects what it printed.
    /// </summary>
    public static async Task<GameRun> RunAsync(ProcessStartInfo start, Func<Process, Task> whileRunning, TimeSpan? timeout = null)
    {
        var limit = timeout ?? Timeout;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        var companion = whileRunning(process);
        using var cancel = new CancellationTokenSource(limit);
        try
        {
            await process.WaitForExitAsync(cancel.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);

            // What the test saw meanwhile (a log line that never came holds the log) says where the run stood.
            var seen = companion.IsFaulted ? $"; meanwhile: {companion.Exception.GetBaseException().Message}" : string.Empty;
            throw new TimeoutException($"{start.FileName} did not exit within {limit.TotalSeconds} s{seen}");
        }

        await companion;
        return new GameRun(process.ExitCode, await output, await error);
    }
}

internal sealed record GameRun(int ExitCode, string Output, string Error);
