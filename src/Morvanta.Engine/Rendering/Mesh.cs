/*
 * Holds geometry as parallel arrays and counts its changes in Version, which a reader can compare
 * with the value it last saw. Assigning vertices refreshes the bounding box, while triangle
 * indices and blend shapes are checked against the vertices present at that moment, so vertices go
 * in first. Normals are computed on request from the current vertices and triangles.
 */
using System.Numerics;
using Morvanta.Engine.Core;

namespace Morvanta.Engine.Rendering;

/// <summary>
/// Triangle mesh data with optional per-vertex colours and blend shapes. Triangles wind clockwise seen from the
/// front (left-handed). Call <see cref="MarkChanged"/> after editing arrays in place so backends re-upload.
/// </summary>
public sealed class Mesh
{
    private readonly List<BlendShape> blendShapes = [];
    private Vector3[] vertices = [];
    private int[] triangles = [];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    public int Version { get; private set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value ?? throw new ArgumentNullException(nameof(value));
            RecalculateBounds();
            Version++;
        }
    }

    /// <summary>
    /// Assigning this, UV or Colors leaves Version as it is; MarkChanged raises it afterwards.
    /// </summary>
    public Vector3[] Normals { get; set; } = [];

    public Vector2[] UV { get; set; } = [];

    /// <summary>Per-vertex colours; empty for none.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles
    {
        get => triangles;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length % 3 != 0)
            {
                throw new ArgumentException("Triangle indices come in threes.", nameof(value));
            }

            foreach (var index in value)
            {
                // The cast turns a negative index into a huge one (-1 becomes 4294967295), so one
                // comparison rejects both ends of the range.
                if ((uint)index >= (uint)vertices.Length)
                {
                    throw new ArgumentException($"Index {index} is outside the {vertices.Length} vertices.", nameof(value));
                }
            }

            // The array is kept, not copied: later edits by the caller show through but skip the
            // checks above.
            triangles = value;
            Version++;
        }
    }

    public IReadOnlyList<BlendShape> BlendShapes => blendShapes;

    public int BlendShapeCount => blendShapes.Count;

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public void AddBlendShape(BlendShape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        if (shape.DeltaVertices.Length != vertices.Length)
        {
            throw new ArgumentException($"Blend shape '{shape.Name}' has {shape.DeltaVertices.Length} deltas for {vertices.Length} vertices.", nameof(shape));
        }

        blendShapes.Add(shape);
        Version++;
    }

    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }

        // Starting from a real vertex keeps the origin out of the box: x values 5 and 8 give a
        // minimum of 5, not 0.
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>Smooth normals: each vertex gets the normalised sum of its triangles' face normals.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = vertices[triangles[i]];
            var b = vertices[triangles[i + 1]];
            var c = vertices[triangles[i + 2]];
            // Left unnormalised, its length is twice the triangle's area, so larger triangles
            // weigh more: legs of 2 and 2 at a right angle add length 4, legs of 1 and 1 only 1.
            var face = Vector3.Cross(b - a, c - a);
            normals[triangles[i]] += face;
            normals[triangles[i + 1]] += face;
            normals[triangles[i + 2]] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            // A vertex in no triangle, or whose faces cancel out, sums to zero; normalising that
            // would give NaN, so it points up.
            normals[i] = normals[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normals[i]);
        }

        Normals = normals;
        Version++;
    }
}
