/*
 * Runs the executable against an unusable data dir or display and checks the exit code and message
 * a player would see. The data dir tests pass no display at all: a missing display ends in code 1,
 * as the last test shows, so code 2 proves that the data dir was checked first.
 */
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Tests.Support;

namespace Morvanta.Desktop.Tests.Hosting;

/// <summary>The executable refuses a data dir it cannot own, with one line and exit code 2, before any window.</summary>
public sealed class DataDirFailureTests
{
    [Fact]
    public async Task A_data_dir_locked_by_a_running_copy_is_refused()
    {
        using var folder = new TemporaryDirectory();
        // Stands in for the running copy: the test process holds the lock file open without
        // sharing until the child has ended.
        using var held = new FileStream(
            folder.File(DataDirectoryLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

        var run = await GameExecutable.RunAsync(null, "--data-dir", folder.Path, "--frames", "1");

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("in use by another running copy", line, StringComparison.Ordinal);
        // The log belongs to the copy that holds the lock, so the refused one must leave before
        // opening it.
        Assert.False(File.Exists(folder.File(DesktopLog.FileName)), "the second copy must not touch the log");
    }

    [Fact]
    public async Task A_data_dir_that_cannot_be_created_is_refused()
    {
        using var folder = new TemporaryDirectory();
        // A folder cannot be created beneath a regular file, whatever rights the user has, so this
        // fails even for an administrator.
        File.WriteAllText(folder.File("plain-file"), "not a folder");

        var run = await GameExecutable.RunAsync(
            null, "--data-dir", Path.Combine(folder.File("plain-file"), "data"), "--frames", "1");

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("morvanta: cannot write to the data dir", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Null runs without a display; the second row names a display number on which no server is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(null, "no display")]
    [InlineData(":987", "cannot connect to the display :987")]
    public async Task Without_a_usable_display_the_game_says_so_instead_of_crashing(string? display, string message)
    {
        using var folder = new TemporaryDirectory();

        var run = await GameExecutable.RunAsync(display, "--data-dir", folder.Path, "--frames", "1");

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(message, run.Error, StringComparison.Ordinal);
        // The data dir itself is usable here, so the message must reach the log as well as the
        // terminal.
        Assert.Contains(message, File.ReadAllText(folder.File(DesktopLog.FileName)), StringComparison.Ordinal);
    }
}
