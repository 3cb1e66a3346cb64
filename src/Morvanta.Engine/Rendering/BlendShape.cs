/*
 * Stores position and normal offsets in arrays indexed like the mesh's vertices;
 * Mesh.AddBlendShape rejects a shape whose count differs from its own.
 */
using System.Numerics;

namespace Morvanta.Engine.Rendering;

/// <summary>A named morph target: per-vertex offsets applied in full at weight 100.</summary>
public sealed class BlendShape
{
    public BlendShape(string name, Vector3[] deltaVertices, Vector3[]? deltaNormals = null)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        DeltaVertices = deltaVertices ?? throw new ArgumentNullException(nameof(deltaVertices));
        // Omitted normal deltas become zero vectors, leaving normals unshifted and satisfying the
        // length check below.
        DeltaNormals = deltaNormals ?? new Vector3[deltaVertices.Length];
        if (DeltaNormals.Length != DeltaVertices.Length)
        {
            throw new ArgumentException("Normal deltas must match vertex deltas in count.", nameof(deltaNormals));
        }
    }

    public string Name { get; }

    public Vector3[] DeltaVertices { get; }

    public Vector3[] DeltaNormals { get; }
}
