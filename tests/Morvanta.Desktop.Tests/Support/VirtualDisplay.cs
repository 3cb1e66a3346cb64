using System.Diagnostics;

namespace Morvanta.Desktop.Tests.Support;

/// <summary>
/// The X display the executable is run on: a private Xvfb started for one test class (so classes that open windows run
/// side by side, each on a display of its own), or the session's own display when Xvfb is not installed; tests needing
/// it are skipped (<see cref="DisplayFactAttribute"/>) when neither exists.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? xvfb;

    public VirtualDisplay()
    {
        // A private Xvfb when there is one: no windows pop up on a developer's desktop, and no window manager
        // changes how focus moves between the test's windows.
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            Display = Environment.GetEnvironmentVariable("DISPLAY");
            return;
        }

        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }

        this.xvfb = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        this.xvfb.ErrorDataReceived += (_, _) => { };
        this.xvfb.BeginErrorReadLine();
        var number = this.xvfb.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb is installed but did not report a display number");
        }

        Display = ":" + number.Trim();
    }

    public string? Display { get; }

    /// <summary>Why no display can be had on this machine, or null; known without starting anything.</summary>
    public static string? Unavailable =>
        !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")) || FindOnPath("Xvfb") is not null
            ? null
            : "no DISPLAY is set and Xvfb is not installed (apt-get install xvfb)";

    public void Dispose()
    {
        if (this.xvfb is { HasExited: false })
        {
            this.xvfb.Kill();
            this.xvfb.WaitForExit();
        }

        this.xvfb?.Dispose();
    }

    internal static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
