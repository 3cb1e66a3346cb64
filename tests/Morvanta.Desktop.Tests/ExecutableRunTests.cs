/*
 * Starts the built game as a separate process on a virtual display and judges it by what it leaves
 * behind: exit code, terminal output, log, preference file, window settings and screenshot. Each
 * run gets its own temporary data dir, so runs share no saved state. Runs with --frames end by
 * themselves; the others are given a callback that waits for a log line, acts on the live process
 * and finally sends a signal. The log lines are therefore part of the contract, and rewording one
 * in the game breaks the waits here.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Tests.Support;
using static Morvanta.Desktop.Tests.Support.RunningGame;

namespace Morvanta.Desktop.Tests;

/// <summary>The real executable on a virtual display, as a player (or CI) starts it.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ExecutableRunTests(VirtualDisplay display)
{
    [DisplayFact]
    public async Task The_game_runs_its_frames_saves_and_shows_the_hud()
    {
        using var folder = new TemporaryDirectory();
        var shot = folder.File("shot.png");

        // 30 FPS: the 300 frames span ten seconds of game time, past the boot scene's waits and the HUD's entrance.
        var run = await GameExecutable.RunAsync(
            display.Display, "--data-dir", folder.Path, "--frames", "300", "--fps", "30", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        FinishedRun.AssertSavedAndShowsHud(folder.Path, shot);
        Assert.True(File.Exists(folder.File(DesktopSettings.FileName)), "window placement was not saved");

        // Without a sound device the terminal gets the game's one line, not the sound libraries' search.
        Assert.DoesNotContain("ALSA", run.Error + run.Output, StringComparison.Ordinal);
        // One line is tolerated for a machine without a sound device; the text is passed as the
        // message so a failure shows what was printed.
        Assert.True(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length <= 1, run.Error);
    }

    [DisplayFact]
    public async Task The_bare_measuring_loop_runs_every_frame_it_is_asked_for_and_draws_its_text()
    {
        using var folder = new TemporaryDirectory();
        var shot = folder.File("bare.png");

        var run = await GameExecutable.RunAsync(
            display.Display, "--data-dir", folder.Path, "--frames", "200", "--fps", "0", "--bare-loop", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        // For 200 requested frames the log is expected to count 199, so this number has to follow
        // the --frames argument.
        Assert.Contains("frames=199", File.ReadAllText(folder.File(DesktopLog.FileName)), StringComparison.Ordinal);
        // A plain background would give a single colour; more than 8 shows that something was
        // drawn in that area.
        Assert.True(PngImage.Load(shot).DistinctColours(0, 0, 540, 100) > 8, "the bare loop's text is missing");
    }

    [DisplayFact]
    public async Task The_window_comes_back_where_it_was_unless_that_is_on_no_monitor()
    {
        using var folder = new TemporaryDirectory();
        var settings = folder.File(DesktopSettings.FileName);

        // The first placement lies on the virtual display and must survive unchanged; the second,
        // at 9000, lies outside it.
        File.WriteAllText(settings, "{\"WindowWidth\": 600, \"WindowHeight\": 800, \"WindowX\": 100, \"WindowY\": 20}");
        await GameExecutable.RunAsync(display.Display, "--data-dir", folder.Path, "--bare-loop", "--frames", "5");
        // Read before the settings file is overwritten for the second run.
        var kept = Placement(settings);

        File.WriteAllText(settings, "{\"WindowWidth\": 600, \"WindowHeight\": 800, \"WindowX\": 9000, \"WindowY\": 9000}");
        await GameExecutable.RunAsync(display.Display, "--data-dir", folder.Path, "--bare-loop", "--frames", "5");
        var moved = Placement(settings);

        Assert.Equal((600, 800, 100, 20), kept);
        // Only the position may be corrected; the saved size is kept.
        Assert.Equal((600, 800), (moved.Width, moved.Height));
        // These limits match a display of 1280 by 1024. They also prove the run rewrote the file,
        // since otherwise 9000 would still be there.
        Assert.True(moved.X < 1280 && moved.Y < 1024, "the window stayed off the screen");
    }

    /// <summary>
    /// Reads the placement back from the settings file; a missing property throws and so fails the
    /// test.
    /// </summary>
    private static (int Width, int Height, int X, int Y) Placement(string settingsFile)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(settingsFile));
        var settings = document.RootElement;
        return (
            settings.GetProperty("WindowWidth").GetInt32(),
            settings.GetProperty("WindowHeight").GetInt32(),
            settings.GetProperty("WindowX").GetInt32(),
            settings.GetProperty("WindowY").GetInt32());
    }

    /// <summary>
    /// Each signal must lead to the same orderly end: exit code 0, final frame stats in the log and
    /// a saved game.
    /// </summary>
    [DisplayTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    [InlineData("QUIT")]
    public async Task A_termination_signal_ends_the_run_like_the_close_button_and_saves(string signal)
    {
        using var folder = new TemporaryDirectory();

        // There is no --frames here, so the signal is what ends the run. It is sent once a "frame
        // window" line shows that frames are being counted. The continuation also runs when the
        // wait fails, so the process is still told to stop.
        var run = await GameExecutable.RunAsync(
            display.Display,
            process => WaitForLogLine(folder.File(DesktopLog.FileName), "frame window", TimeSpan.FromSeconds(30))
                .ContinueWith(_ => Signal(process.Id, signal), TaskScheduler.Default),
            "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var log = File.ReadAllText(folder.File(DesktopLog.FileName));
        Assert.Contains("asked to stop by a signal", log, StringComparison.Ordinal);
        Assert.Contains("frame stats", log, StringComparison.Ordinal);
        Assert.True(File.Exists(folder.File(GameLoopSetup.PreferenceFileName)), "the game did not save");
    }

    [DisplayFact]
    public async Task Losing_the_focus_to_another_window_saves_at_once_and_the_game_earns_on()
    {
        using var game = new TemporaryDirectory();
        // The second window needs a data dir of its own, because a dir in use by a running copy is
        // refused.
        using var other = new TemporaryDirectory();
        var gameLog = game.File(DesktopLog.FileName);
        var preferences = game.File(GameLoopSetup.PreferenceFileName);
        var savedAtFocusLoss = 0d;

        var run = await GameExecutable.RunAsync(
            display.Display,
            async process =>
            {
                // Taking the focus earlier could hit the game before it has a wallet to save.
                await WaitForLogLine(gameLog, "Game playable", TimeSpan.FromSeconds(60));
                // A new window takes the focus when it opens.
                var front = await GameExecutable.RunAsync(
                    display.Display, "--data-dir", other.Path, "--bare-loop", "--frames", "60");
                Assert.Equal(0, front.ExitCode);
                await WaitForLogLine(gameLog, "window in the background", TimeSpan.FromSeconds(10));
                // Read as soon as the log line appears, so the test relies on the save being
                // finished by the time that line is written. ReadShared is used because the game
                // is still running.
                savedAtFocusLoss = SavedWallet(await ReadShared(preferences));
                // Time for the game to earn behind the other window; the wallet is compared with
                // the one saved on exit.
                await Task.Delay(TimeSpan.FromSeconds(3));
                Signal(process.Id, "TERM");
            },
            "--data-dir", game.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Contains("window in the background (Unfocused); the game runs on", File.ReadAllText(gameLog), StringComparison.Ordinal);
        Assert.True(savedAtFocusLoss >= 2000, $"the focus loss saved a wallet of {savedAtFocusLoss}");
        var atTheEnd = SavedWallet(File.ReadAllText(preferences));
        // Asks for 2 more after 3 seconds, which leaves room for a slow start or stop.
        Assert.True(atTheEnd >= savedAtFocusLoss + 2, $"the wallet went from {savedAtFocusLoss} to {atTheEnd} in 3 s behind another window");
    }

    [DisplayFact("xdotool", "openbox")]
    public async Task A_minimised_window_saves_at_once_draws_nothing_and_the_game_earns_every_second()
    {
        using var game = new TemporaryDirectory();
        var gameLog = game.File(DesktopLog.FileName);
        var preferences = game.File(GameLoopSetup.PreferenceFileName);
        var savedAtMinimise = 0d;
        // Only a window manager minimises a window; it leaves the display with the test.
        using var windowManager = Process.Start(new ProcessStartInfo("openbox")
        {
            Environment = { ["DISPLAY"] = display.Display },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        // Disposing a Process object does not end the process, so the finally block kills the
        // window manager even when the run or an assertion fails.
        try
        {
            var run = await GameExecutable.RunAsync(
                display.Display,
                async process =>
                {
                    // Gives the window id that xdotool needs, once the game is playable.
                    var window = await WaitForPlayableWindow(display.Display, gameLog);
                    Tool(display.Display, "xdotool", "windowminimize", window);
                    await WaitForLogLine(gameLog, "(Minimised)", TimeSpan.FromSeconds(10));
                    // Taken before the delay, so it holds what minimising saved and not what the
                    // exit saves later.
                    savedAtMinimise = SavedWallet(await ReadShared(preferences));
                    await Task.Delay(TimeSpan.FromSeconds(6));
                    Signal(process.Id, "TERM");
                },
                "--data-dir", game.Path);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        }
        finally
        {
            windowManager.Kill();
            windowManager.WaitForExit();
        }

        var log = File.ReadAllText(gameLog);
        // Keeps the log from the moment of minimising onwards. If the line is missing, IndexOf
        // gives -1 and the slice throws, so the next check cannot pass on a log that never reached
        // this state.
        var minimised = log[log.IndexOf("window in the background (Minimised); the game runs on", StringComparison.Ordinal)..];
        // These lines appear while frames are drawn, so their absence shows that drawing stopped.
        Assert.DoesNotContain("frame window:", minimised, StringComparison.Ordinal);
        Assert.True(savedAtMinimise >= 2000, $"minimising saved a wallet of {savedAtMinimise}");
        var atTheEnd = SavedWallet(File.ReadAllText(preferences));
        // At least 5 more after 6 seconds, one second of slack.
        Assert.True(atTheEnd >= savedAtMinimise + 5, $"the wallet went from {savedAtMinimise} to {atTheEnd} in 6 s minimised");
    }

    /// <summary>The wallet in a preference file's text ("mantissa,exponent").</summary>
    internal static double SavedWallet(string preferenceFile)
    {
        using var document = JsonDocument.Parse(preferenceFile);
        // The text "2.5,3" gives 2.5 times 10 to the power 3, so 2500. The invariant culture keeps
        // the point a decimal separator on every machine.
        var parts = document.RootElement.GetProperty("strings").GetProperty("user_total_cell").GetString()!.Split(',');
        return double.Parse(parts[0], CultureInfo.InvariantCulture) * Math.Pow(10, int.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
