using System.Diagnostics;
using System.Globalization;
using Morvanta.Core;
using Morvanta.Engine.Storage;

namespace Morvanta.Benchmarks;

/// <summary>
/// Times the game's full save (wallet, saved game, offline time, the three records, then the atomic flush of the
/// preference file to disk) many times in a row and prints the median, 99th percentile and worst case. A flush
/// waits for the disk, so the tail matters as much as the median; BenchmarkDotNet reports no 99th percentile.
/// </summary>
internal static class SaveLatency
{
    public static int Run(int saves)
    {
        var folder = Directory.CreateTempSubdirectory("morvanta-save-").FullName;
        try
        {
            var store = new FilePreferenceStore(Path.Combine(folder, "preferences.json"));
            var game = PlayingGame.Start(store);
            var times = new double[saves];
            for (var i = 0; i < saves; i++)
            {
                game.Game.gameDatabase.Wallet.Earn(new IdleCurrency(1d));
                var started = Stopwatch.GetTimestamp();
                game.Game.SaveData();
                times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }

            Array.Sort(times);
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"full save to file, {saves} saves: median_ms={Percentile(times, 0.5):0.000} " +
                $"p99_ms={Percentile(times, 0.99):0.000} max_ms={times[^1]:0.000} " +
                $"file_bytes={new FileInfo(store.Path).Length}"));
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
}
