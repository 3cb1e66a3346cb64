namespace Morvanta.Screens;

/// <summary>
/// How many lines a message takes once wrapped between words at a width, without the font at hand: every character
/// counts as wide as the font's broad letters, so the estimate errs towards more lines, never fewer.
/// </summary>
public static class MessageLines
{
    /// <summary>Width of one character in ems: above the bold font's average over letters, digits and spaces.</summary>
    private const float CharacterEms = 0.72f;

    public static int Estimate(string text, float width, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(text);
        float characterWidth = CharacterEms * fontSize;
        int perLine = Math.Max(1, (int)(width / characterWidth));
        int lines = 0;
        foreach (string paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            lines += WrappedLength(paragraph, perLine);
        }

        return lines;
    }

    private static int WrappedLength(string paragraph, int perLine)
    {
        int lines = 1;
        int used = 0;
        foreach (string word in paragraph.Split(' '))
        {
            int needed = used == 0 ? word.Length : used + 1 + word.Length;
            if (used > 0 && needed > perLine)
            {
                lines++;
                used = word.Length;
            }
            else
            {
                used = needed;
            }
        }

        return lines;
    }
}
