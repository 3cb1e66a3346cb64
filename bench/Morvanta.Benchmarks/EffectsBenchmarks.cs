using System.Numerics;
using BenchmarkDotNet.Attributes;
using Morvanta.Content.GameScene;
using Morvanta.Content.Ui;
using Morvanta.Effects;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Benchmarks;

/// <summary>
/// The cost of a floating cost text from a warm pool (spawn, 0.8 s of tweens at 60 frames per second, recycle),
/// and of painting the generated sprites that a layout asks for on first use.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class EffectsBenchmarks
{
    private HeadlessHost host = null!;
    private UIEffects effects = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(TimeProvider.System) { FrameTime = 1f / 60f };
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        effects = EffectsBuilder.BuildUIEffects(canvas.Transform);
        host.Step();

        // Warm the pool with a burst of rapid taps.
        for (var i = 0; i < 20; i++)
        {
            effects.DoCostTextEffectForButtonClick(this, "+10", Vector3.One);
            host.Step();
        }

        host.RunFor(1f);
    }

    [Benchmark]
    public void CostTextFromWarmPool()
    {
        effects.DoCostTextEffectForButtonClick(this, "+10", Vector3.One);
        host.RunFrames(50);
    }

    [Benchmark]
    public PixelCanvas PaintWidePanel() =>
        ShapePainter.RoundedPanel(1040, 320, UiSurfaces.Style(UiSurface.Panel, 288));

    [Benchmark]
    public PixelCanvas PaintStretchablePanelEnds() =>
        ShapePainter.RoundedPanel(90, 320, UiSurfaces.Style(UiSurface.Panel, 288));

    [Benchmark]
    public PixelCanvas PaintGlyph() => ShapePainter.Glyph(UiGlyph.Gear, 128, Vector4.One);
}
