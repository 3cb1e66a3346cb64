/*
 * Computes the showcase's geometry and its panel image from formulas, so the demo needs no asset
 * files for them. Sphere and Ground return meshes centred on the origin, which the caller places;
 * RoundedPanel returns a sprite with its pixels filled in. Each call builds a new object and
 * shares no state.
 */
using System.Numerics;
using Morvanta.Engine.Rendering;

namespace Morvanta.Desktop.Demo;

/// <summary>Procedural meshes and sprites for the renderer showcase.</summary>
internal static class ShowcaseShapes
{
    /// <summary>A UV sphere of radius 1 with a "Stretch" blend shape that pulls it into an egg.</summary>
    public static Mesh Sphere(int rings = 24, int segments = 32)
    {
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (var r = 0; r <= rings; r++)
        {
            // Runs from 0 at the top pole (y = 1) to π at the bottom one (y = -1).
            var phi = MathF.PI * r / rings;
            // The last column repeats the position of the first with u = 1 instead of 0, so that
            // the texture does not run backwards across the seam. The defaults give 25 rows of 33
            // vertices.
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                vertices.Add(new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta)));
                uvs.Add(new Vector2((float)s / segments, (float)r / rings));
            }
        }

        var triangles = new List<int>();
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                // Index of the quad's corner in row r, with b straight below it in the next row. A
                // row holds segments + 1 vertices: with 32 segments, r = 1 and s = 2 give a = 35
                // and b = 68.
                var a = (r * (segments + 1)) + s;
                var b = a + segments + 1;
                triangles.AddRange([a, a + 1, b, b, a + 1, b + 1]);
            }
        }

        var mesh = new Mesh("Sphere") { Vertices = [.. vertices], UV = [.. uvs], Triangles = [.. triangles] };
        mesh.RecalculateNormals();
        // These are offsets from the vertices, not positions: at full weight the top moves from y
        // = 1 to 1.6 and the equator shrinks from radius 1 to 0.75.
        var stretch = mesh.Vertices.Select(v => new Vector3(-0.25f * v.X, 0.6f * v.Y, -0.25f * v.Z)).ToArray();
        mesh.AddBlendShape(new BlendShape("Stretch", stretch));
        return mesh;
    }

    /// <summary>A flat square of side <paramref name="size"/> in the XZ plane, facing up.</summary>
    public static Mesh Ground(float size)
    {
        var h = size / 2f;
        var mesh = new Mesh("Ground")
        {
            Vertices = [new(-h, 0, -h), new(h, 0, -h), new(h, 0, h), new(-h, 0, h)],
            UV = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
        mesh.Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        return mesh;
    }

    /// <summary>A white rounded rectangle with a 9-slice border of its corner radius.</summary>
    public static Sprite RoundedPanel(int size = 64, int radius = 24)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // The nearest point of the inner rectangle, 24..40 on both axes by default. The
                // radius may be at most half the size, or Math.Clamp throws because its minimum
                // exceeds its maximum.
                var cx = Math.Clamp(x + 0.5f, radius, size - radius);
                var cy = Math.Clamp(y + 0.5f, radius, size - radius);
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy));
                // Softens the corner over one pixel: a distance of 23.5 gives 1, 24 gives 0.5 and
                // 24.5 gives 0. Pixels along the straight edges are at most 23.5 away and stay
                // opaque.
                var coverage = Math.Clamp(radius - distance + 0.5f, 0f, 1f);
                var i = ((y * size) + x) * 4;
                // Transparent pixels are white too, so filtering does not blend a dark fringe into
                // the corners.
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(coverage * 255);
            }
        }

        return new Sprite("RoundedPanel", size, size, pixels, new Vector4(radius, radius, radius, radius));
    }
}
