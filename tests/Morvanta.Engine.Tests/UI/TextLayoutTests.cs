/*
 * Checks TextLayout.Layout's line placement, wrapping, font sizing and ink box. Each test passes
 * Mono as the measuring function, so expected numbers follow from arithmetic instead of a real
 * font: at size 20 a character is 10 wide. The two booleans passed to Layout switch wrapping and
 * best fit, in that order.
 */
using System.Numerics;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Tests.UI;

public sealed class TextLayoutTests
{
    /// <summary>Every character is half the font size wide.</summary>
    private static readonly Func<string, float, float> Mono = (text, size) => text.Length * size / 2f;

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 40f, 30f)]
    [InlineData(TextAnchor.LowerRight, 80f, 60f)]
    [InlineData(TextAnchor.MiddleRight, 80f, 30f)]
    public void A_line_is_placed_by_its_alignment(TextAnchor alignment, float left, float top)
    {
        // The line measures 40 by 20 in a 120 by 80 box, leaving 80 and 60 spare: centring takes
        // half of each, lower right takes all.
        var layout = TextLayout.Layout("abcd", new Vector2(120, 80), 20, 1f, alignment, true, false, Mono);

        Assert.Equal(new PlacedLine("abcd", new Vector2(left, top), 40f), Assert.Single(layout.Lines));
    }

    [Fact]
    public void Wrapping_breaks_between_words_and_keeps_explicit_breaks()
    {
        var layout = TextLayout.Layout(
            "aa bb cc\ndd", new Vector2(60, 200), 20, 1.5f, TextAnchor.UpperLeft, true, false, Mono);

        // "aa bb" is 50 wide and fits in 60; adding " cc" would make 80.
        Assert.Equal(["aa bb", "cc", "dd"], layout.Lines.Select(l => l.Text));
        // Rows advance by font size times line spacing: 20 * 1.5 = 30.
        Assert.Equal([0f, 30f, 60f], layout.Lines.Select(l => l.TopLeft.Y));
    }

    [Fact]
    public void Without_wrapping_a_long_line_stays_whole()
    {
        var layout = TextLayout.Layout("aa bb cc", new Vector2(20, 20), 20, 1f, TextAnchor.UpperLeft, false, false, Mono);

        Assert.Equal("aa bb cc", Assert.Single(layout.Lines).Text);
    }

    [Theory]
    [InlineData("abcdefgh", 40f, 20f)]
    [InlineData("abcdefghijklmnopqrstuvwxyz", 40f, 20f)]
    [InlineData("ab", 40f, 40f)]
    public void Best_fit_shrinks_to_fit_but_never_below_half(string text, float fontSize, float expected)
    {
        var layout = TextLayout.Layout(text, new Vector2(80, 40), fontSize, 1f, TextAnchor.MiddleCenter, false, true, Mono);

        // Eight characters at size 20 fill the 80 width exactly; 26 would need 260, so the
        // half-size floor holds. The range accepts a size up to a tenth below the ideal.
        Assert.InRange(layout.FontSize, expected * 0.9f, expected);
    }

    /// <summary>
    /// A larger text size grows a text by up to its factor, only as far as it still fits its box in no more lines; a
    /// text that overflows at its own size stays as it is.
    /// </summary>
    [Theory]
    [InlineData("room to grow", "ab", 200f, 100f, true, 1.5f, 30f, 30f, 1)]
    [InlineData("no growth asked", "ab", 200f, 100f, true, 1f, 20f, 20f, 1)]
    [InlineData("stopped by the width", "abcd", 50f, 100f, true, 1.5f, 24f, 25f, 1)]
    [InlineData("would wrap onto a new line", "aa bb", 60f, 200f, true, 1.5f, 22.5f, 24f, 1)]
    [InlineData("overflows already", "aa bb cc", 20f, 20f, false, 1.5f, 20f, 20f, 1)]
    public void A_larger_text_size_grows_a_text_only_within_its_box_and_lines(
        string reason, string text, float width, float height, bool wrap, float scale, float least, float most, int lines)
    {
        // Width caps "abcd" at 50 / (4 / 2) = 25, and "aa bb" at 60 / (5 / 2) = 24 before it would
        // wrap.
        var layout = TextLayout.Layout(text, new Vector2(width, height), 20, 1f, TextAnchor.UpperLeft, wrap, false, Mono, scale);

        Assert.True(layout.FontSize >= least && layout.FontSize <= most, $"{reason}: drawn at {layout.FontSize}");
        Assert.Equal(lines, layout.Lines.Count);
    }

    [Fact]
    public void The_ink_box_spans_the_widest_line_and_every_row()
    {
        var layout = TextLayout.Layout("ab\nabcd", new Vector2(200, 100), 20, 1.5f, TextAnchor.MiddleCenter, false, false, Mono);

        // The height is 30 + 20 = 50, since spacing adds nothing after the last row; centring
        // gives (200 - 40) / 2 = 80 and (100 - 50) / 2 = 25.
        Assert.Equal((new Vector2(80f, 25f), new Vector2(40f, 50f)), layout.InkBox());
    }
}
