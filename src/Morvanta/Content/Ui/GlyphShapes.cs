/*
 * Turns a glyph and a square size into a function that returns a point's signed distance to the
 * glyph's outline, in pixels. For picks the recipe: most shapes are composed in place from Sdf
 * primitives, while computed or reused outlines come from the private helpers. All of them receive
 * the same Scale, so the geometry is already in pixels when the closures are built. Nothing is
 * drawn here: ShapePainter.PaintGlyph shifts the function to the middle of its canvas, samples it
 * at pixel centres and fills from those samples. No state is shared between calls, so a returned
 * function can be evaluated repeatedly and in any order.
 */
using System.Numerics;

namespace Morvanta.Content.Ui;

/// <summary>
/// The outline of every <see cref="UiGlyph"/> as a signed distance over a square of <c>size</c> pixels. Shapes are
/// laid out in unit coordinates (0..1, y down) and scaled, so they stay crisp at any size.
/// </summary>
public static class GlyphShapes
{
    /// <summary>
    /// The square's top-left corner is the origin of the returned function, so a caller that wants
    /// the glyph elsewhere has to offset it. An unlisted glyph throws here, before any point is
    /// evaluated.
    /// </summary>
    public static Func<Vector2, float> For(UiGlyph glyph, float size)
    {
        var s = new Scale(size);
        // Circles take a radius, but rings and strokes take a full width: the ring of Cell has
        // radius 0.36 and width 0.08, so it covers 0.32 to 0.40 from the centre. Argument order
        // matters in Subtract, where the first shape is kept and the second cut out; in Gem the
        // three strokes become gaps in the polygon.
        return glyph switch
        {
            UiGlyph.Cell => Sdf.Union(
                Sdf.Ring(s.P(0.5f, 0.5f), s.L(0.36f), s.L(0.08f)),
                Sdf.Circle(s.P(0.58f, 0.45f), s.L(0.13f)),
                Sdf.Circle(s.P(0.36f, 0.62f), s.L(0.05f)),
                Sdf.Circle(s.P(0.4f, 0.35f), s.L(0.04f))),
            UiGlyph.Gem => Sdf.Subtract(
                Sdf.Polygon(s.Ps((0.28f, 0.18f), (0.72f, 0.18f), (0.92f, 0.4f), (0.5f, 0.88f), (0.08f, 0.4f))),
                Sdf.Union(
                    Sdf.Segment(s.P(0.08f, 0.4f), s.P(0.92f, 0.4f), s.L(0.04f)),
                    Sdf.Segment(s.P(0.38f, 0.4f), s.P(0.5f, 0.84f), s.L(0.035f)),
                    Sdf.Segment(s.P(0.62f, 0.4f), s.P(0.5f, 0.84f), s.L(0.035f)))),
            UiGlyph.Gear => Gear(s),
            UiGlyph.Cart => Sdf.Union(
                Sdf.Polygon(s.Ps((0.24f, 0.3f), (0.88f, 0.3f), (0.77f, 0.6f), (0.32f, 0.6f))),
                Sdf.Polyline(s.Ps((0.06f, 0.18f), (0.18f, 0.18f), (0.31f, 0.6f), (0.33f, 0.7f), (0.8f, 0.7f)), s.L(0.06f)),
                Sdf.Circle(s.P(0.37f, 0.83f), s.L(0.07f)),
                Sdf.Circle(s.P(0.74f, 0.83f), s.L(0.07f))),
            UiGlyph.Hourglass => Sdf.Union(
                Sdf.Polygon(s.Ps((0.27f, 0.16f), (0.73f, 0.16f), (0.53f, 0.5f), (0.73f, 0.84f), (0.27f, 0.84f), (0.47f, 0.5f))),
                Sdf.Segment(s.P(0.2f, 0.1f), s.P(0.8f, 0.1f), s.L(0.08f)),
                Sdf.Segment(s.P(0.2f, 0.9f), s.P(0.8f, 0.9f), s.L(0.08f))),
            UiGlyph.Clock => Sdf.Union(
                Sdf.Ring(s.P(0.5f, 0.5f), s.L(0.37f), s.L(0.08f)),
                Sdf.Segment(s.P(0.5f, 0.5f), s.P(0.5f, 0.27f), s.L(0.07f)),
                Sdf.Segment(s.P(0.5f, 0.5f), s.P(0.67f, 0.6f), s.L(0.07f))),
            UiGlyph.ArrowUp => Rounded(s, 0.03f,
                (0.5f, 0.15f), (0.82f, 0.5f), (0.62f, 0.5f), (0.62f, 0.85f), (0.38f, 0.85f), (0.38f, 0.5f), (0.18f, 0.5f)),
            UiGlyph.Play => Rounded(s, 0.05f, (0.34f, 0.22f), (0.78f, 0.5f), (0.34f, 0.78f)),
            UiGlyph.Close => Sdf.Union(
                Sdf.Segment(s.P(0.24f, 0.24f), s.P(0.76f, 0.76f), s.L(0.14f)),
                Sdf.Segment(s.P(0.76f, 0.24f), s.P(0.24f, 0.76f), s.L(0.14f))),
            UiGlyph.Check => Sdf.Polyline(s.Ps((0.18f, 0.52f), (0.42f, 0.75f), (0.84f, 0.27f)), s.L(0.14f)),
            UiGlyph.Star => Star(s),
            UiGlyph.Dna => Dna(s),
            UiGlyph.Speaker => Sdf.Union(
                Rounded(s, 0.02f, (0.14f, 0.39f), (0.3f, 0.39f), (0.52f, 0.2f), (0.52f, 0.8f), (0.3f, 0.61f), (0.14f, 0.61f)),
                Arc(s, 0.2f),
                Arc(s, 0.33f)),
            UiGlyph.Note => Sdf.Union(
                Sdf.Circle(s.P(0.32f, 0.74f), s.L(0.11f)),
                Sdf.Circle(s.P(0.7f, 0.66f), s.L(0.11f)),
                Sdf.Segment(s.P(0.41f, 0.74f), s.P(0.41f, 0.22f), s.L(0.07f)),
                Sdf.Segment(s.P(0.79f, 0.66f), s.P(0.79f, 0.3f), s.L(0.07f)),
                Sdf.Segment(s.P(0.41f, 0.2f), s.P(0.79f, 0.28f), s.L(0.1f))),
            UiGlyph.Vibration => Sdf.Union(
                Sdf.Subtract(
                    Sdf.RoundedBox(s.P(0.5f, 0.5f), s.V(0.16f, 0.3f), s.L(0.06f)),
                    Sdf.RoundedBox(s.P(0.5f, 0.48f), s.V(0.1f, 0.22f), s.L(0.02f))),
                Sdf.Polyline(s.Ps((0.22f, 0.3f), (0.14f, 0.4f), (0.22f, 0.5f), (0.14f, 0.6f), (0.22f, 0.7f)), s.L(0.05f)),
                Sdf.Polyline(s.Ps((0.78f, 0.3f), (0.86f, 0.4f), (0.78f, 0.5f), (0.86f, 0.6f), (0.78f, 0.7f)), s.L(0.05f))),
            UiGlyph.Flag => Sdf.Union(
                Sdf.Segment(s.P(0.26f, 0.12f), s.P(0.26f, 0.9f), s.L(0.07f)),
                Rounded(s, 0.02f, (0.3f, 0.14f), (0.82f, 0.3f), (0.3f, 0.48f))),
            UiGlyph.Wrench => Sdf.Union(
                Sdf.Segment(s.P(0.26f, 0.76f), s.P(0.58f, 0.44f), s.L(0.14f)),
                Sdf.Subtract(
                    Sdf.Circle(s.P(0.66f, 0.34f), s.L(0.2f)),
                    Sdf.Union(
                        Sdf.Circle(s.P(0.66f, 0.34f), s.L(0.08f)),
                        Sdf.Segment(s.P(0.66f, 0.34f), s.P(0.9f, 0.1f), s.L(0.14f))))),
            UiGlyph.Bolt => Rounded(s, 0.02f,
                (0.6f, 0.08f), (0.24f, 0.56f), (0.48f, 0.56f), (0.4f, 0.92f), (0.78f, 0.42f), (0.54f, 0.42f)),
            UiGlyph.Moon => Sdf.Subtract(
                Sdf.Circle(s.P(0.48f, 0.52f), s.L(0.36f)),
                Sdf.Circle(s.P(0.66f, 0.4f), s.L(0.3f))),
            _ => throw new ArgumentOutOfRangeException(nameof(glyph), glyph, "Unknown glyph"),
        };
    }

