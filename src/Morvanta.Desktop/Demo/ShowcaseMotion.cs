/*
 * Derives a 0..1 sine wave and a 4-second ramp from the game clock on each update and writes them
 * to the targets that RendererShowcase assigned, skipping those left null.
 */
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;

namespace Morvanta.Desktop.Demo;

/// <summary>Moves every animated part of the showcase with the game clock.</summary>
internal sealed class ShowcaseMotion : Behaviour
{
    public SkinnedMeshRenderer? Egg { get; set; }

    public Material? Dissolve { get; set; }

    public Material? Blend { get; set; }

    public Image? Bar { get; set; }

    public Image? Dial { get; set; }

    public Text? Counter { get; set; }

    protected override void Update()
    {
        var t = Time.TimeSinceStart;
        // Shifts the sine from -1..1 to 0..1; one full swing takes 2π / 1.5, about 4.2 seconds.
        var wave = (MathF.Sin(t * 1.5f) + 1f) / 2f;
        Egg?.SetBlendShapeWeight(0, wave * 100f);
        Dissolve?.SetFloat("_Cutoff", wave);
        Blend?.SetFloat("_BlendF", 1f - wave);
        if (Bar is not null)
        {
            Bar.FillAmount = wave;
        }

        if (Dial is not null)
        {
            // Fills once every 4 seconds and drops back to 0: at 5 seconds, 1.25 % 1 gives 0.25.
            Dial.FillAmount = (t / 4f) % 1f;
        }

        if (Counter is not null)
        {
            Counter.Value = $"{Time.FrameCount} frames • ∞ → ★ ✓";
        }
    }
}
