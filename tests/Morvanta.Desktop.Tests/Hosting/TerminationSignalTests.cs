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
        var log = folder.File(DesktopLog.FileName);

        var run = await GameExecutable.RunAsync(
            GameExecutable.WithSignalsAtTheirDefault(
                GameExecutable.StartInfo(display.Display, new Dictionary<string, string?>(), "--data-dir", folder.Path)),
            async process =>
            {
                // Only a game that has started saves as it ends; frames run before that.
                await WaitForLogLine(log, "Game playable", TimeSpan.FromSeconds(60));
                Signal(process, signal);
                await WaitForLogLine(log, "asked to stop by a signal", TimeSpan.FromSeconds(30));
            });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Contains("frame stats", File.ReadAllText(log), StringComparison.Ordinal);
        Assert.True(File.Exists(folder.File(GameLoopSetup.PreferenceFileName)), "the game did not save");
    }
}
