/*
 * Exercises the two ways GameExecutable.RunAsync cuts a run short, with a shell command that
 * prints one line and then sleeps standing in for the game. Each test stores the process id from
 * inside its callback, awaits the exception, then checks that this process has gone and that the
 * message carries the evidence. The exception type separates the cases: InvalidOperationException
 * when the callback itself failed, TimeoutException when the exit limit passed.
 */
using System.Diagnostics;

namespace Morvanta.Desktop.Tests.Support;

/// <summary>How a run that cannot end well ends: at once, with the program gone and what was seen in the failure.</summary>
public sealed class GameExecutableTests
{
    [Fact]
    public async Task A_wait_that_fails_stops_the_running_program_at_once_and_says_what_it_saw()
    {
        var started = 0;

        var failure = await Assert.ThrowsAsync<InvalidOperationException>(() => GameExecutable.RunAsync(
            TenMinuteProgram(),
            async process =>
            {
                started = process.Id;
                // Gives the shell time to print its line and exec sleep; the asserts below need
                // that line in the captured error output and "sleep" as the thread's name.
                await Task.Delay(TimeSpan.FromMilliseconds(500));
                throw new TimeoutException("\"Game playable\" did not appear");
            }));

        Assert.False(IsRunning(started), "the program still runs after the test gave up on it");
        Assert.Contains("\"Game playable\" did not appear", failure.Message, StringComparison.Ordinal);
        Assert.Contains("opening the window", failure.Message, StringComparison.Ordinal);
        Assert.Contains("sleep: ", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_program_that_runs_on_after_the_tests_last_step_is_stopped_at_its_limit()
    {
        var started = 0;

        var failure = await Assert.ThrowsAsync<TimeoutException>(() => GameExecutable.RunAsync(
            TenMinuteProgram(),
            process =>
            {
                started = process.Id;
                // An already completed callback starts the exit limit at once, so the 1 s passed
                // below applies instead of the 180 s for a whole run.
                return Task.CompletedTask;
            },
            TimeSpan.FromSeconds(1)));

        Assert.False(IsRunning(started), "the program still runs after its limit");
        Assert.Contains("did not exit within 1 s of the test's last step", failure.Message, StringComparison.Ordinal);
        Assert.Contains("opening the window", failure.Message, StringComparison.Ordinal);
    }

    /// <summary>A program that would run for ten minutes, printing one line to its error output first.</summary>
    private static ProcessStartInfo TenMinuteProgram() => new("sh")
    {
        ArgumentList = { "-c", "echo 'opening the window' >&2; exec sleep 600" },
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        UseShellExecute = false,
    };

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            // GetProcessById throws this when no process has the id, the usual result here, since
            // RunAsync waits for the killed process to exit before it throws.
            return false;
        }
    }
}
