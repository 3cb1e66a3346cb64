using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;

namespace Morvanta.Content.Creatures;

/// <summary>
/// Paints triangles in world space into a square sprite as the game camera sees them (looking along +Z, X right, Y
/// up), without perspective, turned a quarter round the vertical when the creature is much longer in depth than across (so a
/// creature swimming toward the camera is shown from its side): fitted to the square, depth-tested, lit by one light from the upper left front, and
/// smoothed by drawing at twice the pixels each way. A silhouette paints every covered pixel in one colour instead.
/// </summary>
internal sealed class PortraitRaster
{
    private const int Supersample = 2;
    private const float Margin = 0.08f;
    private const float Ambient = 0.42f;

    /// <summary>How much deeper than wide a creature must be before it is turned (a round one is left as it faces).</summary>
    private const float LongerInDepth = 1.5f;
    private static readonly Vector3 TowardLight = Vector3.Normalize(new Vector3(-0.45f, 0.65f, -0.6f));

    private readonly List<(Vector3[] Vertices, int[] Triangles, Vector3 Colour)> parts = [];

    /// <summary>Adds a mesh whose vertices are already in world space, in one colour; the raster may turn the array in place.</summary>
    public void Add(Vector3[] worldVertices, int[] triangles, Color colour) =>
        parts.Add((worldVertices, triangles, new Vector3(colour.R, colour.G, colour.B)));

    public Sprite Render(string name, int size, Color? silhouette = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        int n = size * Supersample;
        var depth = new float[n * n];
        var colour = new uint[n * n];
        Array.Fill(depth, float.PositiveInfinity);
        TurnLongSideAcross();
        if (Frame(n) is { } frame)
        {
            foreach (var (vertices, triangles, baseColour) in parts)
            {
                for (int t = 0; t + 2 < triangles.Length; t += 3)
                {
                    Triangle(vertices[triangles[t]], vertices[triangles[t + 1]], vertices[triangles[t + 2]], baseColour, frame, n, depth, colour);
                }
            }
        }

        return new Sprite(name, size, size, Downsample(size, depth, colour, silhouette));
    }

    private void TurnLongSideAcross()
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var (vertices, _, _) in parts)
        {
            foreach (Vector3 v in vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
        }

        if (max.Z - min.Z <= LongerInDepth * (max.X - min.X))
        {
            return;
        }

        foreach (var (vertices, _, _) in parts)
        {
            for (int i = 0; i < vertices.Length; i++)
            {
                vertices[i] = new Vector3(vertices[i].Z, vertices[i].Y, -vertices[i].X);
            }
        }
    }

    /// <summary>Centre and scale that fit every vertex into the square with a margin; null when there is nothing to draw.</summary>
    private (Vector2 Centre, float Scale)? Frame(int n)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var (vertices, _, _) in parts)
        {
            foreach (Vector3 v in vertices)
            {
                min = Vector2.Min(min, new Vector2(v.X, v.Y));
                max = Vector2.Max(max, new Vector2(v.X, v.Y));
            }
        }

        float extent = MathF.Max(max.X - min.X, max.Y - min.Y);
        if (!float.IsFinite(extent) || extent <= 0f)
        {
            return null;
        }

        return ((min + max) * 0.5f, n * (1f - (2f * Margin)) / extent);
    }

    private static void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 baseColour, (Vector2 Centre, float Scale) frame, int n, float[] depth, uint[] colour)
    {
        Vector3 normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-20f)
        {
            return;
        }

        // Both sides are lit as the side facing the camera, so open shells and fins read the same from either side.
        normal = Vector3.Normalize(normal.Z > 0f ? -normal : normal);
        float light = Ambient + ((1f - Ambient) * MathF.Max(0f, Vector3.Dot(normal, TowardLight)));
        uint shade = Pack(Vector3.Min(baseColour * light, Vector3.One));

        Vector3 p0 = Project(a, frame, n);
        Vector3 p1 = Project(b, frame, n);
        Vector3 p2 = Project(c, frame, n);
        float area = Edge(p0, p1, p2.X, p2.Y);
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }

        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(p0.X, MathF.Min(p1.X, p2.X))));
        int x1 = Math.Min(n - 1, (int)MathF.Ceiling(MathF.Max(p0.X, MathF.Max(p1.X, p2.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(p0.Y, MathF.Min(p1.Y, p2.Y))));
        int y1 = Math.Min(n - 1, (int)MathF.Ceiling(MathF.Max(p0.Y, MathF.Max(p1.Y, p2.Y))));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f;
                float py = y + 0.5f;
                float w0 = Edge(p1, p2, px, py) / area;
                float w1 = Edge(p2, p0, px, py) / area;
                float w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f)
                {
                    continue;
                }

                float z = (w0 * p0.Z) + (w1 * p1.Z) + (w2 * p2.Z);
                int i = (y * n) + x;
                if (z < depth[i])
                {
                    depth[i] = z;
                    colour[i] = shade;
                }
            }
        }
    }

    /// <summary>Pixel position with the top row first, and depth (nearer is smaller).</summary>
    private static Vector3 Project(Vector3 v, (Vector2 Centre, float Scale) frame, int n) =>
        new((n * 0.5f) + ((v.X - frame.Centre.X) * frame.Scale), (n * 0.5f) - ((v.Y - frame.Centre.Y) * frame.Scale), v.Z);

    private static float Edge(Vector3 a, Vector3 b, float x, float y) => ((b.X - a.X) * (y - a.Y)) - ((b.Y - a.Y) * (x - a.X));

    private static byte[] Downsample(int size, float[] depth, uint[] colour, Color? silhouette)
    {
        int n = size * Supersample;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int covered = 0;
                Vector3 sum = Vector3.Zero;
                for (int sy = 0; sy < Supersample; sy++)
                {
                    for (int sx = 0; sx < Supersample; sx++)
                    {
                        int i = (((y * Supersample) + sy) * n) + (x * Supersample) + sx;
                        if (float.IsFinite(depth[i]))
                        {
                            covered++;
                            sum += Unpack(colour[i]);
                        }
                    }
                }

                if (covered == 0)
                {
                    continue;
                }

                float coverage = covered / (float)(Supersample * Supersample);
                Vector4 pixel = silhouette is { } flat
                    ? new Vector4(flat.R, flat.G, flat.B, flat.A * coverage)
                    : new Vector4(sum / covered, coverage);
                int o = ((y * size) + x) * 4;
                pixels[o] = ToByte(pixel.X);
                pixels[o + 1] = ToByte(pixel.Y);
                pixels[o + 2] = ToByte(pixel.Z);
                pixels[o + 3] = ToByte(pixel.W);
            }
        }

        return pixels;
    }

    private static uint Pack(Vector3 rgb) => ToByte(rgb.X) | ((uint)ToByte(rgb.Y) << 8) | ((uint)ToByte(rgb.Z) << 16);

    private static Vector3 Unpack(uint rgb) => new Vector3(rgb & 0xFF, (rgb >> 8) & 0xFF, (rgb >> 16) & 0xFF) / 255f;

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
