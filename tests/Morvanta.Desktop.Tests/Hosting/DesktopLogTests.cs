/*
 * Checks which log lines reach the terminal and the file, and how the file is rolled over once it
 * passes its size cap. Each test writes inside an inner using block and reads the files after it,
 * when the log has been closed. Lines and WithoutStamp strip line ends and time stamps, so the
 * remaining text can be compared exactly.
 */
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Tests.Support;

namespace Morvanta.Desktop.Tests.Hosting;

public sealed class DesktopLogTests
{
    [Fact]
    public void Only_warnings_and_errors_reach_the_terminal_and_every_level_reaches_the_file()
    {
        using var folder = new TemporaryDirectory();
        var console = new StringWriter();
        using (var log = DesktopLog.Open(folder.Path, console))
        {
            log.Debug("a debug line");
            log.Info("an info line");
            log.Warning("a warning");
            log.Error("an error");
        }

        // Terminal lines carry the program's name but neither stamp nor level; the file has both.
        Assert.Equal(["morvanta: a warning", "morvanta: an error"], Lines(console.ToString()));
        string[] file = File.ReadAllLines(folder.File(DesktopLog.FileName));
        Assert.Equal(["[debug] a debug line", "[info] an info line", "[warn] a warning", "[error] an error"], file.Select(WithoutStamp));
    }

    [Fact]
    public void A_log_that_passes_its_cap_moves_aside_within_the_run_and_goes_on_in_a_fresh_file()
    {
        const long Cap = 2048;
        using var folder = new TemporaryDirectory();
        File.WriteAllText(folder.File(DesktopLog.FileName), "the previous run\n");
        var console = new StringWriter();
        using (var log = DesktopLog.Open(folder.Path, console, capBytes: Cap))
        {
            // Each line holds at least 49 characters, so 200 of them come to more than 9,800 bytes
            // and pass the 2,048-byte cap several times.
            for (int i = 0; i < 200; i++)
            {
                log.Info($"line {i:D3} " + new string('x', 40));
            }
        }

        string current = File.ReadAllText(folder.File(DesktopLog.FileName));
        string earlier = File.ReadAllText(folder.File(DesktopLog.FileName + ".1"));
        Assert.Empty(console.ToString());
        Assert.InRange(new FileInfo(folder.File(DesktopLog.FileName)).Length, 1, Cap + 100);
        // The file moves aside only after passing the cap, so its size is at least the cap; the
        // extra 100 bytes leave room for the line that crossed it.
        Assert.InRange(new FileInfo(folder.File(DesktopLog.FileName + ".1")).Length, Cap, Cap + 100);
        Assert.Contains("this run's earlier lines are in morvanta.log.1", Lines(current)[0], StringComparison.Ordinal);
        Assert.Contains("line 199 ", current, StringComparison.Ordinal);
        // One earlier file is kept, so after several rollovers the first lines are in neither
        // file.
        Assert.DoesNotContain("line 000 ", current + earlier, StringComparison.Ordinal);
        Assert.EndsWith("line 199 " + new string('x', 40), Lines(current)[^1], StringComparison.Ordinal);
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Cuts through the first space, so the stamp itself must contain none: "STAMP [info] text"
    /// becomes "[info] text". A line without a space comes back whole, as -1 + 1 is 0.
    /// </summary>
    private static string WithoutStamp(string line) => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..];
}
