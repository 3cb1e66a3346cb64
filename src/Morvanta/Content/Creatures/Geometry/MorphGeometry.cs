using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;

namespace Morvanta.Content.Creatures.Geometry;

/// <summary>
/// A finished procedural mesh: base positions with their normals, texture coordinates, triangle indices and
/// blend-shape targets given as full position sets of the same vertex layout.
/// </summary>
public sealed class MorphGeometry
{
    private MorphGeometry(Vector3[] positions, Vector2[] texCoords, int[] indices, Color[] colours, Vector3[][] targets)
    {
        Colours = colours;
        Positions = positions;
        Normals = MeshBuilder.ComputeNormals(positions, indices);
        TexCoords = texCoords;
        Indices = indices;
        Targets = targets;
        TargetNormals = targets.Select(t => MeshBuilder.ComputeNormals(t, indices)).ToArray();
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] TexCoords { get; }

    public int[] Indices { get; }

    /// <summary>Vertex colours; the mesh carries them only when some part is painted.</summary>
    public Color[] Colours { get; }

    /// <summary>Target k's positions: weight 100 on blend shape k moves every vertex here.</summary>
    public Vector3[][] Targets { get; }

    public Vector3[][] TargetNormals { get; }

    /// <summary>An engine mesh with one blend shape per target, named "Target0", "Target1", ...</summary>
    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name) { Vertices = Positions, Normals = Normals, UV = TexCoords, Triangles = Indices };
        if (Colours.Any(c => c != Color.White))
        {
            mesh.Colors = Colours;
        }

        for (int k = 0; k < Targets.Length; k++)
        {
            var deltaVertices = new Vector3[Positions.Length];
            var deltaNormals = new Vector3[Positions.Length];
            for (int i = 0; i < Positions.Length; i++)
            {
                deltaVertices[i] = Targets[k][i] - Positions[i];
                deltaNormals[i] = TargetNormals[k][i] - Normals[i];
            }

            mesh.AddBlendShape(new BlendShape("Target" + k.ToString(System.Globalization.CultureInfo.InvariantCulture), deltaVertices, deltaNormals));
        }

        return mesh;
    }

    /// <summary>Builds a mesh whose targets are other builds of the same shape with different parameters.</summary>
    public static MorphGeometry From(MeshBuilder baseShape, params MeshBuilder[] targets)
    {
        ArgumentNullException.ThrowIfNull(baseShape);
        ArgumentNullException.ThrowIfNull(targets);
        foreach (var target in targets)
        {
            if (target.VertexCount != baseShape.VertexCount || target.Indices.Count != baseShape.Indices.Count)
            {
                throw new ArgumentException(
                    $"a blend target has {target.VertexCount} vertices, the base {baseShape.VertexCount}", nameof(targets));
            }
        }

        return new MorphGeometry(
            [.. baseShape.Positions],
            [.. baseShape.TexCoords],
            [.. baseShape.Indices],
            [.. baseShape.Colours],
            targets.Select(t => t.Positions.ToArray()).ToArray());
    }
}
