using System.Numerics;

namespace Morvanta.Engine.Rendering;

/// <summary>Draws a mesh morphed by its blend-shape weights (0 to 100 each).</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private float[] weights = [];
    private Mesh? mesh;

    public Mesh? SharedMesh
    {
        get => mesh;
        set
        {
            mesh = value;
            weights = new float[value?.BlendShapeCount ?? 0];
            WeightsVersion++;
        }
    }

    public override Mesh? DrawnMesh => mesh;

    /// <summary>Grows whenever a weight or the mesh changes.</summary>
    public int WeightsVersion { get; private set; }

    public float GetBlendShapeWeight(int index) => (uint)index < (uint)weights.Length ? weights[index] : 0f;

    /// <summary>Sets a weight; values are kept as given (the morph is linear, so over 100 exaggerates). Unknown indices are ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        EnsureWeights();
        if ((uint)index >= (uint)weights.Length || float.IsNaN(weight))
        {
            return;
        }

        if (weights[index] != weight)
        {
            weights[index] = weight;
            WeightsVersion++;
        }
    }

    /// <summary>
    /// Writes the morphed vertices and normals into the caller's buffers (at least the mesh's vertex count long) when the
    /// weights or mesh changed since <paramref name="seenVersion"/>; returns false (buffers untouched) otherwise.
    /// </summary>
    public bool TryBlend(Vector3[] vertices, Vector3[] normals, ref int seenVersion)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(normals);
        if (mesh is null)
        {
            return false;
        }

        EnsureWeights();
        var version = WeightsVersion ^ (mesh.Version << 16);
        if (version == seenVersion)
        {
            return false;
        }

        var source = mesh.Vertices;
        var sourceNormals = mesh.Normals;
        var hasNormals = sourceNormals.Length == source.Length;
        Array.Copy(source, vertices, source.Length);
        if (hasNormals)
        {
            Array.Copy(sourceNormals, normals, source.Length);
        }

        for (var s = 0; s < weights.Length; s++)
        {
            var w = weights[s] / 100f;
            if (w == 0f)
            {
                continue;
            }

            var shape = mesh.BlendShapes[s];
            for (var i = 0; i < source.Length; i++)
            {
                vertices[i] += shape.DeltaVertices[i] * w;
                if (hasNormals)
                {
                    normals[i] += shape.DeltaNormals[i] * w;
                }
            }
        }

        if (hasNormals)
        {
            for (var i = 0; i < source.Length; i++)
            {
                normals[i] = normals[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normals[i]);
            }
        }

        seenVersion = version;
        return true;
    }

    private void EnsureWeights()
    {
        var count = mesh?.BlendShapeCount ?? 0;
        if (weights.Length != count)
        {
            Array.Resize(ref weights, count);
            WeightsVersion++;
        }
    }
}
