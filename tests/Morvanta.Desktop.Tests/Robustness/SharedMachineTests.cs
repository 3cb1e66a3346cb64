/*
 * Runs two copies of the game on one data dir and checks how each ends, and separately checks file
 * modes after two runs in a row. StartTwice carries the first two tests: while the first game
 * runs, its callback deletes the named files, runs the second copy to its end and then stops the
 * first. The files removed decide the path taken. Without the lock file the second copy still
 * reaches the first through the doorbell; without the doorbell as well, it has to show a message
 * window of its own.
 */
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Tests.Support;
using static Morvanta.Desktop.Tests.Support.RunningGame;

namespace Morvanta.Desktop.Tests.Robustness;

/// <summary>
/// The game on a machine other users and other copies share: its data dir is private, and a second copy on the
/// same data dir cannot start, even with the lock file removed, and says so on screen.
/// </summary>
public sealed class SharedMachineTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    /// <summary>
    /// Part of the line the running game logs when it answers a ring. StartTwice waits for it and
    /// the first test asserts it, so a change to the game's wording must be followed here.
    /// </summary>
    private const string RingAnswered = "bringing it to the front";

    [DisplayFact]
    public async Task A_second_start_without_the_lock_file_is_refused_and_brings_the_running_window_forward()
    {
        using var folder = new TemporaryDirectory();

        var (first, second) = await StartTwice(folder, DataDirectoryLock.FileName);

        // Status zero shows that the first game outlived the second start and ended normally on
        // TERM.
        Assert.True(first.ExitCode == 0, first.Error);
        Assert.Equal(2, second.ExitCode);
        var line = Assert.Single(second.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.EndsWith("in use by another running copy of Morvanta; its window was brought to the front", line, StringComparison.Ordinal);
        Assert.Contains(RingAnswered, File.ReadAllText(folder.File(DesktopLog.FileName)), StringComparison.Ordinal);
        // The second copy is told to save a screenshot here, so the file's absence shows that it
        // drew no window.
        Assert.False(File.Exists(folder.File("second.png")), "the message window opened although the running game answered");
    }

    [DisplayFact]
    public async Task A_second_start_that_cannot_reach_the_running_game_says_on_screen_that_it_is_open()
    {
        using var folder = new TemporaryDirectory();

        var (first, second) = await StartTwice(folder, DataDirectoryLock.FileName, InstanceDoorbell.FileName);

        Assert.True(first.ExitCode == 0, first.Error);
        Assert.Equal(2, second.ExitCode);
        Assert.Contains("in use by another running copy", second.Error, StringComparison.Ordinal);
        var message = PngImage.Load(folder.File("second.png"));
        // A blank window has one colour over its whole area; text on a background needs at least
        // two.
        Assert.True(message.DistinctColours(0, 0, message.Width, message.Height) >= 2, "the message window shows no text");
    }

    [DisplayFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task The_data_dir_and_every_file_in_it_are_private_to_the_user()
    {
        using var folder = new TemporaryDirectory();
        var dataDir = folder.File("data");
        // Starts as 755, readable by everyone, so the private mode expected below can only come
        // from the game.
        Directory.CreateDirectory(dataDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        var older = Path.Combine(dataDir, "analytics-mobile.jsonl");
        File.WriteAllText(older, "{}\n");
        var readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        // Set explicitly, because the mode of a newly created file also depends on the process's
        // umask. This file must end up private although it was there before the game ran.
        File.SetUnixFileMode(older, readable);
        // A file that is not the game's: it must keep its wide mode, so tightening everything in
        // the folder would fail the test.
        var foreign = Path.Combine(dataDir, "notes.txt");
        File.WriteAllText(foreign, "not the game's");
        File.SetUnixFileMode(foreign, readable);

        // Twice, so the previous run's log is rotated beside the new one.
        for (var run = 0; run < 2; run++)
        {
            var result = await GameExecutable.RunAsync(display.Display, "--data-dir", dataDir, "--frames", "120", "--fps", "30");
            Assert.True(result.ExitCode == 0, result.Error);
        }

        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(dataDir));
        Assert.Equal(readable, File.GetUnixFileMode(foreign));
        var files = Directory.GetFiles(dataDir).Where(file => file != foreign).ToList();
        // These two checks make sure that the rotated log and the settings exist, since Assert.All
        // also passes on an empty list.
        Assert.Contains(Path.Combine(dataDir, DesktopLog.FileName + ".1"), files);
        Assert.Contains(Path.Combine(dataDir, DesktopSettings.FileName), files);
        Assert.All(files, file => Assert.True(
            File.GetUnixFileMode(file) == PrivateFiles.FileMode, $"{Path.GetFileName(file)} is {File.GetUnixFileMode(file)}"));
    }

    /// <summary>Runs a game, removes <paramref name="removed"/> from its data dir once it runs, then starts a second copy there.</summary>
    private async Task<(GameRun First, GameRun Second)> StartTwice(TemporaryDirectory folder, params string[] removed)
    {
        // Filled in by the callback; the return below relies on the callback having finished by
        // then.
        GameRun? second = null;
        var first = await GameExecutable.RunAsync(
            display.Display,
            async process =>
            {
                // The folder starts empty and File.Delete is silent about a missing file, so
                // deleting too early would leave the lock in place unnoticed.
                await WaitForLogLine(folder.File(DesktopLog.FileName), "frame window", TimeSpan.FromSeconds(30));
                foreach (var name in removed)
                {
                    File.Delete(folder.File(name));
                }

                // Awaited while the first game is still alive. Should the second copy start after
                // all, its five frames end it and the exit status shows the mistake.
                second = await GameExecutable.RunAsync(
                    display.Display, "--data-dir", folder.Path, "--frames", "5", "--screenshot", folder.File("second.png"));
                // With the doorbell file removed no ring can be answered, and waiting for the line
                // would only time out.
                if (!removed.Contains(InstanceDoorbell.FileName))
                {
                    // The second start only knows its ring was taken; the running game answers it on its next frame.
                    await WaitForLogLine(folder.File(DesktopLog.FileName), RingAnswered, TimeSpan.FromSeconds(30));
                }

                // The first game has no frame limit, so this signal is what ends it and lets the
                // outer run return.
                Signal(process, "TERM");
            },
            "--data-dir", folder.Path, "--verbose");
        return (first, second!);
    }
}
