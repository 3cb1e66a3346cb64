/*
 * Paints glyphs, panels and the game icon in memory and judges them by single pixels and coarse
 * counts, with no reference image. A canvas is read as [x, y] with colours whose W is the alpha,
 * while ToRgba32 and the icon give four bytes a pixel, row after row. The colours passed in are
 * pure channels where a test must tell border, top and bottom apart. Each test paints what it
 * checks, so the tests depend on no order.
 */
using Morvanta.Tests.Effects;
using System.Numerics;
using Morvanta.Content.Ui;

namespace Morvanta.Tests.Content;

public sealed class GeneratedArtTests
{
    public static TheoryData<UiGlyph> Glyphs => new(Enum.GetValues<UiGlyph>());

    [Theory]
    [MemberData(nameof(Glyphs))]
    public void Every_glyph_paints_a_centred_shape_with_clear_corners(UiGlyph glyph)
    {
        var canvas = ShapePainter.Glyph(glyph, 64, Vector4.One);

        var covered = 0;
        var (min, max) = (new Vector2(64f), Vector2.Zero);
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                if (canvas[x, y].W > 0.5f)
                {
                    covered++;
                    min = Vector2.Min(min, new Vector2(x, y));
                    // The far edge of a pixel is x + 1, so a shape filling columns 0 to 63 spans
                    // 0..64 and centres on 32, not 31.5.
                    max = Vector2.Max(max, new Vector2(x + 1, y + 1));
                }
            }
        }

        // The bounds are 204 and 3072 of 4096 pixels, so neither a nearly empty canvas nor a
        // filled square passes.
        Assert.InRange(covered, 64 * 64 / 20, 64 * 64 * 3 / 4);
        var centre = (min + max) / 2f;
        Assert.True(Vector2.Distance(centre, new Vector2(32f, 32f)) <= 64 * 0.1f, $"{glyph} spans {min}..{max}, off the centre");
        foreach (var (x, y) in new[] { (0, 0), (63, 0), (0, 63), (63, 63) })
        {
            Assert.Equal(0f, canvas[x, y].W);
        }
    }

    [Fact]
    public void Panel_has_border_gradient_and_transparent_corners()
    {
        var style = new PanelStyle(new Vector4(1, 0, 0, 1), new Vector4(0, 0, 1, 1), 20f, new Vector4(0, 1, 0, 1), 4f);
        var canvas = ShapePainter.RoundedPanel(200, 100, style);

        Assert.Equal(0f, canvas[0, 0].W);
        Assert.True(canvas[100, 1].Y > 0.9f, "top edge is border green");
        Assert.True(canvas[100, 10].X > canvas[100, 10].Z, "upper body leans to the top colour");
        Assert.True(canvas[100, 90].Z > canvas[100, 90].X, "lower body leans to the bottom colour");
    }

    [Fact]
    public void A_large_panel_allocates_little_more_than_the_sprite_pixels_it_hands_over()
    {
        const int Width = 1000, Height = 600;
        var style = new PanelStyle(Vector4.One, new Vector4(0, 0, 1, 1), 40f, new Vector4(0, 1, 0, 1), 4f, ShadowSize: 16f);
        // The first painting takes the one-time allocations, which would otherwise count in the
        // measurement below.
        _ = ShapePainter.RoundedPanel(Width, Height, style).ToRgba32();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var pixels = ShapePainter.RoundedPanel(Width, Height, style).ToRgba32();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(Width * Height * 4, pixels.Length);
        // The pixels take 2,400,000 bytes and the limit is 3,000,000. A new buffer of 16-byte
        // Vector4 colours would add 9,600,000 and fail.
        Assert.InRange(allocated, pixels.Length, pixels.Length * 5 / 4);
    }

    [Fact]
    public void Shadow_falls_below_the_body_only()
    {
        var style = new PanelStyle(Vector4.One, Vector4.One, 10f, ShadowSize: 16f);
        var canvas = ShapePainter.RoundedPanel(120, 120, style);
        var (_, top, bottom) = ShapePainter.ShadowMargin(style);

        // The bottom margin starts at 120 - bottom, so this row lies a quarter of the margin below
        // the body.
        Assert.True(canvas[60, 120 - (int)(bottom * 0.75f)].W > 0.05f, "shadow below the body");
        Assert.True(canvas[60, (int)(top / 4)].W < canvas[60, 120 - (int)(bottom * 0.75f)].W, "less shadow above than below");
    }

    [Theory]
    [InlineData(16)]
    [InlineData(22)]
    [InlineData(48)]
    [InlineData(256)]
    public void The_game_icon_is_a_tile_with_clear_corners_and_the_gold_cell_ring_across_it(int size)
    {
        var icon = GameIcon.At(size);

        Assert.Equal((size, size, size * size * 4), (icon.Width, icon.Height, icon.Pixels.Length));
        Assert.InRange(icon.Pixels[3], 0, 8);
        // Row times width plus column, times four, is the pixel's first byte and + 3 its alpha: at
        // size 16 that is (8 * 16 + 8) * 4 + 3 = 547.
        Assert.True(icon.Pixels[(((size / 2 * size) + (size / 2)) * 4) + 3] == 255, "the tile's middle is not opaque");
        // The cell's ring crosses the middle row on both sides of the centre, even where a ring is under two pixels wide.
        var row = Enumerable.Range(0, size).Select(x => IsGold(icon.Pixels, ((size / 2 * size) + x) * 4)).ToArray();
        Assert.Contains(true, row[..(size / 3)]);
        Assert.Contains(true, row[(size * 2 / 3)..]);
    }

    /// <summary>
    /// The limit on blue keeps white and pale grey from passing as gold.
    /// </summary>
    private static bool IsGold(byte[] rgba, int i) => rgba[i] > 190 && rgba[i + 1] > 150 && rgba[i + 2] < 150;
}