    /// <summary>
    /// Points and radius are in unit coordinates, and the points must be listed in outline order,
    /// since the polygon joins neighbours and closes the last to the first.
    /// </summary>
    private static Func<Vector2, float> Rounded(Scale s, float radius, params (float X, float Y)[] points)
    {
        // Shrink the outline towards its centroid, then grow the distance back: corners come out round.
        var centre = points.Aggregate(Vector2.Zero, (sum, p) => sum + new Vector2(p.X, p.Y)) / points.Length;
        var shrunk = points.Select(p =>
        {
            var v = new Vector2(p.X, p.Y);
            var toCentre = centre - v;
            var length = toCentre.Length();
            // Each vertex moves by exactly the radius, whatever its distance from the mean. A
            // vertex lying on the mean stays put, because normalising a zero vector would give
            // NaN.
            var moved = length > 0f ? v + (toCentre / length * radius) : v;
            return s.P(moved.X, moved.Y);
        }).ToArray();
        return Sdf.Grow(Sdf.Polygon(shrunk), s.L(radius));
    }

    /// <summary>
    /// The second operand is negative only right of x = 0.6, so the intersection keeps just the
    /// right-hand part of the ring. With radius 0.2 the cut lies 0.1 from the centre, half the
    /// radius, which leaves about 60 degrees above and below the horizontal.
    /// </summary>
    private static Func<Vector2, float> Arc(Scale s, float radius) =>
        Sdf.Intersect(
            Sdf.Ring(s.P(0.5f, 0.5f), s.L(radius), s.L(0.06f)),
            p => s.L(0.6f) - p.X);

