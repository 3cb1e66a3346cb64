/*
 * Checks how the 1080 by 1920 canvas is fitted into a window and how points are mapped between the
 * two. The box from the fit carries scale, offsets and size, and the mapping tests use that same
 * box in both directions.
 */
using System.Numerics;
using Morvanta.Desktop.Window;

namespace Morvanta.Desktop.Tests.Window;

public sealed class LetterboxTests
{
    /// <summary>
    /// The smaller of the two side ratios wins. For 1920 by 1080 that is 1080 / 1920 = 0.5625, so
    /// the width is 607.5, rounded to 608, and the left bar is (1920 - 608) / 2 = 656. An odd
    /// remainder is rounded down: 777 - 592 = 185 gives a bar of 92.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 1f, 0, 0, 1080, 1920)]
    [InlineData(1920, 1080, 0.5625f, 656, 0, 608, 1080)]
    [InlineData(545, 961, 0.5005208f, 2, 0, 541, 961)]
    [InlineData(800, 960, 0.5f, 130, 0, 540, 960)]
    [InlineData(540, 1200, 0.5f, 0, 120, 540, 960)]
    [InlineData(333, 777, 0.3083333f, 0, 92, 333, 592)]
    public void Fits_the_canvas_centred_with_whole_pixel_bars(
        int windowWidth, int windowHeight, float scale, int offsetX, int offsetY, int width, int height)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal((offsetX, offsetY, width, height), (box.OffsetX, box.OffsetY, box.Width, box.Height));
        Assert.True(box.OffsetX + box.Width <= windowWidth && box.OffsetY + box.Height <= windowHeight);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 960)]
    [InlineData(540, -1)]
    public void A_window_without_area_gets_an_empty_box_whose_points_are_off_canvas(int width, int height)
    {
        var box = Letterbox.Fit(width, height);

        Assert.True(box.IsEmpty);
        Assert.False(Letterbox.IsInsideCanvas(box.WindowToCanvas(Vector2.Zero)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(333, 777)]
    public void Mouse_mapping_round_trips_within_a_window_pixel_and_bars_are_off_canvas(int width, int height)
    {
        var box = Letterbox.Fit(width, height);

        foreach (var canvas in new[] { new Vector2(0, 0), new Vector2(540, 960), new Vector2(1079, 1919) })
        {
            var back = box.WindowToCanvas(box.CanvasToWindow(canvas));
            // One window pixel covers 1 / scale canvas units, for example 2 at scale 0.5, so
            // rounding may cost that much.
            Assert.InRange(Vector2.Distance(back, canvas), 0f, 1f / box.Scale);
        }

        var centre = box.WindowToCanvas(new Vector2(width / 2f, height / 2f));
        Assert.InRange(centre.X, 540 - (1 / box.Scale), 540 + (1 / box.Scale));
        // A window of exactly 9:16 has no bars, so for 540 by 960 neither branch runs.
        if (box.OffsetX > 0)
        {
            Assert.False(Letterbox.IsInsideCanvas(box.WindowToCanvas(new Vector2(box.OffsetX - 1, height / 2f))));
        }

        if (box.OffsetY > 0)
        {
            Assert.False(Letterbox.IsInsideCanvas(box.WindowToCanvas(new Vector2(width / 2f, box.OffsetY - 1))));
        }
    }
}
