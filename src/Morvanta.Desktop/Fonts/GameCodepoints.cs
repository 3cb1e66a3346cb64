namespace Morvanta.Desktop.Fonts;

/// <summary>
/// Every character the game prints: printable ASCII, Latin-1 letters and signs, and the symbols its texts use
/// (infinity, arrows, stars, ticks, bullets, dashes, ellipsis). A glyph missing here is drawn as '?'.
/// </summary>
internal static class GameCodepoints
{
    private const string Symbols = "∞→←↑↓★☆✓✔×•…–—‘’“”€£¥©®™°±·÷✕✖❤♥⚡⏱⌛⏳";

    public static int[] All()
    {
        var codepoints = new SortedSet<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            codepoints.Add(c);
        }

        for (var c = 0xA0; c <= 0xFF; c++)
        {
            codepoints.Add(c);
        }

        foreach (var rune in Symbols.EnumerateRunes())
        {
            codepoints.Add(rune.Value);
        }

        return [.. codepoints];
    }

    /// <summary>Adds the characters of <paramref name="text"/> that are not in <paramref name="codepoints"/>.</summary>
    public static IEnumerable<int> MissingFrom(IReadOnlySet<int> codepoints, string text) =>
        text.EnumerateRunes().Select(r => r.Value).Where(v => v >= 0x20 && !codepoints.Contains(v)).Distinct();
}