    private static Func<Vector2, float> Gear(Scale s)
    {
        var parts = new List<Func<Vector2, float>> { Sdf.Circle(s.P(0.5f, 0.5f), s.L(0.3f)) };
        const int teeth = 8;
        for (var k = 0; k < teeth; k++)
        {
            var angle = k * MathF.Tau / teeth;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Each tooth starts at 0.25, inside the 0.3 disc, so no gap shows at its root. Its
            // round cap adds half the width: 0.38 + 0.065 = 0.445, still within the square's half
            // width of 0.5.
            parts.Add(Sdf.Segment(s.P(0.5f, 0.5f) + (direction * s.L(0.25f)), s.P(0.5f, 0.5f) + (direction * s.L(0.38f)), s.L(0.13f)));
        }

        // The hole is cut after the union, so it goes through the finished body.
        return Sdf.Subtract(Sdf.Union([.. parts]), Sdf.Circle(s.P(0.5f, 0.5f), s.L(0.12f)));
    }

    private static Func<Vector2, float> Star(Scale s)
    {
        var points = new (float X, float Y)[10];
        for (var k = 0; k < 10; k++)
        {
            // With y down, -90 degrees points up. Steps of 36 degrees alternate tips and notches:
            // k = 0 gives the tip (0.5, 0.10), k = 1 the notch near (0.61, 0.39).
            var angle = (-MathF.PI / 2f) + (k * MathF.PI / 5f);
            var radius = k % 2 == 0 ? 0.44f : 0.19f;
            // The centre sits at 0.54 because the lower tips reach only to about 0.90, which
            // balances the top tip at 0.10.
            points[k] = (0.5f + (radius * MathF.Cos(angle)), 0.54f + (radius * MathF.Sin(angle)));
        }

        return Rounded(s, 0.02f, points);
    }

    private static Func<Vector2, float> Dna(Scale s)
    {
        const int steps = 24;
        var strandA = new Vector2[steps + 1];
        var strandB = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            // One and a quarter turns make the mirrored strands meet at t = 0, 0.4 and 0.8 and end
            // fully apart, at x = 0.7 and 0.3.
            var swing = 0.2f * MathF.Sin(t * MathF.Tau * 1.25f);
            strandA[i] = s.P(0.5f + swing, 0.1f + (0.8f * t));
            strandB[i] = s.P(0.5f - swing, 0.1f + (0.8f * t));
        }

        // Polyline keeps a reference to its array, so the strands must not be changed from here
        // on.
        var parts = new List<Func<Vector2, float>>
        {
            Sdf.Polyline(strandA, s.L(0.07f)),
            Sdf.Polyline(strandB, s.L(0.07f)),
        };
        // Starting at 2 skips the meeting point at the top, where a rung would have no length; the
        // step of 3 gives eight rungs, the last at 23.
        for (var i = 2; i < steps; i += 3)
        {
            parts.Add(Sdf.Segment(strandA[i], strandB[i], s.L(0.035f)));
        }

        return Sdf.Union([.. parts]);
    }

    /// <summary>
    /// Both axes use one factor, so circles stay round and proportions hold at any size.
    /// </summary>
    private readonly record struct Scale(float Size)
    {
        public Vector2 P(float x, float y) => new(x * Size, y * Size);

        public Vector2 V(float x, float y) => new(x * Size, y * Size);

        public float L(float length) => length * Size;

        public Vector2[] Ps(params (float X, float Y)[] points)
        {
            var result = new Vector2[points.Length];
            for (var i = 0; i < points.Length; i++)
            {
                result[i] = P(points[i].X, points[i].Y);
            }

            return result;
        }
    }
}
