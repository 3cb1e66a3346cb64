using BenchmarkDotNet.Attributes;
using Morvanta.Content;
using Morvanta.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Storage;
using Morvanta.Platform;
using Morvanta.Session;

namespace Morvanta.Benchmarks;

/// <summary>
/// The running game scene: one steady frame of the playable game (HUD loops, timers, tweens), and the full save
/// (wallet, saved game, offline time, records, flush) into memory and into the atomic preference file.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SessionBenchmarks
{
    private readonly string folder = Directory.CreateTempSubdirectory("morvanta-bench-").FullName;
    private HeadlessHost host = null!;
    private GameManager game = null!;
    private FilePreferenceStore file = null!;

    [GlobalSetup]
    public void Setup()
    {
        file = new FilePreferenceStore(Path.Combine(folder, "preferences.json"));
        host = new HeadlessHost(TimeProvider.System, new MemoryPreferenceStore());
        host.Loop.ErrorPolicy = ScriptErrorPolicy.LogAndContinue;
        GameScenes.Start(host.Loop, GamePlatform.Headless());
        if (!host.RunUntil(() => GameManager.Instance is { isGameInitialized: true }, 60f))
        {
            throw new InvalidOperationException("The game did not start.");
        }

        game = GameManager.Instance!;
        host.RunFor(5f);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void GameFrame() => host.Step(1f / 60f);

    /// <summary>A save after play: the wallet changed, so every save has something new to write.</summary>
    [Benchmark]
    public void SaveToMemory()
    {
        Preferences.Store = host.Loop.Preferences!;
        game.gameDatabase.Wallet.Earn(new IdleCurrency(1d));
        game.SaveData();
    }

    [Benchmark]
    public void SaveToFile()
    {
        Preferences.Store = file;
        game.gameDatabase.Wallet.Earn(new IdleCurrency(1d));
        game.SaveData();
    }
}
