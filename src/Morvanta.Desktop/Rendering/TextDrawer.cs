using System.Numerics;
using System.Runtime.CompilerServices;
using Morvanta.Desktop.Fonts;
using Morvanta.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EngineText = Morvanta.Engine.Text;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// Draws UI texts with the game font: laid out by alignment, wrapping and best fit (cached per label until its
/// text or box changes), with an optional drop shadow and outline, rotated about the box's centre.
/// </summary>
internal sealed class TextDrawer(GameFont font)
{
    private static readonly Vector2[] OutlineCorners = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    private readonly ConditionalWeakTable<EngineText, CachedLayout> _layouts = [];
    private readonly Func<string, float, float> _measure = font.Measure;

    public void Draw(in DrawItem item)
    {
        var value = item.Value;
        if (string.IsNullOrEmpty(value) || item.Color.A <= 0f)
        {
            return;
        }

        var rect = CanvasSpace.ToDrawRect(item.Rect);
        var size = new Vector2(rect.Width, rect.Height);
        var centre = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        if (item.Text is not { } text)
        {
            // Immediate-mode labels: top-left aligned, wrapped to their rectangle, never cached.
            var label = TextLayout.Layout(value, size, item.FontSize, 1f, TextAnchor.UpperLeft, true, false, _measure);
            DrawLines(label, rect, centre, Vector2.Zero, 0f, CanvasSpace.ToRaylib(item.Color));
            return;
        }

        var layout = LayoutOf(text, size);
        var rotation = -item.Rotation;
        var alpha = item.Color.A;
        if (text.ShadowColor is { } shadow)
        {
            // Engine offsets are Y up.
            var offset = new Vector2(text.ShadowDistance.X, -text.ShadowDistance.Y);
            DrawLines(layout, rect, centre, offset, rotation, Faded(shadow, alpha));
        }

        if (text.OutlineColor is { } outline)
        {
            var d = new Vector2(MathF.Abs(text.OutlineDistance.X), MathF.Abs(text.OutlineDistance.Y));
            var colour = Faded(outline, alpha);
            foreach (var corner in OutlineCorners)
            {
                DrawLines(layout, rect, centre, corner * d, rotation, colour);
            }
        }

        DrawLines(layout, rect, centre, Vector2.Zero, rotation, CanvasSpace.ToRaylib(item.Color));
    }

    private static Color Faded(Morvanta.Engine.Color colour, float alpha) =>
        CanvasSpace.ToRaylib(colour with { A = colour.A * alpha });

    private void DrawLines(TextLayoutResult layout, Rectangle rect, Vector2 centre, Vector2 offset, float rotation, Color colour)
    {
        var spacing = font.Spacing(layout.FontSize);
        foreach (var line in layout.Lines)
        {
            var topLeft = new Vector2(rect.X, rect.Y) + line.TopLeft + offset;
            Raylib.DrawTextPro(font.Font, line.Text, centre, centre - topLeft, rotation, layout.FontSize, spacing, colour);
        }
    }

    private TextLayoutResult LayoutOf(EngineText text, Vector2 size)
    {
        var key = new LayoutKey(
            text.Value, size, text.FontSize, text.LineSpacing, text.Alignment, text.Wrap, text.BestFit);
        if (_layouts.TryGetValue(text, out var cached) && cached.Key == key)
        {
            return cached.Result;
        }

        font.ReportMissingGlyphs(text.Value);
        var result = TextLayout.Layout(
            text.Value, size, text.FontSize, text.LineSpacing, text.Alignment, text.Wrap, text.BestFit, _measure);
        _layouts.AddOrUpdate(text, new CachedLayout(key, result));
        return result;
    }

    private readonly record struct LayoutKey(
        string Value, Vector2 Size, float FontSize, float LineSpacing, TextAnchor Alignment, bool Wrap, bool BestFit);

    private sealed record CachedLayout(LayoutKey Key, TextLayoutResult Result);
}
