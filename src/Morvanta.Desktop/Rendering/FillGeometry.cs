using System.Numerics;
using Morvanta.Engine.UI;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// The visible part of a filled image, in the image's normalised space (0..1 on both axes, Y up): a sub-rectangle
/// for horizontal and vertical fills, a fan around the centre for radial fills.
/// </summary>
internal static class FillGeometry
{
    private static readonly float[] CornerAngles = [45f, 135f, 225f, 315f];

    /// <summary>The visible rectangle of a horizontal or vertical fill as (min, max).</summary>
    public static (Vector2 Min, Vector2 Max) Linear(FillMethod method, FillOrigin origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var fromEnd = origin == FillOrigin.End;
        return method == FillMethod.Vertical
            ? (new Vector2(0f, fromEnd ? 1f - amount : 0f), new Vector2(1f, fromEnd ? 1f : amount))
            : (new Vector2(fromEnd ? 1f - amount : 0f, 0f), new Vector2(fromEnd ? 1f : amount, 1f));
    }

    /// <summary>The most points a radial fill's outline has: the centre, the start, four corners and the end.</summary>
    public const int MaxRadialPoints = 7;

    /// <summary>
    /// Writes the outline of a radial fill into <paramref name="points"/> (at least <see cref="MaxRadialPoints"/> long)
    /// and returns how many it wrote: the centre first, then points along the square's edge from the origin direction,
    /// sweeping <paramref name="amount"/> of a turn. Fewer than three points means nothing is visible. Allocates nothing,
    /// since it runs for every radial fill of every frame.
    /// </summary>
    public static int Radial(FillOrigin origin, bool clockwise, float amount, Span<Vector2> points)
    {
        if (points.Length < MaxRadialPoints)
        {
            throw new ArgumentException($"A radial outline needs room for {MaxRadialPoints} points.", nameof(points));
        }

        amount = Math.Clamp(amount, 0f, 1f);
        points[0] = new Vector2(0.5f, 0.5f);
        if (amount <= 0f)
        {
            return 1;
        }

        var start = origin switch
        {
            FillOrigin.Start => 270f,
            FillOrigin.End => 0f,
            FillOrigin.Top => 90f,
            _ => 180f,
        };
        var sweep = amount * 360f;
        var direction = clockwise ? -1f : 1f;
        points[1] = EdgePoint(start);

        // The corners the sweep passes, in the order it meets them (an insertion sort of at most four).
        Span<float> travels = stackalloc float[CornerAngles.Length];
        Span<float> corners = stackalloc float[CornerAngles.Length];
        var passed = 0;
        foreach (var corner in CornerAngles)
        {
            var travel = Travel(start, corner, clockwise);
            if (travel <= 0f || travel >= sweep)
            {
                continue;
            }

            var at = passed++;
            while (at > 0 && travels[at - 1] > travel)
            {
                travels[at] = travels[at - 1];
                corners[at] = corners[at - 1];
                at--;
            }

            travels[at] = travel;
            corners[at] = corner;
        }

        for (var i = 0; i < passed; i++)
        {
            points[2 + i] = EdgePoint(corners[i]);
        }

        points[2 + passed] = EdgePoint(start + (direction * sweep));
        return 3 + passed;
    }

    /// <summary>How far (degrees, 0..360) one travels from <paramref name="from"/> to reach <paramref name="to"/>.</summary>
    private static float Travel(float from, float to, bool clockwise)
    {
        var travel = clockwise ? from - to : to - from;
        travel %= 360f;
        return travel < 0f ? travel + 360f : travel;
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the unit square.</summary>
    private static Vector2 EdgePoint(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + (d * reach);
    }
}
