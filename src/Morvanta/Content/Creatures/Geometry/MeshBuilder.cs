using System.Numerics;
using Morvanta.Engine.Core;

namespace Morvanta.Content.Creatures.Geometry;

/// <summary>
/// Accumulates triangles of procedural shapes. The vertex layout depends only on the resolution arguments,
/// never on sizes or transforms, so two builds that differ only in shape parameters line up vertex for vertex
/// and one can serve as a blend-shape target of the other.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];
    private readonly List<Color> _colours = [];

    public int VertexCount => _positions.Count;

    public IReadOnlyList<Vector3> Positions => _positions;

    public IReadOnlyList<Vector2> TexCoords => _uvs;

    public IReadOnlyList<int> Indices => _indices;

    /// <summary>Each vertex's colour, multiplied into the material's: white unless a part was painted.</summary>
    public IReadOnlyList<Color> Colours => _colours;

    /// <summary>The colour the shapes added from now on take (white: the material's own).</summary>
    public Color Paint { get; set; } = Color.White;

    /// <summary>A closed ellipsoid: radii along its local axes, placed by <paramref name="transform"/>.</summary>
    public void AddEllipsoid(Vector3 radii, Matrix4x4 transform, int rings = 10, int segments = 14)
        => AddLathe(rings, segments, transform, t =>
        {
            float angle = MathF.PI * t;
            return (new Vector2(MathF.Sin(angle) * radii.X, MathF.Sin(angle) * radii.Z), -MathF.Cos(angle) * radii.Y);
        });

    /// <summary>
    /// A surface of revolution around local Y: <paramref name="profile"/> maps t in [0, 1] to the ring's
    /// half-widths (x, z) and its height y. Rings at t = 0 and t = 1 should have zero width to close the shape.
    /// </summary>
    public void AddLathe(int rings, int segments, Matrix4x4 transform, Func<float, (Vector2 HalfWidth, float Y)> profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        AddGrid(rings, segments, transform, (t, around) =>
        {
            var (halfWidth, y) = profile(t);
            return new Vector3(MathF.Cos(around) * halfWidth.X, y, MathF.Sin(around) * halfWidth.Y);
        });
    }

    /// <summary>
    /// A tube swept along <paramref name="spine"/> (t in [0, 1] to a point) with cross-section half-widths from
    /// <paramref name="radius"/>; the frame follows the spine's tangent, so bent tails and limbs keep their girth.
    /// </summary>
    public void AddTube(int rings, int segments, Matrix4x4 transform, Func<float, Vector3> spine, Func<float, Vector2> radius)
    {
        ArgumentNullException.ThrowIfNull(spine);
        ArgumentNullException.ThrowIfNull(radius);
        AddGrid(rings, segments, transform, (t, around) =>
        {
            const float step = 0.01f;
            Vector3 ahead = spine(MathF.Min(1f, t + step));
            Vector3 behind = spine(MathF.Max(0f, t - step));
            Vector3 tangent = SafeNormalize(ahead - behind, Vector3.UnitX);
            Vector3 reference = MathF.Abs(Vector3.Dot(tangent, Vector3.UnitY)) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
            Vector3 side = SafeNormalize(Vector3.Cross(reference, tangent), Vector3.UnitZ);
            Vector3 up = Vector3.Cross(tangent, side);
            Vector2 r = radius(t);
            return spine(t) + (up * MathF.Cos(around) * r.Y) + (side * MathF.Sin(around) * r.X);
        });
    }

    /// <summary>A flat quad in local XY, facing +Z, centred on the origin.</summary>
    public void AddQuad(Vector2 size, Matrix4x4 transform)
    {
        int start = _positions.Count;
        Vector2 half = size / 2f;
        Add(new Vector3(-half.X, -half.Y, 0), new Vector2(0, 1));
        Add(new Vector3(half.X, -half.Y, 0), new Vector2(1, 1));
        Add(new Vector3(half.X, half.Y, 0), new Vector2(1, 0));
        Add(new Vector3(-half.X, half.Y, 0), new Vector2(0, 0));
        _indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);

        void Add(Vector3 p, Vector2 uv)
        {
            _positions.Add(Vector3.Transform(p, transform));
            _uvs.Add(uv);
            _colours.Add(Paint);
        }
    }

    /// <summary>Smooth vertex normals from the accumulated triangles.</summary>
    public Vector3[] ComputeNormals() => ComputeNormals(_positions, _indices);

    /// <summary>
    /// Smooth vertex normals. Vertices at one place (a lathe's or a closed tube's seam, a pole) share one normal, so
    /// the shading runs across the seam instead of breaking into a hard line there.
    /// </summary>
    public static Vector3[] ComputeNormals(IReadOnlyList<Vector3> positions, IReadOnlyList<int> indices)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(indices);
        var faceSums = new Vector3[positions.Count];
        for (int i = 0; i + 2 < indices.Count; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            Vector3 face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            faceSums[a] += face;
            faceSums[b] += face;
            faceSums[c] += face;
        }

        var welded = new Dictionary<(int, int, int), Vector3>();
        for (int i = 0; i < positions.Count; i++)
        {
            var key = WeldKey(positions[i]);
            welded[key] = welded.GetValueOrDefault(key) + faceSums[i];
        }

        var normals = new Vector3[positions.Count];
        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = SafeNormalize(welded[WeldKey(positions[i])], Vector3.UnitY);
        }

        return normals;
    }

    /// <summary>Positions closer than a hundred-thousandth of a unit count as one place.</summary>
    private static (int, int, int) WeldKey(Vector3 p) =>
        ((int)MathF.Round(p.X * 1e5f), (int)MathF.Round(p.Y * 1e5f), (int)MathF.Round(p.Z * 1e5f));

    private void AddGrid(int rings, int segments, Matrix4x4 transform, Func<float, float, Vector3> point)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        int start = _positions.Count;
        for (int ring = 0; ring <= rings; ring++)
        {
            float t = ring / (float)rings;
            for (int seg = 0; seg <= segments; seg++)
            {
                float u = seg / (float)segments;
                _positions.Add(Vector3.Transform(point(t, u * MathF.Tau), transform));
                _uvs.Add(new Vector2(u, t));
                _colours.Add(Paint);
            }
        }

        int stride = segments + 1;
        for (int ring = 0; ring < rings; ring++)
        {
            for (int seg = 0; seg < segments; seg++)
            {
                int a = start + (ring * stride) + seg;
                int b = a + stride;
                _indices.AddRange([a, b, a + 1, a + 1, b, b + 1]);
            }
        }
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        float length = v.Length();
        return length > 1e-6f ? v / length : fallback;
    }
}
