using System.Numerics;

namespace Morvanta.Content.Ui;

/// <summary>Paints the generated shapes of the interface: rounded panels, pills, discs and gradients.</summary>
public static class ShapePainter
{
    private static readonly Vector4 ShadowColour = new(0f, 0.02f, 0.05f, 0.55f);

    /// <summary>
    /// Margin that a panel of this style keeps around its body for the shadow; the body occupies the canvas minus
    /// this margin on each side (more below, where the shadow falls).
    /// </summary>
    public static (float Side, float Top, float Bottom) ShadowMargin(PanelStyle style) =>
        style.ShadowSize <= 0f ? (0f, 0f, 0f) : (style.ShadowSize, style.ShadowSize * 0.5f, style.ShadowSize * 1.5f);

    /// <summary>A rounded rectangle with a vertical gradient, optional border, soft shadow and a faint top sheen.</summary>
    public static PixelCanvas RoundedPanel(int width, int height, PanelStyle style)
    {
        var canvas = new PixelCanvas(width, height);
        var (side, top, bottom) = ShadowMargin(style);
        var bodyTop = top;
        var bodyHeight = height - top - bottom;
        var halfSize = new Vector2((width - (2f * side)) * 0.5f, bodyHeight * 0.5f);
        var centre = new Vector2(width * 0.5f, bodyTop + halfSize.Y);
        using var sampled = new SampledDistance(Sdf.RoundedBox(centre, halfSize, style.Radius), width, height);
        var body = sampled.Lookup;

        if (style.ShadowSize > 0f)
        {
            var shadow = Sdf.Offset(Sdf.Grow(body, -style.ShadowSize * 0.15f), new Vector2(0f, style.ShadowSize * 0.5f));
            canvas.Fill(shadow, ShadowColour, style.ShadowSize * 1.2f);
        }

        Func<Vector2, Vector4> gradient = p =>
            Vector4.Lerp(style.Top, style.Bottom, Math.Clamp((p.Y - bodyTop) / MathF.Max(1f, bodyHeight), 0f, 1f));

        if (style.BorderWidth > 0f && style.Border.W > 0f)
        {
            canvas.Fill(body, style.Border);
            canvas.Fill(Sdf.Grow(body, -style.BorderWidth), gradient);
        }
        else
        {
            canvas.Fill(body, gradient);
        }

        // A faint highlight fading out down the upper half reads as a soft glossy curve.
        var sheenDepth = bodyHeight * 0.5f;
        canvas.Fill(
            Sdf.Grow(body, -MathF.Max(2f, style.BorderWidth + 2f)),
            p => new Vector4(1f, 1f, 1f, 0.12f * (1f - SampleSmooth((p.Y - bodyTop) / sheenDepth))));
        return canvas;
    }

    /// <summary>A filled disc with an optional ring, on a square canvas.</summary>
    public static PixelCanvas Disc(int size, Vector4 fill, Vector4 ring = default, float ringWidth = 0f)
    {
        var canvas = new PixelCanvas(size, size);
        var centre = new Vector2(size * 0.5f);
        var radius = (size * 0.5f) - 1f;
        canvas.Fill(Sdf.Circle(centre, radius), fill);
        if (ringWidth > 0f && ring.W > 0f)
        {
            canvas.Fill(Sdf.Ring(centre, radius - (ringWidth * 0.5f), ringWidth), ring);
        }

        return canvas;
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>, meant to be stretched.</summary>
    public static PixelCanvas VerticalGradient(int height, Vector4 top, Vector4 bottom)
    {
        var canvas = new PixelCanvas(4, height);
        canvas.Fill(_ => -1f, p => Vector4.Lerp(top, bottom, Math.Clamp(p.Y / height, 0f, 1f)));
        return canvas;
    }

    /// <summary>A glyph centred on a square canvas, filling <paramref name="fraction"/> of it, with a soft drop shadow.</summary>
    public static PixelCanvas Glyph(UiGlyph glyph, int size, Vector4 colour, float fraction = 0.86f)
    {
        var canvas = new PixelCanvas(size, size);
        PaintGlyph(canvas, glyph, colour, fraction);
        return canvas;
    }

    /// <summary>Paints a glyph with its soft drop shadow over the middle of a square canvas, filling <paramref name="fraction"/> of it.</summary>
    public static void PaintGlyph(PixelCanvas canvas, UiGlyph glyph, Vector4 colour, float fraction)
    {
        var size = canvas.Width;
        var glyphSize = size * fraction;
        var offset = new Vector2((size - glyphSize) * 0.5f);
        using var sampled = new SampledDistance(Sdf.Offset(GlyphShapes.For(glyph, glyphSize), offset), size, size);
        var shape = sampled.Lookup;
        canvas.Fill(Sdf.Offset(shape, new Vector2(0f, size * 0.03f)), new Vector4(0f, 0f, 0f, 0.3f), MathF.Max(1.5f, size * 0.04f));
        canvas.Fill(shape, colour);
    }

    private static float SampleSmooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - (2f * x));
    }
}
