/*
 * Sends events through the game's analytics channels into a journal in a temporary folder, then
 * reads the file back as JSON lines. The journal, its clock and its log are joined in the Journal
 * helper, so complaints land in the console text and time moves only when a test advances it.
 * xUnit builds a new instance for each case, which gives each one its own folder, clock and
 * console, and Dispose removes the folder.
 */
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Services;
using Morvanta.Platform;

namespace Morvanta.Desktop.Tests.Services;

public sealed class AnalyticsJournalTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("morvanta-analytics-").FullName;
    /// <summary>
    /// Ten o'clock at an offset of +02:00 is 08:00 UTC, the hour the tests expect. An event stamped
    /// with local time would show 10:00 instead.
    /// </summary>
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 12, 23, 10, 0, 0, TimeSpan.FromHours(2)));
    private readonly StringWriter console = new();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Each_event_is_one_json_line_with_name_parameters_and_utc_time()
    {
        var journal = Journal("mobile.jsonl");
        var mobile = new DesktopMobileAnalytics(journal);

        mobile.LogEvent("ad_rewarded_shown", [new AnalyticsParameter("placement", "offline")]);
        clock.Advance(TimeSpan.FromSeconds(1.25));
        // Holds a quote and a line break. Unescaped, the break would split the event in two, and
        // the count of two lines below would fail.
        mobile.LogEvent("ad_rewarded_shown", [new AnalyticsParameter("placement", "say \"hi\"\n")]);

        // Checked as a raw byte because ReadAllLines drops a byte order mark silently, while a
        // reader of plain JSON lines may choke on one.
        Assert.Equal((byte)'{', File.ReadAllBytes(journal.Path)[0]);
        var lines = File.ReadAllLines(journal.Path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("ad_rewarded_shown", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("offline", first.RootElement.GetProperty("parameters").GetProperty("placement").GetString());
        Assert.Equal("2026-12-23T08:00:00.000Z", first.RootElement.GetProperty("utc").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("say \"hi\"\n", second.RootElement.GetProperty("parameters").GetProperty("placement").GetString());
        // 08:00:00 plus the 1.25 seconds advanced, with milliseconds padded to three digits.
        Assert.Equal("2026-12-23T08:00:01.250Z", second.RootElement.GetProperty("utc").GetString());
    }

    [Fact]
    public void Social_events_carry_their_dictionary_and_value_and_activations_are_recorded()
    {
        var journal = Journal("social.jsonl");
        var social = new DesktopSocialAppEvents(journal);
        var completed = 0;

        Assert.False(social.IsInitialized);
        social.Initialize(() => completed++);
        social.ActivateApp();
        social.LogAppEvent("ad_rewarded_shown", 1.5f, new Dictionary<string, object> { ["placement"] = "time_travel" });

        Assert.True(social.IsInitialized);
        Assert.Equal(1, completed);
        var lines = File.ReadAllLines(journal.Path).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["app_activated", "ad_rewarded_shown"], lines.Select(l => l.GetProperty("event").GetString()));
        var parameters = lines[1].GetProperty("parameters");
        Assert.Equal("time_travel", parameters.GetProperty("placement").GetString());
        // The value argument 1.5f joins the dictionary's own entries under this key. It is stored
        // as text: GetString would throw on a JSON number.
        Assert.Equal("1.5", parameters.GetProperty("value_to_sum").GetString());
    }

    [Fact]
    public void An_unwritable_file_is_logged_once_and_does_not_stop_the_game()
    {
        // The folder is never created, so the file cannot be opened.
        var journal = Journal(Path.Combine("missing-folder", "events.jsonl"));
        var metrics = new DesktopGameMetrics(journal);

        metrics.Initialize();
        // The second call gives the journal another chance to complain; the console must still
        // hold a single line.
        metrics.Initialize();

        Assert.False(File.Exists(journal.Path));
        Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("link")]
    [InlineData("fifo")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task A_link_or_fifo_in_the_file_place_is_replaced_by_a_regular_file_and_never_written_through(string planted)
    {
        // Built before anything is planted at its path, so the journal has to notice the link or
        // FIFO when it writes its first event.
        var journal = Journal("events.jsonl");
        var target = Path.Combine(dir, "elsewhere.txt");
        File.WriteAllText(target, "not the game's");
        if (planted == "link")
        {
            File.CreateSymbolicLink(journal.Path, target);
        }
        else
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [journal.Path]);
            // The FIFO must exist before the event is written, or the journal would simply create
            // a regular file.
            await mkfifo.WaitForExitAsync();
        }

        // Beside the test, so that an open that waits for the FIFO's reader fails the test instead of hanging it.
        await Task.Run(() => new DesktopGameMetrics(journal).Initialize()).WaitAsync(TimeSpan.FromSeconds(30));

        // Writing through the link would have changed this text.
        Assert.Equal("not the game's", File.ReadAllText(target));
        // LinkTarget is null for a FIFO too, so in that case the proof is the one event line that
        // can be read back next.
        Assert.Null(new FileInfo(journal.Path).LinkTarget);
        Assert.Single(File.ReadAllLines(journal.Path));
        Assert.Contains("replaced it by a regular file", console.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A name may contain a subfolder, which is not created here. The console-only log keeps
    /// complaints out of the folder under test.
    /// </summary>
    private AnalyticsJournal Journal(string name) =>
        new(Path.Combine(dir, name), clock, DesktopLog.ConsoleOnly(console, clock));
}
