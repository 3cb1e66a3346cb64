using System.Numerics;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Tests.Support;
using static Morvanta.Desktop.Tests.Support.RunningGame;

namespace Morvanta.Desktop.Tests.Input;

/// <summary>The real executable's input and frame timing, driven from outside through the display.</summary>
[Collection(InputTimingCollection.Name)]
public sealed class ExecutableInputTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    /// <summary>The middle of the "TAP FOR CELLS" button on the canvas (top-left origin).</summary>
    private static readonly Vector2 TapButton = new(240, 1700);

    [DisplayFact("xdotool", "xwininfo")]
    public async Task Twenty_zero_length_clicks_ten_milliseconds_apart_at_four_frames_per_second_are_twenty_taps()
    {
        using var folder = new TemporaryDirectory();
        var log = folder.File(DesktopLog.FileName);
        // A tap worth ten million cells, so the count stands out from the one cell a second the colony makes.
        File.WriteAllText(
            folder.File(GameLoopSetup.PreferenceFileName),
            "{\"version\": 1, \"strings\": {\"CellData-CellGeneration\": \"1,6\"}}");

        var run = await GameExecutable.RunAsync(
            display.Display,
            async process =>
            {
                var window = await WaitForPlayableWindow(display.Display, log);
                var (x, y) = OnWindow(display.Display, window, TapButton);
                Tool(display.Display, "xdotool", "mousemove", "--window", window, x, y);
                Tool(display.Display, "xdotool", "click", "--repeat", "20", "--delay", "10", "1");

                // Twelve frames' time to take the clicks in, so that a machine busy with other work still has them all.
                await Task.Delay(TimeSpan.FromSeconds(3));
                Signal(process, "TERM");
            },
            "--data-dir", folder.Path, "--fps", "4");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var wallet = FinishedRun.SavedWallet(File.ReadAllText(folder.File(GameLoopSetup.PreferenceFileName)));
        Assert.Equal(20, (int)((wallet - 2000) / 1e7));
        Assert.Contains("mouse buttons and wheel are heard per event", File.ReadAllText(log), StringComparison.Ordinal);
    }

    [DisplayFact("xdotool")]
    public async Task Escape_n_and_enter_answer_the_exit_question_no_and_only_yes_chosen_on_purpose_quits()
    {
        using var folder = new TemporaryDirectory();
        var log = folder.File(DesktopLog.FileName);

        var run = await GameExecutable.RunAsync(
            display.Display,
            async process =>
            {
                var window = await WaitForPlayableWindow(display.Display, log);
                Tool(display.Display, "xdotool", "mousemove", "--window", window, "20", "20");

                // The question opens on No: Escape, n and Enter each answer it No, and the Enter after the answer
                // falls on the bare HUD, which it leaves alone.
                foreach (var no in new[] { "Escape", "n", "Return" })
                {
                    await Key(window, "Escape");
                    await Key(window, no);
                    await Key(window, "Return");
                    Assert.False(process.HasExited, $"the game quit on Enter after {no} answered the exit question");
                }

                // Yes stands left of No.
                await Key(window, "Escape");
                await Key(window, "Left");
                await Key(window, "Return");
            },
            "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Contains("the game quit", File.ReadAllText(log), StringComparison.Ordinal);
    }

    [DisplayFact]
    public async Task A_process_stopped_for_six_seconds_reports_an_absence_instead_of_running_the_time()
    {
        using var folder = new TemporaryDirectory();
        var log = folder.File(DesktopLog.FileName);

        var run = await GameExecutable.RunAsync(
            display.Display,
            async process =>
            {
                await WaitForLogLine(log, "heard per event", TimeSpan.FromSeconds(30));
                Signal(process, "STOP");
                await Task.Delay(TimeSpan.FromSeconds(6));
                Signal(process, "CONT");
                await WaitForLogLine(log, "did not run for", TimeSpan.FromSeconds(10));
                Signal(process, "TERM");
            },
            "--data-dir", folder.Path, "--bare-loop");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Matches("the process did not run for 0:00:0[6-9]", File.ReadAllText(log));
    }

    /// <summary>Presses and releases a key in the game's window, then gives the game time to answer it (its press animation too).</summary>
    private async Task Key(string window, string key)
    {
        Tool(display.Display, "xdotool", "key", "--window", window, key);
        await Task.Delay(TimeSpan.FromSeconds(1));
    }
}
