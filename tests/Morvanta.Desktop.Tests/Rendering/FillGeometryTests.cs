/*
 * Checks FillGeometry in a unit square: Linear gives the corners of the filled rectangle, Radial
 * the points of a triangle fan around the centre. The Radial helper trims the buffer to the points
 * written, and FanArea measures them.
 */
using System.Numerics;
using Morvanta.Desktop.Rendering;
using Morvanta.Engine.UI;

namespace Morvanta.Desktop.Tests.Rendering;

public sealed class FillGeometryTests
{
    /// <summary>
    /// With End the filled part runs up to 1, so a quarter starts at 1 - 0.25 = 0.75. Amounts
    /// outside 0 to 1 are clamped: 1.7 fills everything, and -1 leaves no height.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Start, 0.25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.End, 0.25f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Start, 0.6f, 0f, 0f, 1f, 0.6f)]
    [InlineData(FillMethod.Vertical, FillOrigin.End, 0.6f, 0f, 0.4f, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Start, 1.7f, 0f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Start, -1f, 0f, 0f, 1f, 0f)]
    public void Linear_fills_keep_the_part_next_to_their_origin(
        FillMethod method, FillOrigin origin, float amount, float x0, float y0, float x1, float y1)
    {
        var (min, max) = FillGeometry.Linear(method, origin, amount);

        Assert.Equal(0f, Vector2.Distance(new Vector2(x0, y0), min), 5);
        Assert.Equal(0f, Vector2.Distance(new Vector2(x1, y1), max), 5);
    }

    /// <summary>
    /// At multiples of an eighth, a share of the turn sweeps the same share of the square. In
    /// between it does not: a sixteenth sweeps about 0.052, not 0.0625.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 0.25f, 0.25f)]
    [InlineData(FillOrigin.Start, false, 0.5f, 0.5f)]
    [InlineData(FillOrigin.Left, true, 1f, 1f)]
    [InlineData(FillOrigin.End, true, 0.125f, 0.125f)]
    [InlineData(FillOrigin.Top, true, 0f, 0f)]
    public void Radial_fan_covers_the_filled_share_of_the_square(
        FillOrigin origin, bool clockwise, float amount, float expectedArea)
    {
        var fan = Radial(origin, clockwise, amount);

        Assert.Equal(expectedArea, FanArea(fan), 3);
        Assert.All(fan, p => Assert.True(p.X is >= -1e-5f and <= 1.00001f && p.Y is >= -1e-5f and <= 1.00001f));
    }

    [Fact]
    public void Radial_fill_from_the_top_clockwise_first_covers_the_upper_right()
    {
        var fan = Radial(FillOrigin.Top, clockwise: true, amount: 0.25f);

        // The fan starts at the centre, then runs from the middle of the top edge to the middle of
        // the right edge, with y pointing up.
        Assert.Equal(new Vector2(0.5f, 0.5f), fan[0]);
        Assert.Equal(0.5f, fan[1].X, 4);
        Assert.Equal(1f, fan[1].Y, 4);
        Assert.Equal(1f, fan[^1].X, 4);
        Assert.Equal(0.5f, fan[^1].Y, 4);
        Assert.All(fan.Skip(1), p => Assert.True(p.X >= 0.5f - 1e-4f && p.Y >= 0.5f - 1e-4f));
    }

    private static Vector2[] Radial(FillOrigin origin, bool clockwise, float amount)
    {
        var points = new Vector2[FillGeometry.MaxRadialPoints];
        // Unwritten entries would otherwise count as points at (0, 0).
        return points[..FillGeometry.Radial(origin, clockwise, amount, points)];
    }

    private static float FanArea(IReadOnlyList<Vector2> fan)
    {
        var area = 0f;
        for (var i = 1; i + 1 < fan.Count; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            // Half the cross product is a triangle's area; Abs lets fans of either direction count
            // alike. Fewer than three points give 0.
            area += MathF.Abs((a.X * b.Y) - (a.Y * b.X)) / 2f;
        }

        return area;
    }
}
