/*
 * Turns a surface kind and a body height into the PanelStyle that UiSprites passes to ShapePainter
 * for measuring the shadow margin and painting. The result depends on those two inputs and
 * constant colours alone. UiSprites relies on this: its cache keys name the surface and size, not
 * the style.
 */
using System.Numerics;
using Morvanta.Engine.Core;

namespace Morvanta.Content.Ui;

/// <summary>The look of each <see cref="UiSurface"/> at a given size.</summary>
public static class UiSurfaces
{
    /// <summary>Corner radius used by panels; buttons, bars and switches are pills (radius half the height).</summary>
    public const float PanelRadius = 34f;

    /// <summary>
    /// Height is the body height without the shadow margin. It affects only the pill shapes; the
    /// two panel kinds keep a fixed radius.
    /// </summary>
    public static PanelStyle Style(UiSurface surface, float height)
    {
        // Half the height makes the ends full semicircles: a body 120 high gets radius 60.
        var pill = height * 0.5f;
        // Arms that pass fewer arguments take PanelStyle's defaults for the rest. The switch arms
        // multiply by a 0.8 grey to get a darker lower colour. A new UiSurface value needs its own
        // arm, or it reaches the throw.
        return surface switch
        {
            UiSurface.Panel => new(V(UiPalette.PanelTop), V(UiPalette.PanelBottom), PanelRadius, V(UiPalette.PanelBorder), 3f, 16f),
            UiSurface.PanelDeep => new(V(UiPalette.PanelDeepTop), V(UiPalette.PanelDeepBottom), PanelRadius + 6f, V(UiPalette.PanelBorder), 4f, 22f),
            UiSurface.Accent => new(V(UiPalette.AccentTop), V(UiPalette.AccentBottom), pill, V(UiPalette.AccentBorder), 3f, 12f),
            UiSurface.Secondary => new(V(UiPalette.SecondaryTop), V(UiPalette.SecondaryBottom), pill, V(UiPalette.SecondaryBorder), 3f, 12f),
            UiSurface.Danger => new(V(UiPalette.DangerTop), V(UiPalette.DangerBottom), pill, new Vector4(1f, 0.85f, 0.85f, 0.7f), 3f, 12f),
            UiSurface.Disabled => new(V(UiPalette.DisabledTop), V(UiPalette.DisabledBottom), pill, new Vector4(1f, 1f, 1f, 0.25f), 3f, 8f),
            UiSurface.Track => new(V(UiPalette.BarTrack), V(UiPalette.BarTrack), pill, new Vector4(1f, 1f, 1f, 0.18f), 2f),
            UiSurface.BarFill => new(V(UiPalette.BarFillTop), V(UiPalette.BarFillBottom), pill),
            UiSurface.SwitchOn => new(V(UiPalette.SwitchOn), V(UiPalette.SwitchOn * new Color(0.8f, 0.8f, 0.8f)), pill, new Vector4(1f, 1f, 1f, 0.35f), 3f),
            UiSurface.SwitchOff => new(V(UiPalette.SwitchOff), V(UiPalette.SwitchOff * new Color(0.8f, 0.8f, 0.8f)), pill, new Vector4(1f, 1f, 1f, 0.2f), 3f),
            _ => throw new ArgumentOutOfRangeException(nameof(surface), surface, "Unknown surface"),
        };
    }

    private static Vector4 V(Color colour) => colour.ToVector4();
}
