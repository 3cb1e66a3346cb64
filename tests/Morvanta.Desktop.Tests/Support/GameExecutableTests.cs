using System.Diagnostics;

namespace Morvanta.Desktop.Tests.Support;

/// <summary>How a run the test gives up on ends: at once, with the game gone and what was seen in the failure.</summary>
public sealed class GameExecutableTests
{
    [Fact]
    public async Task A_wait_that_fails_stops_the_running_program_at_once_and_says_what_it_saw()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // A program that would run for ten minutes, printing one line to its error output first.
        var start = new ProcessStartInfo("sh")
        {
            ArgumentList = { "-c", "echo 'opening the window' >&2; exec sleep 600" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var started = 0;

        var failure = await Assert.ThrowsAsync<InvalidOperationException>(() => GameExecutable.RunAsync(
            start,
            async process =>
            {
                started = process.Id;
                await Task.Delay(TimeSpan.FromMilliseconds(500));
                throw new TimeoutException("\"Game playable\" did not appear");
            }));

        Assert.False(IsRunning(started), "the program still runs after the test gave up on it");
        Assert.Contains("\"Game playable\" did not appear", failure.Message, StringComparison.Ordinal);
        Assert.Contains("opening the window", failure.Message, StringComparison.Ordinal);
        Assert.Contains("sleep: ", failure.Message, StringComparison.Ordinal);
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
