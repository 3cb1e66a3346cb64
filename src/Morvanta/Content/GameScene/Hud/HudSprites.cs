using System.Numerics;
using Morvanta.Content.Ui;
using Morvanta.Engine.Rendering;

namespace Morvanta.Content.GameScene.Hud;

/// <summary>The grow button's active and inactive icons: the kit's glyphs, and greyed, faded copies of them.</summary>
internal static class HudSprites
{
    private const int IconSize = 96;
    private const float InactiveAlpha = 0.45f;

    public static Sprite CellActive => UiSprites.Glyph(UiGlyph.Cell, IconSize);

    public static Sprite NutritionActive => UiSprites.Glyph(UiGlyph.Bolt, IconSize);

    public static Sprite CellInactive { get; } = Greyed(UiSprites.Glyph(UiGlyph.Cell, IconSize));

    public static Sprite NutritionInactive { get; } = Greyed(UiSprites.Glyph(UiGlyph.Bolt, IconSize));

    /// <summary>The greyed gem that rises under "Not enough" where gems are short.</summary>
    public static Sprite GemInactive { get; } = Greyed(UiSprites.Glyph(UiGlyph.Gem, IconSize));

    /// <summary>
    /// A big action button's surface: the kit's look for <paramref name="surface"/> as a rounded rectangle rather
    /// than a pill, at the same pixel size (body plus shadow margin) as the kit's own sprite.
    /// </summary>
    public static Sprite ActionSurface(UiSurface surface, Vector2 body, float radius)
    {
        PanelStyle style = UiSurfaces.Style(surface, body.Y) with { Radius = radius };
        var (side, top, bottom) = ShapePainter.ShadowMargin(style);
        int width = (int)MathF.Round(body.X) + (int)(2 * side);
        int height = (int)MathF.Round(body.Y) + (int)(top + bottom);
        PixelCanvas canvas = ShapePainter.RoundedPanel(width, height, style);
        return new Sprite($"hud-action:{surface}:{width}x{height}", canvas.Width, canvas.Height, canvas.ToRgba32());
    }

    /// <summary>A grey, faded copy of an RGBA sprite, so a swapped sprite alone shows the button is busy.</summary>
    private static Sprite Greyed(Sprite source)
    {
        byte[] pixels = (byte[])source.Pixels.Clone();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            byte grey = (byte)((pixels[i] * 0.3f) + (pixels[i + 1] * 0.59f) + (pixels[i + 2] * 0.11f));
            pixels[i] = grey;
            pixels[i + 1] = grey;
            pixels[i + 2] = grey;
            pixels[i + 3] = (byte)(pixels[i + 3] * InactiveAlpha);
        }

        return new Sprite(source.Name + ":inactive", source.Width, source.Height, pixels, source.Border);
    }
}
