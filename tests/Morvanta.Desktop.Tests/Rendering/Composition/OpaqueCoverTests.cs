/*
 * Checks which window pixels OpaqueCover reports as hidden behind a drawn item. Panel builds a
 * sprite with a chosen band of opaque rows, Item places it at Place, and cover.Of answers with a
 * PixelRect of left, top, width and height. Because a window pixel equals a canvas unit here, the
 * expected numbers follow from Place and the rows; they lie 2 pixels inside the item's opaque
 * edges.
 */
using System.Numerics;
using Morvanta.Desktop.Rendering;
using Morvanta.Desktop.Rendering.Composition;
using Morvanta.Desktop.Window;
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Desktop.Tests.Rendering.Composition;

public sealed class OpaqueCoverTests
{
    /// <summary>The canvas at its own size: one window pixel per canvas unit.</summary>
    private static readonly Letterbox Canvas = Letterbox.Fit(1080, 1920);

    /// <summary>Drawn from the top of the canvas: 200 wide, 1000 high.</summary>
    private static readonly Rect Place = new(100f, 920f, 200f, 1000f);

    private static readonly PixelRect Bounds = new(0, 0, 1080, 1920);

    private readonly GameLoop loop = new();
    private readonly OpaqueCover cover = new();

    [Fact]
    public void A_sliced_panel_hides_the_world_only_across_its_opaque_rows_inside_the_border()
    {
        // 100 rows stretched over 1000 units: opaque rows 20..80 land at 200..800, the side borders are 4 wide.
        var panel = Panel(opaqueFrom: 20, opaqueTo: 80);

        // Across, 100..300 less the 4 wide borders is 104..296, and 2 pixels in from each side
        // gives 106..294, 188 wide. Down, 200..800 becomes 202..798, 596 high.
        Assert.Equal(new PixelRect(106, 202, 188, 596), cover.Of(Item(panel, ImageType.Sliced), Canvas, Bounds));
    }

    [Fact]
    public void A_translucent_texel_in_the_centre_splits_the_opaque_rows_and_the_longer_run_counts()
    {
        var panel = Panel(opaqueFrom: 20, opaqueTo: 80);
        // Alpha of row 30, column 5, which lies between the side borders; 254 is just short of
        // opaque.
        panel.Pixels[((30 * panel.Width) + 5) * 4 + 3] = 254;
        panel.MarkChanged();

        // Rows 20..30 and 31..80 remain. The longer run lands at 310..800, which 2 pixels in is
        // 312..798, 486 high.
        Assert.Equal(new PixelRect(106, 312, 188, 486), cover.Of(Item(panel, ImageType.Sliced), Canvas, Bounds));
    }

    [Fact]
    public void Translucent_turned_filled_or_text_items_hide_nothing()
    {
        // Opaque in all its rows, so each empty answer below comes from the one property that was
        // changed.
        var panel = Panel(opaqueFrom: 0, opaqueTo: 100);

        Assert.True(cover.Of(Item(panel, ImageType.Sliced) with { Color = new Color(1f, 1f, 1f, 0.94f) }, Canvas, Bounds).IsEmpty);
        Assert.True(cover.Of(Item(panel, ImageType.Sliced) with { Rotation = 10f }, Canvas, Bounds).IsEmpty);
        Assert.True(cover.Of(Item(panel, ImageType.Filled), Canvas, Bounds).IsEmpty);
        Assert.True(cover.Of(Item(panel, ImageType.Sliced) with { Kind = DrawItemKind.Text }, Canvas, Bounds).IsEmpty);
    }

    [Fact]
    public void A_simple_sprite_covers_its_whole_rectangle_within_the_items_drawn_bounds()
    {
        var clipped = new PixelRect(0, 0, 1080, 300);

        // A simple sprite has no borders to leave out: 102..298 across. The 2 pixels come off the
        // item's own top edge but not off the clip at 300, so the height is 298.
        Assert.Equal(new PixelRect(102, 2, 196, 298), cover.Of(Item(Panel(0, 100), ImageType.Simple), Canvas, clipped));
    }

    /// <summary>A 10x100 sprite with 4-texel side borders, opaque in rows [from, to) and clear above and below.</summary>
    private static Sprite Panel(int opaqueFrom, int opaqueTo)
    {
        var pixels = new byte[10 * 100 * 4];
        for (var y = opaqueFrom; y < opaqueTo; y++)
        {
            for (var x = 0; x < 10; x++)
            {
                pixels[(((y * 10) + x) * 4) + 3] = 255;
            }
        }

        // Only the sides have a border, so the centre reaches from the first row to the last.
        return new Sprite("panel", 10, 100, pixels, new Vector4(4f, 0f, 4f, 0f));
    }

    private static DrawItem Item(Sprite sprite, ImageType type)
    {
        var image = new GameObject("Panel").AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        return new DrawItem { Kind = DrawItemKind.Image, Image = image, Rect = Place, Color = Color.White };
    }
}
