/*
 * Runs twelve independent lanes in parallel, each a chain of probe processes that are started on
 * the lane's own data dir and killed. RunLane hands every transcript, together with the one before
 * it, to LaneResult.Record, which checks that the hash a run loaded is one the previous run could
 * have left on disk. Failures are gathered as text instead of being asserted inside the lanes, so
 * the test reports them together at the end. The runs of one lane must stay in sequence, because
 * each is judged against its predecessor.
 */
using Morvanta.Tests.Support;
using Xunit.Abstractions;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// Kills the game with SIGKILL at seeded random moments while it plays and saves, hundreds of times, and starts it
/// again on the same data dir each time: the store must always read, hold exactly one complete save (the last
/// completed one, or the one that was being written), and boot to the playable HUD.
/// </summary>
[LongRun]
public sealed class SaveCrashSafetyTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// 12 lanes of 17 kills give 204, just above the 200 the test demands; lowering either constant
    /// by one already breaks that assertion.
    /// </summary>
    private const int Lanes = 12;
    private const int KillsPerLane = 17;

    private readonly string root = Directory.CreateTempSubdirectory("morvanta-crash-").FullName;

    [Fact]
    public async Task Every_restart_after_a_kill_finds_one_complete_save_that_is_not_older_than_the_last_completed_one()
    {
        var lanes = Enumerable.Range(0, Lanes)
            .Select(lane => Task.Run(() => RunLane(lane)))
            .ToArray();
        var results = await Task.WhenAll(lanes);

        int kills = results.Sum(r => r.Kills);
        output.WriteLine(
            $"{kills} kills; {results.Sum(r => r.KilledMidSave)} during a flush, of which " +
            $"{results.Sum(r => r.PendingVersionKept)} left the new version; " +
            $"{results.Sum(r => r.KilledBeforePlayable)} before the HUD was playable; {results.Sum(r => r.Saves)} saves");
        Assert.True(kills >= 200, $"only {kills} kills");
        Assert.Empty(results.SelectMany(r => r.Failures));
        Assert.True(results.Sum(r => r.KilledMidSave) > 0, "no kill landed during a flush; the test proves nothing");
    }

    private LaneResult RunLane(int lane)
    {
        // Each lane has its own fixed seed, so its choices and delays repeat from one test run to
        // the next.
        var random = new Random(20261223 + lane);
        var dataDir = Path.Combine(root, $"lane{lane}");
        Directory.CreateDirectory(dataDir);
        var result = new LaneResult();
        ProbeTranscript? previous = null;
        for (var run = 0; run < KillsPerLane; run++)
        {
            // Most kills land while the game plays and saves; some during the boot and the first load.
            var duringPlay = random.Next(5) != 0;
            // Next(5) is 0 about once in five, which picks "loaded" and a delay of 0 to 599 ms;
            // otherwise it is "playable" and 0 to 249 ms.
            var transcript = CrashProbeProcess.RunAndKill(
                dataDir,
                random.Next(),
                duringPlay ? "playable" : "loaded",
                TimeSpan.FromMilliseconds(random.Next(duringPlay ? 250 : 600)));
            result.Record(lane, run, previous, transcript);
            previous = transcript;
        }

        return result;
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    private sealed class LaneResult
    {
        public int Kills { get; private set; }

        public int KilledMidSave { get; private set; }

        public int PendingVersionKept { get; private set; }

        public int KilledBeforePlayable { get; private set; }

        public int Saves { get; private set; }

        public List<string> Failures { get; } = [];

        public void Record(int lane, int run, ProbeTranscript? previous, ProbeTranscript current)
        {
            Kills++;
            Saves += current.CompletedSaves;
            // A "saved" line clears the pending hash, so one that is left means the output ended
            // between "saving" and "saved".
            KilledMidSave += current.PendingSaveHash is null ? 0 : 1;
            KilledBeforePlayable += current.ReachedPlayable ? 0 : 1;
            var where = $"lane {lane} run {run}";
            foreach (var problem in current.Problems)
            {
                Failures.Add($"{where}: {problem}");
            }

            if (current.LoadedHash is null)
            {
                Failures.Add($"{where}: the store was not read:\n{string.Join('\n', current.Lines)}");
                return;
            }

            // The first run of a lane starts on an empty directory and has no predecessor to be
            // judged by.
            if (previous is null)
            {
                return;
            }

            // If the run before printed a save of A and then began one of B, both A and B pass;
            // with no flush under way only A does.
            if (!previous.AllowedNextLoads.Contains(current.LoadedHash))
            {
                Failures.Add(
                    $"{where}: loaded {current.LoadedHash}, but the run before was killed with " +
                    $"{string.Join(" or ", previous.AllowedNextLoads)} on disk");
            }

            PendingVersionKept += previous.PendingSaveHash == current.LoadedHash ? 1 : 0;
        }
    }
}
