using BenchmarkDotNet.Attributes;
using Morvanta.Engine.Storage;

namespace Morvanta.Benchmarks;

/// <summary>
/// One frame of the whole game scene in play (HUD loops, a creature stage, the world, a fact typing), headless,
/// with and without building the draw list a window would draw. Goal: under 50 µs, and no bytes allocated in steady
/// state beyond the strings of texts whose value changed.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class GameInPlayBenchmarks
{
    private PlayingGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = PlayingGame.Start(new MemoryPreferenceStore());
        game.Host.RunFor(5f);
    }

    [Benchmark]
    public void Frame() => game.Host.Step(1f / 60f);

    [Benchmark]
    public int FrameAndDrawList()
    {
        game.Host.Step(1f / 60f);
        return game.Host.RecordDrawList().Items.Count;
    }
}
