/*
 * Runs the game with and without a chosen thread count and compares three things: the count asked
 * for, the rasterizer threads the system lists for the process, and the count the game writes to
 * its renderer log line. The threads have to be counted inside the run's callback, while the
 * process is alive.
 */
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Tests.Support;
using static Morvanta.Desktop.Tests.Support.RunningGame;

namespace Morvanta.Desktop.Tests.Window;

/// <summary>The software rasterizer's thread count (the virtual display has no GPU, so GL is llvmpipe), read from the running game's threads (Mesa names them llvmpipe-N).</summary>
public sealed class SoftwareRasterizerThreadsTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [DisplayFact]
    public async Task The_game_runs_two_rasterizer_threads_unless_the_player_chose_a_count()
    {
        await Expect(given: null, threads: 2);
        await Expect(given: "3", threads: 3);
    }

    private async Task Expect(string? given, int threads)
    {
        using var folder = new TemporaryDirectory();
        var log = folder.File(DesktopLog.FileName);
        var seen = 0;

        var run = await GameExecutable.RunAsync(
            display.Display,
            async process =>
            {
                // The renderer line shows that GL is up, so the threads can be counted from here
                // on. The 120 frames at 30 FPS keep the process running for about four seconds.
                await WaitForLogLine(log, "GL renderer", TimeSpan.FromSeconds(30));
                seen = RasterizerThreads(process.Id);
            },
            new Dictionary<string, string?> { ["LP_NUM_THREADS"] = given },
            "--data-dir", folder.Path, "--bare-loop", "--frames", "120", "--fps", "30");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var renderer = File.ReadAllLines(log).Single(l => l.Contains("GL renderer", StringComparison.Ordinal));
        Assert.Contains("llvmpipe", renderer, StringComparison.Ordinal);
        Assert.Equal(threads, seen);
        // Holds without a given count too: the game must then report the 2 it chose itself.
        Assert.Contains($"LP_NUM_THREADS={threads}", renderer, StringComparison.Ordinal);
    }

    private static int RasterizerThreads(int processId) =>
        Directory.GetDirectories($"/proc/{processId}/task")
            .Count(task => File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal));
}
