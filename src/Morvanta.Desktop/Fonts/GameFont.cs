using Morvanta.Desktop.Hosting;
using Raylib_cs;

namespace Morvanta.Desktop.Fonts;

/// <summary>
/// The font every text is drawn with: a TTF rasterised once at a large size with all of the game's codepoints,
/// mipmapped and filtered so that it stays crisp from small labels to big titles.
/// </summary>
internal sealed class GameFont : IDisposable
{
    /// <summary>Glyph size in the atlas, in pixels; text is scaled down from this.</summary>
    public const int AtlasSize = 96;

    private const int CheckedTextLimit = 4096;

    private readonly HashSet<int> codepoints;
    private readonly DesktopLog log;
    private readonly bool owned;
    private readonly HashSet<string> checkedTexts = new(StringComparer.Ordinal);

    private GameFont(Font font, IEnumerable<int> codepoints, bool owned, DesktopLog log)
    {
        Font = font;
        this.codepoints = [.. codepoints];
        this.owned = owned;
        this.log = log;
    }

    public Font Font { get; }

    /// <summary>Extra space between glyphs at <paramref name="size"/>: the built-in font needs some, a TTF none.</summary>
    public float Spacing(float size) => this.owned ? 0f : size / 10f;

    /// <summary>Width of one line of <paramref name="text"/> at <paramref name="size"/>.</summary>
    public float Measure(string text, float size) =>
        text.Length == 0 ? 0f : Raylib.MeasureTextEx(Font, text, size, Spacing(size)).X;

    /// <summary>Loads <paramref name="file"/>, or the built-in font with a warning when it cannot.</summary>
    public static GameFont Load(string? file, DesktopLog log)
    {
        if (file is not null)
        {
            var codepoints = GameCodepoints.All();
            var font = Raylib.LoadFontEx(file, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font))
            {
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                log.Info($"font {file}: {font.GlyphCount} glyphs");
                return new GameFont(font, codepoints, owned: true, log);
            }

            log.Warning($"cannot load the font {file}; texts fall back to the built-in font");
        }
        else
        {
            log.Warning("no TTF font found; texts use the built-in font, which lacks symbols such as ∞ and →");
        }

        var fallback = Raylib.GetFontDefault();
        return new GameFont(fallback, Enumerable.Range(0x20, 0x5F), owned: false, log);
    }

    /// <summary>Logs, once per character, text the font cannot show.</summary>
    public void ReportMissingGlyphs(string text)
    {
        if (checkedTexts.Count > CheckedTextLimit)
        {
            checkedTexts.Clear();
        }

        if (!checkedTexts.Add(text))
        {
            return;
        }

        foreach (var codepoint in GameCodepoints.MissingFrom(this.codepoints, text))
        {
            this.log.WarningOnce(
                $"glyph {codepoint}",
                $"the font has no glyph for U+{codepoint:X4} '{char.ConvertFromUtf32(codepoint)}'");
        }
    }

    public void Dispose()
    {
        if (this.owned)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
