/*
 * Starts the game on a virtual display, sends it one termination signal and checks the exit code,
 * the log and the saved preferences. The data folder is a temporary one passed on the command
 * line, so the log and the save can be read after the process ends.
 */
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Tests.Support;
using static Morvanta.Desktop.Tests.Support.RunningGame;

namespace Morvanta.Desktop.Tests.Hosting;

/// <summary>The real executable asked to stop by a signal, as a logout, a terminal or kill asks it.</summary>
public sealed class TerminationSignalTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [DisplayTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    [InlineData("QUIT")]
    public async Task A_termination_signal_ends_the_run_like_the_close_button_and_saves(string signal)
    {
        using var folder = new TemporaryDirectory();

        // The signal waits for the "frame window" log line, so that the game is already running
        // frames. ContinueWith also fires if that wait fails, so the process is still told to
        // stop.
        var run = await GameExecutable.RunAsync(
            display.Display,
            process => WaitForLogLine(folder.File(DesktopLog.FileName), "frame window", TimeSpan.FromSeconds(30))
                .ContinueWith(_ => Signal(process.Id, signal), TaskScheduler.Default),
            "--data-dir", folder.Path);

        // A process killed outright by the signal would not report 0, so this shows that the game
        // handled it.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var log = File.ReadAllText(folder.File(DesktopLog.FileName));
        Assert.Contains("asked to stop by a signal", log, StringComparison.Ordinal);
        Assert.Contains("frame stats", log, StringComparison.Ordinal);
        Assert.True(File.Exists(folder.File(GameLoopSetup.PreferenceFileName)), "the game did not save");
    }
}
