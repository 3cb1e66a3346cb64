/*
 * Draws UI text items and reports the area they can cover. An item that carries a text object gets
 * its layout from a cache, which Draw and Extent share through LayoutOf; an item without one is
 * laid out anew on each call. Draw paints shadow, outline and fill as separate passes of the same
 * lines. Extent has to allow for each pass, so a change to the offsets in one belongs in the other
 * too.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Morvanta.Desktop.Fonts;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EngineText = Morvanta.Engine.UI.Text;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// Draws UI texts with the game font: laid out by alignment, wrapping and best fit (cached per label until its
/// text or box changes), with an optional drop shadow and outline, rotated about the box's centre.
/// </summary>
internal sealed class TextDrawer(GameFont font)
{
    /// <summary>
    /// Signs for the four diagonal outline copies: a distance of (2, 1) gives offsets (2, 1), (-2,
    /// 1), (2, -1) and (-2, -1).
    /// </summary>
    private static readonly Vector2[] OutlineCorners = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    /// <summary>
    /// Weak keys: a cached layout does not keep its label alive and goes once the label is
    /// collected.
    /// </summary>
    private readonly ConditionalWeakTable<EngineText, CachedLayout> layouts = [];
    private readonly Func<string, float, float> measure = font.Measure;

    public void Draw(in DrawItem item)
    {
        var value = item.Value;
        // Zero alpha can skip the shadow and outline too, since their alpha is multiplied by it.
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
            var label = TextLayout.Layout(value, size, item.FontSize, 1f, TextAnchor.UpperLeft, true, false, measure);
            DrawLines(label, rect, centre, Vector2.Zero, 0f, CanvasSpace.ToRaylib(item.Color));
            return;
        }

        var layout = LayoutOf(text, size);
        // The angle changes sign because the canvas has Y down.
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
            // The corners already supply both signs, so only the size of the distance counts.
            var d = new Vector2(MathF.Abs(text.OutlineDistance.X), MathF.Abs(text.OutlineDistance.Y));
            var colour = Faded(outline, alpha);
            foreach (var corner in OutlineCorners)
            {
                DrawLines(layout, rect, centre, corner * d, rotation, colour);
            }
        }

        // The fill comes last so that it covers the shadow and outline copies.
        DrawLines(layout, rect, centre, Vector2.Zero, rotation, CanvasSpace.ToRaylib(item.Color));
    }

    /// <summary>
    /// Where a text item's glyphs, shadow and outline can land, unrotated, in the Y-down canvas space: its
    /// rectangle and every laid-out line (a line may be wider than the rectangle).
    /// </summary>
    public Rectangle Extent(in DrawItem item)
    {
        var rect = CanvasSpace.ToDrawRect(item.Rect);
        var value = item.Value;
        if (string.IsNullOrEmpty(value))
        {
            return rect;
        }

        var size = new Vector2(rect.Width, rect.Height);
        // For a text object this may fill the cache, and Draw reuses the result while the key
        // stays equal.
        var layout = item.Text is { } text
            ? LayoutOf(text, size)
            : TextLayout.Layout(value, size, item.FontSize, 1f, TextAnchor.UpperLeft, true, false, measure);
        // Starting from the rectangle, the bounds can only grow, even when the lines are shorter.
        float left = rect.X, top = rect.Y, right = rect.X + rect.Width, bottom = rect.Y + rect.Height;
        foreach (var line in layout.Lines)
        {
            var x = rect.X + line.TopLeft.X;
            var y = rect.Y + line.TopLeft.Y;
            left = MathF.Min(left, x);
            top = MathF.Min(top, y);
            right = MathF.Max(right, x + measure(line.Text, layout.FontSize));
            bottom = MathF.Max(bottom, y + layout.FontSize);
        }

        // Glyphs may reach a little past their advance and line; shadow and outline are drawn offset.
        var reach = layout.FontSize * 0.25f;
        if (item.Text is { } drawn)
        {
            // The larger offset is enough, as shadow and outline each start from the unshifted
            // text. At size 20 with shadow (3, -4) and outline (1, 1), reach is 5 + 4 = 9, so
            // width and height each grow by 18.
            reach += MathF.Max(
                drawn.ShadowColor is null ? 0f : MathF.Max(MathF.Abs(drawn.ShadowDistance.X), MathF.Abs(drawn.ShadowDistance.Y)),
                drawn.OutlineColor is null ? 0f : MathF.Max(MathF.Abs(drawn.OutlineDistance.X), MathF.Abs(drawn.OutlineDistance.Y)));
        }

        return new Rectangle(left - reach, top - reach, right - left + (2f * reach), bottom - top + (2f * reach));
    }

    private static Color Faded(Morvanta.Engine.Core.Color colour, float alpha) =>
        CanvasSpace.ToRaylib(colour with { A = colour.A * alpha });

    private void DrawLines(TextLayoutResult layout, Rectangle rect, Vector2 centre, Vector2 offset, float rotation, Color colour)
    {
        var spacing = font.Spacing(layout.FontSize);
        foreach (var line in layout.Lines)
        {
            var topLeft = new Vector2(rect.X, rect.Y) + line.TopLeft + offset;
            // Raylib puts the origin point at the position and turns the text about it. With
            // centre (100, 50) and top left (60, 40) the origin is (40, 10), so unrotated text
            // starts at (60, 40).
            Raylib.DrawTextPro(font.Font, line.Text, centre, centre - topLeft, rotation, layout.FontSize, spacing, colour);
        }
    }

    private TextLayoutResult LayoutOf(EngineText text, Vector2 size)
    {
        var key = new LayoutKey(
            text.Value, size, text.FontSize, text.LineSpacing, text.Alignment, text.Wrap, text.BestFit, TextAppearance.Scale);
        if (layouts.TryGetValue(text, out var cached) && cached.Key == key)
        {
            return cached.Result;
        }

        // Reached only when the layout is stale or new, so an unchanged label is not checked again
        // each frame.
        font.ReportMissingGlyphs(text.Value);
        var result = TextLayout.Layout(
            text.Value, size, text.FontSize, text.LineSpacing, text.Alignment, text.Wrap, text.BestFit, measure, key.Scale);
        layouts.AddOrUpdate(text, new CachedLayout(key, result));
        return result;
    }

    /// <summary>
    /// Holds each input of the cached layout, compared by value; an input left out would let a
    /// stale layout be drawn.
    /// </summary>
    private readonly record struct LayoutKey(
        string Value, Vector2 Size, float FontSize, float LineSpacing, TextAnchor Alignment, bool Wrap, bool BestFit, float Scale);

    private sealed record CachedLayout(LayoutKey Key, TextLayoutResult Result);
}
