/*
 * Feeds HudDamage made-up frames and checks the rectangles it reports for redrawing and the cover
 * it computes for a patch. Frame plays one whole frame, and hud remembers it, so each call is
 * judged against the one before; patches holds the last call's result only.
 */
using Morvanta.Desktop.Rendering;
using Morvanta.Desktop.Rendering.Composition;
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;

namespace Morvanta.Desktop.Tests.Rendering.Composition;

public sealed class HudDamageTests
{
    private readonly HudDamage hud = new();
    private readonly List<PixelRect> patches = [];

    [Fact]
    public void A_changed_item_damages_its_old_and_new_bounds_and_an_insertion_everything_drawn_after_it()
    {
        var (a, b, c, inserted) = (new object(), new object(), new object(), new object());
        Frame((a, 1f, new(0, 0, 10, 10)), (b, 1f, new(20, 0, 10, 10)), (c, 1f, new(40, 0, 10, 10)));
        Frame((a, 1f, new(0, 0, 10, 10)), (b, 1f, new(20, 0, 10, 10)), (c, 1f, new(40, 0, 10, 10)));
        Assert.Empty(patches);

        Frame((a, 1f, new(0, 0, 10, 10)), (b, 0.5f, new(20, 5, 10, 10)), (c, 1f, new(40, 0, 10, 10)));
        // Old bounds come first, then the new ones; a and c are unchanged and add nothing.
        Assert.Equal([new(20, 0, 10, 10), new(20, 5, 10, 10)], patches);

        // b and c follow the insertion, so each is listed twice although neither changed. Only a,
        // drawn before it, is left out.
        Frame((a, 1f, new(0, 0, 10, 10)), (inserted, 1f, new(60, 0, 10, 10)), (b, 0.5f, new(20, 5, 10, 10)), (c, 1f, new(40, 0, 10, 10)));
        Assert.Equal(
            [new(60, 0, 10, 10), new(20, 5, 10, 10), new(40, 0, 10, 10), new(20, 5, 10, 10), new(40, 0, 10, 10)],
            patches);

        Frame((a, 1f, new(0, 0, 10, 10)));
        Assert.Equal([new(60, 0, 10, 10), new(20, 5, 10, 10), new(40, 0, 10, 10)], patches);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(40)]
    public void The_cover_holds_every_pixel_an_item_may_draw_in_the_patch_once_and_no_other(int count)
    {
        var random = new Random(count);
        // The furthest edge is 89 + 29 = 118, so the 120 by 120 scan below sees every item whole.
        var items = Enumerable.Range(0, count)
            .Select(_ => (new object(), 1f, new PixelRect(random.Next(0, 90), random.Next(0, 90), random.Next(1, 30), random.Next(1, 30))))
            .ToArray();
        Frame(items);
        var patch = new PixelRect(10, 15, 70, 60);

        var cover = hud.Cover(patch);

        for (var y = 0; y < 120; y++)
        {
            for (var x = 0; x < 120; x++)
            {
                var pixel = new PixelRect(x, y, 1, 1);
                var drawn = pixel.Overlaps(patch) && items.Any(i => i.Item3.Overlaps(pixel));
                // Counting, not just testing for a hit, also catches cover rectangles that overlap
                // and would draw a pixel twice.
                Assert.Equal(drawn ? 1 : 0, cover.Count(r => r.Overlaps(pixel)));
            }
        }
    }

    private void Frame(params (object Key, float Alpha, PixelRect Bounds)[] items)
    {
        // Add and EndFrame both append to patches, so it must be emptied before either runs.
        patches.Clear();
        hud.BeginFrame();
        foreach (var (key, alpha, bounds) in items)
        {
            var state = DrawnState.Of(new DrawItem { Kind = DrawItemKind.Image, Color = new Color(1f, 1f, 1f, alpha) });
            hud.Add(key, state, bounds, patches);
        }

        hud.EndFrame(patches);
    }
}
