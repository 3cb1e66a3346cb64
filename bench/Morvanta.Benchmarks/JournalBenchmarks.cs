using BenchmarkDotNet.Attributes;
using Morvanta.Content.Creatures;
using Morvanta.Creatures;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Storage;
using Morvanta.Session;

namespace Morvanta.Benchmarks;

/// <summary>
/// What the journal costs the frame it first opens in: painting every stage's card portrait from its template (the
/// journal paints each portrait once and keeps it), one silhouette, and the large portrait of a stage's page.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class JournalBenchmarks
{
    private PlayingGame game = null!;
    private Prefab[] templates = [];

    [GlobalSetup]
    public void Setup()
    {
        game = PlayingGame.Start(new MemoryPreferenceStore());
        GameManager m = GameManager.Instance!;
        templates = [.. m.Stages.All.Select(stage => m.Chain.TemplateOf(stage)!)];
    }

    [Benchmark]
    public int EveryPortrait()
    {
        int pixels = 0;
        for (int i = 0; i < templates.Length; i++)
        {
            pixels += CreaturePortraits.Render(templates[i], (EvolutionStage)i, 240, silhouette: false).Width;
        }

        return pixels;
    }

    [Benchmark]
    public Sprite ApePagePortrait() => CreaturePortraits.Render(templates[7], EvolutionStage.Ape, 380, silhouette: false);

    [Benchmark]
    public Sprite ApeSilhouette() => CreaturePortraits.Render(templates[7], EvolutionStage.Ape, 240, silhouette: true);
}
