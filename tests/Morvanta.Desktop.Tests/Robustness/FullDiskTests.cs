/*
 * Exhausts the space on a small disk at a chosen moment, then checks what the user is told and
 * what can still be read back. The tests on a TinyDisk prepare good content or open their writers
 * while there is room, call Fill, act, and then compare. Two of them run the game as a separate
 * process and judge it by exit status, error output and save file; two others drive the store, the
 * log and the journal in process. The last test needs no tiny disk, because it blocks the save
 * file's own path instead.
 */
using System.Text.Json;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Services;
using Morvanta.Desktop.Tests.Support;
using static Morvanta.Desktop.Tests.Support.RunningGame;
using Morvanta.Engine.Storage;

namespace Morvanta.Desktop.Tests.Robustness;

/// <summary>
/// The data dir on a disk that is full, at the start or during play: the game refuses to start with one line, or
/// keeps running, keeps the last good save and ends with a status that says the last save failed.
/// </summary>
public sealed class FullDiskTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [TinyDiskFact]
    public async Task A_full_disk_at_the_start_is_refused_with_one_line_and_the_save_untouched()
    {
        using var disk = new TinyDisk();
        var dataDir = disk.File("data");
        Directory.CreateDirectory(dataDir);
        var save = Path.Combine(dataDir, GameLoopSetup.PreferenceFileName);
        // Written before Fill, while there is still room; the same text is compared at the end, so
        // a start that truncates or rewrites the save fails the test.
        File.WriteAllText(save, """{"version":1,"ints":{"Sound":1}}""");
        disk.Fill();

        var run = await GameExecutable.RunAsync(display.Display, "--data-dir", dataDir, "--frames", "5");

        Assert.Equal(2, run.ExitCode);
        // Dropping empty entries keeps the final newline from counting as a second line. A stack
        // trace or a second message would make Single fail.
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("morvanta: cannot write to the data dir", line, StringComparison.Ordinal);
        Assert.Equal("""{"version":1,"ints":{"Sound":1}}""", File.ReadAllText(save));
    }

    [TinyDiskFact]
    public async Task A_disk_that_fills_during_play_keeps_the_game_running_and_the_last_good_save_and_fails_the_exit()
    {
        using var disk = new TinyDisk();
        var dataDir = disk.File("data");
        var first = await GameExecutable.RunAsync(display.Display, "--data-dir", dataDir, "--frames", "60");
        Assert.True(first.ExitCode == 0, first.Error);
        var savePath = Path.Combine(dataDir, GameLoopSetup.PreferenceFileName);
        // Read now, because the second run writes to this same path.
        var firstKeys = Keys(File.ReadAllText(savePath));
        var log = Path.Combine(dataDir, DesktopLog.FileName);
        File.Delete(log); // the first run's log already holds the line the second run is awaited by

        var run = await GameExecutable.RunAsync(
            display.Display,
            async process =>
            {
                // Only a game that has started saves as it ends; frames run before that.
                await WaitForLogLine(log, "Game playable", TimeSpan.FromSeconds(60));
                disk.Fill();
                // Half a second with no space left gives the running game time to stumble. An exit
                // in that time fails here, before TERM is sent, so it cannot pass for the
                // requested one.
                await Task.Delay(500);
                Assert.False(process.HasExited, "the game ended when the disk filled");
                Signal(process, "TERM");
            },
            "--data-dir", dataDir, "--verbose");

        // The log goes into the failure message because the disk, and the log with it, is disposed
        // when the test ends.
        Assert.True(run.ExitCode == 3, $"exit {run.ExitCode}; the log:\n{File.ReadAllText(log)}");
        var lastLine = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        Assert.Contains("the last save failed", lastLine, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", run.Error, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(dataDir, "*.damaged-*"));
        // Only names are compared: each key of the first save must still be there, while changed
        // values and added keys pass. Parsing also fails on a save that was cut short.
        Assert.Superset(firstKeys, Keys(File.ReadAllText(savePath)));
    }

    [TinyDiskFact]
    public void On_a_full_disk_the_store_keeps_its_good_file_reports_the_failure_and_saves_again_once_there_is_room()
    {
        using var disk = new TinyDisk();
        var path = disk.File("preferences.json");
        var store = new FilePreferenceStore(path);
        store.SetString("gameData", "first");
        store.Save();
        disk.Fill();

        // 65,536 characters in place of the five of "first", so the new content cannot fit where
        // the old one did.
        store.SetString("gameData", new string('x', 64 * 1024));
        store.Save();

        Assert.True(store.LastSaveFailed);
        // A new store has to read the file; the existing one holds the long value in memory and
        // would prove nothing about the disk.
        Assert.Equal("first", new FilePreferenceStore(path).GetString("gameData"));
        Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp"));

        disk.Free();
        // No SetString comes before this save, so the long value must have stayed in memory
        // through the failed one.
        store.Save();
        Assert.False(store.LastSaveFailed);
        Assert.Equal(64 * 1024, new FilePreferenceStore(path).GetString("gameData").Length);
    }

    [TinyDiskFact]
    public void Log_and_analytics_writes_on_a_full_disk_never_reach_the_caller()
    {
        using var disk = new TinyDisk();
        var console = new StringWriter();
        var log = DesktopLog.Open(disk.Path, console);
        // The journal complains through the same log, so both complaints end up in the one console
        // text counted below.
        var journal = new AnalyticsJournal(disk.File("analytics-test.jsonl"), TimeProvider.System, log);
        disk.Fill();

        // Well past the file's last block: the writer must ask for a new one and be refused.
        for (var i = 0; i < 200; i++)
        {
            log.Info($"line {i} {new string('.', 100)}");
            journal.Append("level_up", [new KeyValuePair<string, string>("level", "2")]);
        }

        // Closed before the console is read, so that anything reported on closing is counted, and
        // before the disk under it is disposed.
        log.Dispose();
        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, line => line.Contains("cannot write the log file", StringComparison.Ordinal));
        Assert.Single(lines, line => line.Contains("cannot append analytics events", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains("line 199", StringComparison.Ordinal));
    }

    [DisplayFact]
    public async Task A_run_whose_saves_all_failed_exits_with_status_three_and_says_so()
    {
        using var folder = new TemporaryDirectory();
        // A folder with the save's name stops a file from being put there, while the data dir
        // itself stays writable. The game therefore starts, rather than refusing with status 2,
        // and fails at its saves.
        Directory.CreateDirectory(folder.File(GameLoopSetup.PreferenceFileName));

        var run = await GameExecutable.RunAsync(display.Display, "--data-dir", folder.Path, "--frames", "30");

        Assert.Equal(3, run.ExitCode);
        var lastLine = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        Assert.Equal("morvanta: the last save failed: the progress of this run since its last good save is not on disk", lastLine);
    }

    /// <summary>
    /// Collects the names inside the object-valued sections: {"version":1,"ints":{"Sound":1}} gives
    /// just "Sound", since version is a number. A name found in two sections counts once. The set
    /// is filled before the document is disposed, so no element is read too late.
    /// </summary>
    private static HashSet<string> Keys(string preferenceFile)
    {
        using var document = JsonDocument.Parse(preferenceFile);
        return [.. document.RootElement.EnumerateObject()
            .Where(section => section.Value.ValueKind == JsonValueKind.Object)
            .SelectMany(section => section.Value.EnumerateObject().Select(value => value.Name))];
    }
}
