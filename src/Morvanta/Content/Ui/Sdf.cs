using System.Numerics;

namespace Morvanta.Content.Ui;

/// <summary>
/// Signed distance functions in pixel space (negative inside) and their combinations, the building blocks of
/// every generated sprite and glyph.
/// </summary>
public static class Sdf
{
    public static Func<Vector2, float> Circle(Vector2 centre, float radius) =>
        p => Vector2.Distance(p, centre) - radius;

    public static Func<Vector2, float> Ring(Vector2 centre, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - (thickness * 0.5f);

    /// <summary>A rectangle centred at <paramref name="centre"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static Func<Vector2, float> RoundedBox(Vector2 centre, Vector2 halfSize, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(halfSize.X, halfSize.Y));
        return p =>
        {
            var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
            var outside = Vector2.Max(q, Vector2.Zero).Length();
            var inside = MathF.Min(MathF.Max(q.X, q.Y), 0f);
            return outside + inside - radius;
        };
    }

    /// <summary>A stroke from <paramref name="a"/> to <paramref name="b"/> with round caps.</summary>
    public static Func<Vector2, float> Segment(Vector2 a, Vector2 b, float thickness) =>
        p => SegmentDistance(p, a, b) - (thickness * 0.5f);

    /// <summary>A stroke through the points in order, with round joins.</summary>
    public static Func<Vector2, float> Polyline(Vector2[] points, float thickness) =>
        p =>
        {
            var best = float.MaxValue;
            for (var i = 0; i + 1 < points.Length; i++)
            {
                best = MathF.Min(best, SegmentDistance(p, points[i], points[i + 1]));
            }

            return best - (thickness * 0.5f);
        };

    /// <summary>A closed polygon (any winding, may be concave).</summary>
    public static Func<Vector2, float> Polygon(Vector2[] vertices) =>
        p =>
        {
            var best = float.MaxValue;
            var inside = false;
            for (int i = 0, j = vertices.Length - 1; i < vertices.Length; j = i++)
            {
                var vi = vertices[i];
                var vj = vertices[j];
                best = MathF.Min(best, SegmentDistance(p, vj, vi));
                if ((vi.Y > p.Y) != (vj.Y > p.Y) &&
                    p.X < ((vj.X - vi.X) * (p.Y - vi.Y) / (vj.Y - vi.Y)) + vi.X)
                {
                    inside = !inside;
                }
            }

            return inside ? -best : best;
        };

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) =>
        p =>
        {
            var best = float.MaxValue;
            foreach (var shape in shapes)
            {
                best = MathF.Min(best, shape(p));
            }

            return best;
        };

    public static Func<Vector2, float> Subtract(Func<Vector2, float> shape, Func<Vector2, float> hole) =>
        p => MathF.Max(shape(p), -hole(p));

    public static Func<Vector2, float> Intersect(Func<Vector2, float> a, Func<Vector2, float> b) =>
        p => MathF.Max(a(p), b(p));

    /// <summary>The shape moved by <paramref name="offset"/>.</summary>
    public static Func<Vector2, float> Offset(Func<Vector2, float> shape, Vector2 offset) =>
        p => shape(p - offset);

    /// <summary>The shape grown outward by <paramref name="amount"/> pixels (an outline when subtracted from).</summary>
    public static Func<Vector2, float> Grow(Func<Vector2, float> shape, float amount) =>
        p => shape(p) - amount;

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
