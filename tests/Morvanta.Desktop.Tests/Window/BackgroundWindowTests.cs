/*
 * Each test hands GameExecutable.RunAsync a callback that steers the running game, and judges the
 * run after it has ended. The callback waits for lines in the game's log, reads the preference
 * file while the game still runs, lets some seconds pass and sends TERM. The wallet read in the
 * callback is kept in a local outside it, so the assertions can compare it with the one on disk
 * after the exit.
 */
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Tests.Support;
using static Morvanta.Desktop.Tests.Support.RunningGame;

namespace Morvanta.Desktop.Tests.Window;

/// <summary>The real executable behind another window and minimised: it saves at once and the game runs on.</summary>
public sealed class BackgroundWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [DisplayFact]
    public async Task Losing_the_focus_to_another_window_saves_at_once_and_the_game_earns_on()
    {
        // Two data folders, so the log and wallet measured here are not mixed with those of the
        // game that opens in front.
        using var game = new TemporaryDirectory();
        using var other = new TemporaryDirectory();
        var gameLog = game.File(DesktopLog.FileName);
        var preferences = game.File(GameLoopSetup.PreferenceFileName);
        var savedAtFocusLoss = 0d;

        var run = await GameExecutable.RunAsync(
            display.Display,
            async process =>
            {
                await WaitForLogLine(gameLog, "Game playable", TimeSpan.FromSeconds(60));
                // A new window takes the focus when it opens.
                var front = await GameExecutable.RunAsync(
                    display.Display, "--data-dir", other.Path, "--bare-loop", "--frames", "60");
                Assert.Equal(0, front.ExitCode);
                await WaitForLogLine(gameLog, "window in the background", TimeSpan.FromSeconds(10));
                // Read before the delay: a save that came only later, or at the exit, would not
                // count as one made at the focus loss.
                savedAtFocusLoss = FinishedRun.SavedWallet(await ReadShared(preferences));
                await Task.Delay(TimeSpan.FromSeconds(3));
                Signal(process, "TERM");
            },
            "--data-dir", game.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Contains("window in the background (Unfocused); the game runs on", File.ReadAllText(gameLog), StringComparison.Ordinal);
        Assert.True(savedAtFocusLoss >= 2000, $"the focus loss saved a wallet of {savedAtFocusLoss}");
        var atTheEnd = FinishedRun.SavedWallet(File.ReadAllText(preferences));
        // The colony makes about a cell a second, so 3 s ask for 2 and leave one for timing: 2000
        // saved must end as 2002 or more.
        Assert.True(atTheEnd >= savedAtFocusLoss + 2, $"the wallet went from {savedAtFocusLoss} to {atTheEnd} in 3 s behind another window");
    }

    [DisplayFact("xdotool", "openbox")]
    public async Task A_minimised_window_saves_at_once_draws_nothing_and_the_game_earns_every_second()
    {
        using var game = new TemporaryDirectory();
        var gameLog = game.File(DesktopLog.FileName);
        var preferences = game.File(GameLoopSetup.PreferenceFileName);
        var savedAtMinimise = 0d;
        // The window manager outlives the run, as minimising needs it for as long as the game is
        // up.
        using (new WindowManager(display.Display))
        {
            var run = await GameExecutable.RunAsync(
                display.Display,
                async process =>
                {
                    var window = await WaitForPlayableWindow(display.Display, gameLog);
                    Tool(display.Display, "xdotool", "windowminimize", window);
                    await WaitForLogLine(gameLog, "(Minimised)", TimeSpan.FromSeconds(10));
                    savedAtMinimise = FinishedRun.SavedWallet(await ReadShared(preferences));
                    await Task.Delay(TimeSpan.FromSeconds(6));
                    Signal(process, "TERM");
                },
                "--data-dir", game.Path);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        }

        var log = File.ReadAllText(gameLog);
        // Only the log from the minimising on counts, since frames drawn before it are expected.
        // Without that message the slice throws and the test fails here.
        var minimised = log[log.IndexOf("window in the background (Minimised); the game runs on", StringComparison.Ordinal)..];
        Assert.DoesNotContain("frame window:", minimised, StringComparison.Ordinal);
        Assert.True(savedAtMinimise >= 2000, $"minimising saved a wallet of {savedAtMinimise}");
        var atTheEnd = FinishedRun.SavedWallet(File.ReadAllText(preferences));
        Assert.True(atTheEnd >= savedAtMinimise + 5, $"the wallet went from {savedAtMinimise} to {atTheEnd} in 6 s minimised");
    }
}
