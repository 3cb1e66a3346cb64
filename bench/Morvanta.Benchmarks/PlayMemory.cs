using System.Globalization;
using Morvanta.Engine.Storage;

namespace Morvanta.Benchmarks;

/// <summary>
/// Plays the headless game for a stretch of game time at 60 frames per second with a seeded mix of cell taps and
/// grows, then prints the process's resident memory, the live managed heap after a full collection, and the bytes
/// allocated per frame over the whole stretch.
/// </summary>
internal static class PlayMemory
{
    public static int Run(double minutes)
    {
        var game = PlayingGame.Start(new MemoryPreferenceStore());
        var residentAtStart = Environment.WorkingSet;
        var random = new Random(20261223);
        var frames = (int)(minutes * 60 * 60);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < frames; frame++)
        {
            switch (random.Next(120))
            {
                case 0:
                    game.TapCells();
                    break;
                case 1:
                    game.Grow();
                    break;
                default:
                    game.Host.Step();
                    break;
            }
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"headless play, {minutes:0.#} game minutes: rss_start_mib={residentAtStart / 1048576.0:0.0} " +
            $"rss_end_mib={Environment.WorkingSet / 1048576.0:0.0} " +
            $"live_heap_mib={GC.GetTotalMemory(forceFullCollection: false) / 1048576.0:0.0} " +
            $"allocated_bytes_per_frame={allocated / (double)frames:0}"));
        return 0;
    }
}
