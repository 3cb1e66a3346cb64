/*
 * Checks when StillWorld moves an item into its still layer and which rectangles it then reports
 * for the still layer and for the frame. Frame plays one whole frame and returns the slot of each
 * item, which IsStill takes afterwards. The world remembers earlier frames, while both patch lists
 * hold only the latest one.
 */
using System.Numerics;
using Morvanta.Desktop.Rendering;
using Morvanta.Desktop.Rendering.Composition;
using Morvanta.Engine.Drawing;

namespace Morvanta.Desktop.Tests.Rendering.Composition;

public sealed class StillWorldTests
{
    /// <summary>
    /// Left and Right never touch; OverLeft shares the square from 50 to 100 with Left.
    /// </summary>
    private static readonly PixelRect Left = new(0, 0, 100, 100);
    private static readonly PixelRect Right = new(300, 0, 100, 100);
    private static readonly PixelRect OverLeft = new(50, 50, 100, 100);

    private readonly StillWorld world = new();
    private readonly List<PixelRect> stillPatches = [];
    private readonly List<PixelRect> framePatches = [];

    [Fact]
    public void An_item_joins_the_still_layer_after_staying_unchanged_and_leaves_it_at_its_first_change()
    {
        var item = new object();
        // With a threshold of N, the item is added N times here without joining; the next
        // unchanged frame is the one that brings it in.
        for (var frame = 0; frame < StillWorld.StillAfterFrames; frame++)
        {
            var slots = Frame((item, At(0f), Left, false));
            Assert.False(world.IsStill(slots[0]), $"still after {frame} unchanged frames");
        }

        var joined = Frame((item, At(0f), Left, false));
        Assert.True(world.IsStill(joined[0]));
        Assert.Equal([Left], stillPatches);
        Assert.Equal([Left], framePatches);

        var stays = Frame((item, At(0f), Left, false));
        Assert.True(world.IsStill(stays[0]));
        Assert.Empty(stillPatches);
        Assert.Empty(framePatches);

        var moved = Frame((item, At(1f), Right, false));
        Assert.False(world.IsStill(moved[0]));
        Assert.Equal([Left], stillPatches);
        // Left is expected twice: the frame list is not cleared of duplicates.
        Assert.Equal([Left, Right, Left], framePatches);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void A_still_item_stays_live_only_when_it_is_blended_and_meets_a_live_one(bool blended, bool meets, bool still)
    {
        var (settled, moving) = (new object(), new object());
        var liveBounds = meets ? OverLeft : Right;
        IReadOnlyList<int> slots = [];
        // The extra frame is the one in which the settled item would join. The other gets a new
        // position each time, so it never settles.
        for (var frame = 0; frame <= StillWorld.StillAfterFrames; frame++)
        {
            slots = Frame((settled, At(0f), Left, blended), (moving, At(frame), liveBounds, false));
        }

        Assert.Equal(still, world.IsStill(slots[0]));
        Assert.False(world.IsStill(slots[1]));
    }

    [Fact]
    public void A_still_item_that_goes_leaves_its_bounds_to_redraw_in_both_layers()
    {
        var (kept, gone) = (new object(), new object());
        for (var frame = 0; frame <= StillWorld.StillAfterFrames; frame++)
        {
            Frame((kept, At(0f), Left, false), (gone, At(0f), Right, false));
        }

        Frame((kept, At(0f), Left, false));

        Assert.Equal([Right], stillPatches);
        // The still layer reports the lost bounds once, the frame list twice; the kept item adds
        // nothing.
        Assert.Equal([Right, Right], framePatches);
    }

    [Fact]
    public void An_item_drawn_twice_in_a_frame_never_joins_the_still_layer()
    {
        var twice = new object();
        IReadOnlyList<int> slots = [];
        // Twice the usual wait, so that joining late would show as well.
        for (var frame = 0; frame <= 2 * StillWorld.StillAfterFrames; frame++)
        {
            slots = Frame((twice, At(0f), Left, false), (twice, At(0f), Right, false));
        }

        Assert.False(world.IsStill(slots[0]));
        Assert.False(world.IsStill(slots[1]));
        Assert.Contains(Right, framePatches);
    }

    private IReadOnlyList<int> Frame(params (object Key, DrawnState State, PixelRect Bounds, bool Blended)[] items)
    {
        stillPatches.Clear();
        framePatches.Clear();
        world.BeginFrame();
        // ToList runs the Add calls now; left lazy, they would run after EndFrame, outside the
        // frame.
        var slots = items.Select(i => world.Add(i.Key, i.State, i.Bounds, i.Blended, framePatches)).ToList();
        world.EndFrame(stillPatches, framePatches);
        return slots;
    }

    /// <summary>
    /// Equal x gives an equal state, so a changed x is how a test alters an item.
    /// </summary>
    private static DrawnState At(float x) =>
        DrawnState.Of(new DrawItem { Kind = DrawItemKind.Sprite, World = Matrix4x4.CreateTranslation(x, 0f, 0f) });
}
