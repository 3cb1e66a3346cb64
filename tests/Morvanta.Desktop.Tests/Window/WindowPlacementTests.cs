using Morvanta.Desktop.Window;

namespace Morvanta.Desktop.Tests.Window;

public sealed class WindowPlacementTests
{
    [Theory]
    // A first start (no saved corner): the largest 9:16 window in 90 % of the work area, centred in it.
    [InlineData(540, 960, null, null, 0, 0, 1366, 768, 389, 691, 488, 38)]
    [InlineData(540, 960, null, null, 0, 0, 1920, 1040, 526, 936, 697, 52)]
    [InlineData(540, 960, null, null, 1920, 24, 1080, 1896, 960, 1706, 1980, 119)]
    [InlineData(540, 960, null, null, 0, 0, 3000, 400, 202, 360, 1399, 20)]
    // A remembered placement wins while it fits the work area, and is refitted when it does not.
    [InlineData(600, 800, 100, 20, 0, 0, 1280, 1024, 600, 800, 100, 20)]
    [InlineData(540, 960, 10, 10, 0, 0, 1366, 768, 389, 691, 488, 38)]
    // Never below the window's minimum size.
    [InlineData(540, 960, null, null, 0, 0, 200, 200, 180, 320, 10, 0)]
    public void The_window_opens_at_the_largest_portrait_size_that_fits_unless_a_remembered_one_fits(
        int savedWidth, int savedHeight, int? savedX, int? savedY,
        int areaX, int areaY, int areaWidth, int areaHeight,
        int width, int height, int x, int y)
    {
        var placement = WindowPlacement.Choose(
            new WindowPlacement(savedWidth, savedHeight, savedX, savedY),
            new ScreenArea(areaX, areaY, areaWidth, areaHeight),
            minimumWidth: 180,
            minimumHeight: 320);

        Assert.Equal(new WindowPlacement(width, height, x, y), placement);
    }
}
