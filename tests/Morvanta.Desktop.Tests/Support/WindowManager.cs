using System.Diagnostics;

namespace Morvanta.Desktop.Tests.Support;

/// <summary>
/// openbox on a test's display for as long as the test runs: only a window manager minimises, maximises, closes and
/// resizes windows the way a player's desktop does. It leaves the display with the test. What it prints is read and
/// dropped: a window manager blocked on a full pipe stops answering, and with it the windows it manages.
/// </summary>
internal sealed class WindowManager : IDisposable
{
    private readonly Process process;

    public WindowManager(string? display)
    {
        this.process = Process.Start(new ProcessStartInfo("openbox")
        {
            Environment = { ["DISPLAY"] = display },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("openbox did not start");
        this.process.BeginOutputReadLine();
        this.process.BeginErrorReadLine();
    }

    public void Dispose()
    {
        this.process.Kill();
        this.process.WaitForExit();
        this.process.Dispose();
    }
}
