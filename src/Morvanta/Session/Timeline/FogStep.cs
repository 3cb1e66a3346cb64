using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;

namespace Morvanta.Session.Timeline;

/// <summary>The fog step of a grow: the background plane thins and the fog comes closer.</summary>
public static class FogStep
{
    private const float FogAlphaStep = 20f / 255f;
    private const float FogEndDistance = 10f;
    private const float MinFogStart = 1f;

    /// <summary>Thins <paramref name="plane"/> and pulls the fog start in by <paramref name="step"/>, never below 1.</summary>
    public static void Apply(Material? plane, float step)
    {
        if (plane != null)
        {
            Color color = plane.GetColor(Material.ColorProperty);
            plane.SetColor(Material.ColorProperty, color with { A = color.A - FogAlphaStep });
        }

        RenderSettings.FogStartDistance = MathF.Max(RenderSettings.FogStartDistance - step, MinFogStart);
        RenderSettings.FogEndDistance = FogEndDistance;
    }
}
