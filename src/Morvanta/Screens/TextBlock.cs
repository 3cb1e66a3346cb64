namespace Morvanta.Screens;

/// <summary>
/// Room a wrapped text needs, estimated from its length: the game side has no font metrics, so a glyph is taken as a
/// little over half the font size wide (the bold sans of the interface averages less), which errs toward room to spare.
/// </summary>
public static class TextBlock
{
    private const float GlyphWidthPerFontSize = 0.56f;
    private const float LineHeightPerFontSize = 1.25f;

    public static float Height(string text, float width, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(text);
        int perLine = Math.Max(1, (int)(width / (fontSize * GlyphWidthPerFontSize)));
        int lines = 0;
        foreach (string paragraph in text.Split('\n'))
        {
            lines += Math.Max(1, (paragraph.Length + perLine - 1) / perLine);
        }

        return lines * fontSize * LineHeightPerFontSize;
    }
}
