/*
 * Starts the built game as a separate process on a virtual display and judges it by what it leaves
 * behind: exit code, terminal output, log, settings file and screenshot. Each test gives the
 * process a fresh temporary data dir and a fixed number of frames, so it ends by itself and its
 * files can be read afterwards. Two tests use --bare-loop, which spares them the full game when
 * only frame counting or window placement matters. Placement reads the saved window rectangle back
 * from the settings file.
 */
using System.Text.Json;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Tests.Support;
using static Morvanta.Desktop.Tests.Support.RunningGame;

namespace Morvanta.Desktop.Tests;

/// <summary>The real executable on a virtual display, as a player (or CI) starts it.</summary>
public sealed class ExecutableRunTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [DisplayFact]
    public async Task The_game_runs_its_frames_saves_and_shows_the_hud()
    {
        using var folder = new TemporaryDirectory();
        var shot = folder.File("shot.png");

        // 30 FPS: the 300 frames span ten seconds of game time, past the boot scene's waits and the HUD's entrance.
        var run = await GameExecutable.RunAsync(
            display.Display, "--data-dir", folder.Path, "--frames", "300", "--fps", "30", "--screenshot", shot);

        // The exit code is checked first, with the error output as its message, since a failed run
        // would make the later file checks misleading.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        FinishedRun.AssertSavedAndShowsHud(folder.Path, shot);
        Assert.True(File.Exists(folder.File(DesktopSettings.FileName)), "window placement was not saved");

        // Without a sound device the terminal gets the game's one line, not the sound libraries' search.
        Assert.DoesNotContain("ALSA", run.Error + run.Output, StringComparison.Ordinal);
        // One line is allowed and not demanded, so the test holds on machines with and without a
        // sound device.
        Assert.True(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length <= 1, run.Error);

        // Ten seconds of an ordinary run: no error, and no frame statistics before the first minute is over.
        string log = File.ReadAllText(folder.File(DesktopLog.FileName));
        Assert.DoesNotContain("[error]", log, StringComparison.Ordinal);
        // The two phrases are separate log entries: "frame window" must be absent from a run this
        // short, while "frame stats" must be there even so.
        Assert.DoesNotContain("frame window", log, StringComparison.Ordinal);
        Assert.Contains("frame stats", log, StringComparison.Ordinal);
    }

    [DisplayFact]
    public async Task The_bare_measuring_loop_runs_every_frame_it_is_asked_for_and_draws_its_text()
    {
        using var folder = new TemporaryDirectory();
        var shot = folder.File("bare.png");

        var run = await GameExecutable.RunAsync(
            display.Display, "--data-dir", folder.Path, "--frames", "200", "--fps", "0", "--bare-loop", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        // The logged count is one less than the number asked for, 199 for --frames 200, so the two
        // numbers must be changed together.
        Assert.Contains("frames=199", File.ReadAllText(folder.File(DesktopLog.FileName)), StringComparison.Ordinal);
        // A flat background would give a single colour; more than eight in this area shows that
        // text was drawn there.
        Assert.True(PngImage.Load(shot).DistinctColours(0, 0, 540, 100) > 8, "the bare loop's text is missing");
    }

    [DisplayFact]
    public async Task The_window_comes_back_where_it_was_unless_that_is_on_no_monitor()
    {
        using var folder = new TemporaryDirectory();
        var settings = folder.File(DesktopSettings.FileName);

        // A placement that lies within the display, so the run is expected to keep all four
        // numbers.
        File.WriteAllText(settings, "{\"WindowWidth\": 600, \"WindowHeight\": 800, \"WindowX\": 100, \"WindowY\": 20}");
        await GameExecutable.RunAsync(display.Display, "--data-dir", folder.Path, "--bare-loop", "--frames", "5");
        var kept = Placement(settings);

        // Overwrites what the first run saved with a position beyond the display. This case also
        // proves that a run writes its placement: an untouched file would still say 9000 and fail
        // the last check.
        File.WriteAllText(settings, "{\"WindowWidth\": 600, \"WindowHeight\": 800, \"WindowX\": 9000, \"WindowY\": 9000}");
        await GameExecutable.RunAsync(display.Display, "--data-dir", folder.Path, "--bare-loop", "--frames", "5");
        var moved = Placement(settings);

        Assert.Equal((600, 800, 100, 20), kept);
        // The size must survive exactly, but the new position is left open; it need only be left
        // of 1280 and above 1024.
        Assert.Equal((600, 800), (moved.Width, moved.Height));
        Assert.True(moved.X < 1280 && moved.Y < 1024, "the window stayed off the screen");
    }

    /// <summary>
    /// GetProperty throws when a name is missing, so a settings file without the full placement
    /// fails the test instead of yielding zeros.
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
}
