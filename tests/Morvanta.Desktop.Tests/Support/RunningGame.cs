using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Morvanta.Desktop.Window;

namespace Morvanta.Desktop.Tests.Support;

/// <summary>What a test does to a game while it runs: read its log as it grows, signal it, drive the display.</summary>
internal static class RunningGame
{
    /// <summary>
    /// Waits until the log holds <paramref name="text"/> (past its first <paramref name="after"/> characters); fails,
    /// showing the log, when it did not within <paramref name="timeout"/>.
    /// </summary>
    public static async Task WaitForLogLine(string log, string text, TimeSpan timeout, int after = 0)
    {
        using var cancel = new CancellationTokenSource(timeout);
        while (!cancel.IsCancellationRequested)
        {
            if (File.Exists(log) && (await ReadShared(log)).IndexOf(text, after, StringComparison.Ordinal) >= 0)
            {
                return;
            }

            await Task.Delay(100, CancellationToken.None);
        }

        var seen = File.Exists(log) ? await ReadShared(log) : "(no log file)";
        throw new TimeoutException($"\"{text}\" did not appear in {log} within {timeout}; it holds:{Environment.NewLine}{seen}");
    }

    /// <summary>
    /// Waits until the game whose log is <paramref name="log"/> is playable and its HUD has come in, and returns its
    /// window's id on <paramref name="display"/> (for xdotool and xwininfo).
    /// </summary>
    public static async Task<string> WaitForPlayableWindow(string? display, string log)
    {
        await WaitForLogLine(log, "Game playable", TimeSpan.FromSeconds(60));
        await Task.Delay(TimeSpan.FromSeconds(3));
        var window = Tool(display, "xdotool", "search", "--onlyvisible", "--name", "^Morvanta$").Split('\n')[0].Trim();
        return window.Length > 0
            ? window
            : throw new InvalidOperationException($"the game is playable but no visible Morvanta window is on {display}");
    }

    /// <summary>Reads a file the game still has open for writing.</summary>
    public static async Task<string> ReadShared(string path)
    {
        await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return await reader.ReadToEndAsync();
    }

    /// <summary>
    /// Sends <paramref name="signal"/> to the game; fails when it has already exited, since its process id may by then
    /// name another program (ids wrap around quickly on a machine starting thousands of processes).
    /// </summary>
    public static void Signal(Process game, string signal)
    {
        if (game.HasExited)
        {
            throw new InvalidOperationException($"the game had already exited (code {game.ExitCode}) when it was to get SIG{signal}");
        }

        Tool(null, "kill", "-" + signal, game.Id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A tool that asks the display something answers at once; only a display that stopped answering takes this long.</summary>
    private static readonly TimeSpan ToolLimit = TimeSpan.FromSeconds(30);

    /// <summary>Runs a command-line tool on <paramref name="display"/> and returns what it printed.</summary>
    public static string Tool(string? display, string name, params string[] arguments)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{name} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(ToolLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException(
                $"{name} {string.Join(' ', arguments)} did not finish within {ToolLimit.TotalSeconds} s on the display {display}");
        }

        return output.GetAwaiter().GetResult();
    }

    /// <summary>The window's size as xwininfo reports it.</summary>
    public static (int Width, int Height) WindowSize(string? display, string window)
    {
        var description = Tool(display, "xwininfo", "-id", window);
        int Read(string label) => int.Parse(
            description.Split('\n').First(line => line.Trim().StartsWith(label, StringComparison.Ordinal)).Split(':')[1].Trim(),
            CultureInfo.InvariantCulture);

        return (Read("Width:"), Read("Height:"));
    }

    /// <summary>A canvas point (top-left origin) as a point in the window at its present size, for xdotool.</summary>
    public static (string X, string Y) OnWindow(string? display, string window, Vector2 canvasPoint)
    {
        var (width, height) = WindowSize(display, window);
        var point = Letterbox.Fit(width, height).CanvasToWindow(canvasPoint);
        return (((int)point.X).ToString(CultureInfo.InvariantCulture), ((int)point.Y).ToString(CultureInfo.InvariantCulture));
    }
}
