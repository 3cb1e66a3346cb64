using System.Numerics;

namespace Morvanta.Engine.UI;

/// <summary>
/// Breaks a label into lines (at '\n' and, when wrapping, between words at the rectangle's width), shrinks it
/// for best fit, and places each line by the label's alignment. Works in a top-left, Y-down space: the
/// rectangle's origin is its top-left corner. The desktop draws with it; the headless host checks layouts with it.
/// </summary>
public static class TextLayout
{
    private const float MinimumBestFitRatio = 0.5f;

    /// <summary>
    /// Lays out <paramref name="text"/>; <paramref name="measure"/> gives a string's width at a font size. A
    /// <paramref name="scale"/> above 1 grows the text by up to that factor, as far as it still fits its box in as many
    /// lines as at its own size, so a larger text size never spills a text out of its box nor pushes it onto a new line.
    /// </summary>
    public static TextLayoutResult Layout(
        string text,
        Vector2 size,
        float fontSize,
        float lineSpacing,
        TextAnchor alignment,
        bool wrap,
        bool bestFit,
        Func<string, float, float> measure,
        float scale = 1f)
    {
        var lines = Break(text, size.X, fontSize, wrap, measure);
        if (bestFit)
        {
            var minimum = fontSize * MinimumBestFitRatio;
            while (fontSize > minimum && !Fits(lines, size, fontSize, lineSpacing, measure))
            {
                fontSize = MathF.Max(minimum, fontSize * 0.9f);
                lines = Break(text, size.X, fontSize, wrap, measure);
            }
        }

        if (scale > 1f)
        {
            (fontSize, lines) = Grown(text, size, fontSize, lines, lineSpacing, wrap, measure, scale);
        }

        var lineHeight = fontSize * lineSpacing;
        var blockHeight = (lines.Count - 1) * lineHeight + fontSize;
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = row switch
        {
            0 => 0f,
            1 => (size.Y - blockHeight) / 2f,
            _ => size.Y - blockHeight,
        };
        var placed = new List<PlacedLine>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            var width = measure(lines[i], fontSize);
            var left = column switch
            {
                0 => 0f,
                1 => (size.X - width) / 2f,
                _ => size.X - width,
            };
            placed.Add(new PlacedLine(lines[i], new Vector2(left, top + (i * lineHeight)), width));
        }

        return new TextLayoutResult(placed, fontSize);
    }

    /// <summary>The largest size up to <paramref name="scale"/> times <paramref name="fontSize"/> that fits the box in no more lines than <paramref name="lines"/>; a text that overflows at its own size stays as it is.</summary>
    private static (float FontSize, List<string> Lines) Grown(
        string text, Vector2 size, float fontSize, List<string> lines, float lineSpacing, bool wrap, Func<string, float, float> measure, float scale)
    {
        if (!Fits(lines, size, fontSize, lineSpacing, measure))
        {
            return (fontSize, lines);
        }

        for (var grown = fontSize * scale; grown > fontSize * 1.01f; grown *= 0.95f)
        {
            var grownLines = Break(text, size.X, grown, wrap, measure);
            if (grownLines.Count <= lines.Count && Fits(grownLines, size, grown, lineSpacing, measure))
            {
                return (grown, grownLines);
            }
        }

        return (fontSize, lines);
    }

    private static bool Fits(
        List<string> lines, Vector2 size, float fontSize, float lineSpacing, Func<string, float, float> measure) =>
        ((lines.Count - 1) * fontSize * lineSpacing) + fontSize <= size.Y + 0.5f &&
        lines.All(line => measure(line, fontSize) <= size.X + 0.5f);

    private static List<string> Break(string text, float width, float fontSize, bool wrap, Func<string, float, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (!wrap || measure(paragraph, fontSize) <= width)
            {
                lines.Add(paragraph);
                continue;
            }

            var current = string.Empty;
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && measure(candidate, fontSize) > width)
                {
                    lines.Add(current);
                    current = word;
                }
                else
                {
                    current = candidate;
                }
            }

            lines.Add(current);
        }

        return lines;
    }
}

/// <summary>Lines with their top-left corners, and the font size they are drawn at.</summary>
public sealed record TextLayoutResult(IReadOnlyList<PlacedLine> Lines, float FontSize)
{
    /// <summary>
    /// The box the glyphs cover, in the layout's top-left, Y-down space; empty when no line has glyphs.
    /// </summary>
    public (Vector2 TopLeft, Vector2 Size) InkBox()
    {
        var inked = Lines.Where(line => line.Width > 0f).ToList();
        if (inked.Count == 0)
        {
            return (Vector2.Zero, Vector2.Zero);
        }

        var left = inked.Min(line => line.TopLeft.X);
        var right = inked.Max(line => line.TopLeft.X + line.Width);
        var top = inked.Min(line => line.TopLeft.Y);
        var bottom = inked.Max(line => line.TopLeft.Y) + FontSize;
        return (new Vector2(left, top), new Vector2(right - left, bottom - top));
    }
}

/// <summary>One laid-out line: its text, its top-left corner and its measured width.</summary>
public readonly record struct PlacedLine(string Text, Vector2 TopLeft, float Width);
