using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Tests.Layout;

/// <summary>A text the player can see in a frame, with the canvas rectangle its glyphs cover and its place in the draw order.</summary>
internal readonly record struct DrawnText(string Value, string Name, Rect Ink, bool IsFloating, int Order)
{
    public override string ToString() => $"'{Value.Replace('\n', ' ')}' ({Name}) at {Ink}";
}

/// <summary>
/// Reads a frame's draw list the way the window draws it: each text laid out in its box with the desktop font's
/// widths, cut to its clip rectangle, and left out when it is faded out or an opaque image drawn after it covers it.
/// </summary>
internal static class DrawnTexts
{
    public static readonly Rect Canvas = new(0f, 0f, Engine.UI.Canvas.ReferenceWidth, Engine.UI.Canvas.ReferenceHeight);

    private const float VisibleAlpha = 0.05f;
    private const float OpaqueAlpha = 0.95f;
    private const string FloatingLayer = "UIEffects";

    public static List<DrawnText> Of(DrawList frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        IReadOnlyList<DrawItem> items = frame.Items;
        var shown = new List<DrawnText>();
        for (int i = 0; i < items.Count; i++)
        {
            DrawItem item = items[i];
            if (item.Kind != DrawItemKind.Text || string.IsNullOrWhiteSpace(item.Value) || item.Color.A < VisibleAlpha)
            {
                continue;
            }

            Rect ink = InkOf(item);
            if (item.Clip is { } clip)
            {
                ink = ink.Intersect(clip);
            }

            if (IsEmpty(ink) || IsEmpty(ink.Intersect(Canvas)) || IsCoveredAfter(items, i, ink))
            {
                continue;
            }

            shown.Add(new DrawnText(item.Value, item.Source.Name, ink, IsFloating(item.Source), i));
        }

        return shown;
    }

    /// <summary>
    /// The HUD's solid surfaces in a frame (cards, buttons, bars, icons): opaque images smaller than a quarter of the
    /// screen, so full-screen backdrops and shades do not count, and none of the floating effects.
    /// </summary>
    public static List<(string Name, Rect Rect)> Panels(DrawList frame) => PanelsFrom(frame, 0);

    /// <summary>
    /// The panels (as <see cref="Panels"/>) drawn over the surface <paramref name="text"/> sits on: after the last
    /// opaque image that covers all its glyphs, so a screen's text is not held against the HUD under that screen.
    /// </summary>
    public static List<(string Name, Rect Rect)> PanelsAbove(DrawList frame, DrawnText text)
    {
        ArgumentNullException.ThrowIfNull(frame);
        int surface = -1;
        for (int i = 0; i < frame.Items.Count; i++)
        {
            DrawItem item = frame.Items[i];
            if (item.Kind == DrawItemKind.Text && item.Source.Name == text.Name && item.Value == text.Value)
            {
                break;
            }

            if (item.Kind == DrawItemKind.Image && item.Color.A >= OpaqueAlpha && Covers(ClippedRect(item), text.Ink))
            {
                surface = i;
            }
        }

        return PanelsFrom(frame, surface + 1);
    }

    private static List<(string Name, Rect Rect)> PanelsFrom(DrawList frame, int first)
    {
        ArgumentNullException.ThrowIfNull(frame);
        float quarter = Canvas.Width * Canvas.Height / 4f;
        return frame.Items
            .Skip(first)
            .Where(i => i.Kind == DrawItemKind.Image && i.Color.A >= OpaqueAlpha && !IsFloating(i.Source))
            .Select(i => (i.Source.Name, Rect: ClippedRect(i)))
            .Where(p => !IsEmpty(p.Rect.Intersect(Canvas)) && p.Rect.Width * p.Rect.Height < quarter)
            .ToList();
    }

    private static Rect ClippedRect(DrawItem item) => item.Clip is { } clip ? item.Rect.Intersect(clip) : item.Rect;

    /// <summary>
    /// The pairs of texts whose glyphs cover each other where the player sees both: a part of the earlier one that an
    /// opaque image drawn between the two hides (a text of the HUD peeking out beside a screen's panel) is no overlap.
    /// </summary>
    public static IEnumerable<(DrawnText A, DrawnText B)> Overlaps(DrawList frame, IReadOnlyList<DrawnText> texts, float tolerance = 2f)
    {
        ArgumentNullException.ThrowIfNull(frame);
        for (int i = 0; i < texts.Count; i++)
        {
            for (int j = i + 1; j < texts.Count; j++)
            {
                Rect overlap = texts[i].Ink.Intersect(texts[j].Ink);
                (DrawnText first, DrawnText last) = texts[i].Order < texts[j].Order ? (texts[i], texts[j]) : (texts[j], texts[i]);
                if (overlap.Width > tolerance && overlap.Height > tolerance && !IsCovered(frame.Items, first.Order, last.Order, overlap))
                {
                    yield return (texts[i], texts[j]);
                }
            }
        }
    }

    /// <summary>Shown texts cut by the canvas's edges (a text wholly off the canvas is not shown at all).</summary>
    public static IEnumerable<DrawnText> OffScreen(IReadOnlyList<DrawnText> texts, float tolerance = 1f) =>
        texts.Where(t => t.Ink.X < Canvas.X - tolerance || t.Ink.Y < Canvas.Y - tolerance ||
            t.Ink.XMax > Canvas.XMax + tolerance || t.Ink.YMax > Canvas.YMax + tolerance);

    /// <summary>The rectangle the glyphs of a text item cover on the canvas (Y up), as the desktop lays it out.</summary>
    public static Rect InkOf(DrawItem item)
    {
        (Vector2 topLeft, Vector2 size) = LayoutOf(item).InkBox();
        // The layout's space is Y down from the box's top-left corner; the canvas is Y up.
        return new Rect(item.Rect.X + topLeft.X, item.Rect.YMax - topLeft.Y - size.Y, size.X, size.Y);
    }

    /// <summary>The font size a text item is drawn at once best fit has shrunk it into its box.</summary>
    public static float FittedFontSize(DrawItem item) => LayoutOf(item).FontSize;

    private static TextLayoutResult LayoutOf(DrawItem item)
    {
        Text? text = item.Text;
        return TextLayout.Layout(
            item.Value ?? "",
            item.Rect.Size,
            item.FontSize,
            text?.LineSpacing ?? 1f,
            text?.Alignment ?? TextAnchor.UpperLeft,
            text?.Wrap ?? true,
            text?.BestFit ?? false,
            GameFontWidths.Measure,
            TextAppearance.Scale);
    }

    private static bool IsCoveredAfter(IReadOnlyList<DrawItem> items, int index, Rect ink) => IsCovered(items, index, items.Count, ink);

    /// <summary>Whether an opaque image drawn after the item <paramref name="from"/> and before <paramref name="to"/> hides all of <paramref name="ink"/>.</summary>
    private static bool IsCovered(IReadOnlyList<DrawItem> items, int from, int to, Rect ink)
    {
        for (int j = from + 1; j < to; j++)
        {
            DrawItem later = items[j];
            if (later.Kind == DrawItemKind.Image && later.Color.A >= OpaqueAlpha && later.FillAmount >= 1f &&
                Covers(later.Clip is { } clip ? later.Rect.Intersect(clip) : later.Rect, ink))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the object belongs to the floating-effects layer (flying texts and icons).</summary>
    private static bool IsFloating(GameObject source)
    {
        for (Transform? t = source.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.Name == FloatingLayer)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsEmpty(Rect rect) => rect.Width <= 0f || rect.Height <= 0f;

    private static bool Covers(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;
}
