using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;

namespace Morvanta.Content.Ui;

/// <summary>
/// Every sprite of the interface, generated on first use and cached by its look and pixel size, so a layout
/// built again (a new game scene) reuses the same sprites.
/// </summary>
public static class UiSprites
{
    private static readonly Dictionary<string, Sprite> Cache = [];
    private static readonly Lock CacheLock = new();

    /// <summary>A surface of exactly <paramref name="width"/> × <paramref name="height"/> body pixels plus its shadow margin.</summary>
    public static Sprite Surface(UiSurface surface, int width, int height) =>
        Get(FormattableString.Invariant($"surface:{surface}:{width}x{height}"), () =>
        {
            var style = UiSurfaces.Style(surface, height);
            var (side, top, bottom) = ShapePainter.ShadowMargin(style);
            return ShapePainter.RoundedPanel(width + (int)(2 * side), height + (int)(top + bottom), style);
        });

    /// <summary>
    /// A surface of <paramref name="height"/> body pixels that stretches to any width: the rounded ends are kept and
    /// the two middle columns are stretched (horizontal 9-slice border). Null when a body of
    /// <paramref name="width"/> is too narrow for the ends, where <see cref="Surface"/> serves.
    /// </summary>
    public static Sprite? StretchableSurface(UiSurface surface, int width, int height)
    {
        var style = UiSurfaces.Style(surface, height);
        var (side, top, bottom) = ShapePainter.ShadowMargin(style);
        var cap = (int)MathF.Ceiling(MathF.Min(style.Radius, height * 0.5f) + side) + 1;
        var bodyWidth = (2 * cap) + 2 - (int)(2 * side);
        if (width <= bodyWidth)
        {
            return null;
        }

        return Get(FormattableString.Invariant($"stretch:{surface}:{height}"), () =>
            ShapePainter.RoundedPanel((2 * cap) + 2, height + (int)(top + bottom), style),
            new Vector4(cap, 0f, cap, 0f));
    }

    /// <summary>The stretchable surface of that body size, or the plain one where the body is too narrow for its ends.</summary>
    public static Sprite StretchableOrPlainSurface(UiSurface surface, int width, int height) =>
        StretchableSurface(surface, width, height) ?? Surface(surface, width, height);

    /// <summary>A disc of one colour with an optional ring.</summary>
    public static Sprite Disc(int size, Color fill, Color ring = default, float ringWidth = 0f) =>
        Get(FormattableString.Invariant($"disc:{size}:{fill}:{ring}:{ringWidth}"), () =>
            ShapePainter.Disc(size, fill.ToVector4(), ring.ToVector4(), ringWidth));

    /// <summary>A white glyph with a soft shadow, to be tinted by the image colour.</summary>
    public static Sprite Glyph(UiGlyph glyph, int size) =>
        Get(FormattableString.Invariant($"glyph:{glyph}:{size}"), () => ShapePainter.Glyph(glyph, size, Vector4.One));

    /// <summary>A vertical gradient meant to be stretched over a large area (backgrounds, overlays).</summary>
    public static Sprite Gradient(Color top, Color bottom) =>
        Get(FormattableString.Invariant($"gradient:{top}:{bottom}"), () =>
            ShapePainter.VerticalGradient(256, top.ToVector4(), bottom.ToVector4()));

    private static Sprite Get(string key, Func<PixelCanvas> paint, Vector4 border = default)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(key, out var sprite))
            {
                var canvas = paint();
                sprite = new Sprite(key, canvas.Width, canvas.Height, canvas.ToRgba32(), border);
                Cache.Add(key, sprite);
            }

            return sprite;
        }
    }
}
