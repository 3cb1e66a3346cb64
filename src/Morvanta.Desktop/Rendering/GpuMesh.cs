using System.Numerics;
using Raylib_cs;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// A mesh uploaded to the GPU as a dynamic buffer: topology is fixed at creation, while positions and normals
/// can be replaced (blend shapes are applied on the CPU and only the changed buffers are sent again). Optional
/// per-vertex colours are multiplied into the material colour.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    private const int PositionBuffer = 0;
    private const int NormalBuffer = 2;

    private Mesh mesh;

    public GpuMesh(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Vector2> texCoords,
        ReadOnlySpan<int> triangles,
        ReadOnlySpan<Morvanta.Engine.Core.Color> colours)
    {
        if (positions.Length is 0 or > ushort.MaxValue)
        {
            throw new ArgumentException($"a mesh needs 1 to {ushort.MaxValue} vertices, not {positions.Length}");
        }

        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"{triangles.Length} indices do not make whole triangles");
        }

        VertexCount = positions.Length;
        mesh = new Mesh(positions.Length, triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        if (colours.Length == positions.Length)
        {
            mesh.AllocColors();
            var target = mesh.ColorsAs<Color>();
            for (var i = 0; i < colours.Length; i++)
            {
                target[i] = Rendering.CanvasSpace.ToRaylib(colours[i]);
            }
        }

        positions.CopyTo(mesh.VerticesAs<Vector3>());
        CopyOrFill(normals, mesh.NormalsAs<Vector3>(), Vector3.UnitY);
        CopyOrFill(texCoords, mesh.TexCoordsAs<Vector2>(), Vector2.Zero);
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < triangles.Length; i++)
        {
            var index = triangles[i];
            if ((uint)index >= (uint)positions.Length)
            {
                throw new ArgumentException($"triangle index {index} is outside the {positions.Length} vertices");
            }

            indices[i] = (ushort)index;
        }

        Raylib.UploadMesh(ref mesh, true);
    }

    public int VertexCount { get; }

    public Mesh Mesh => mesh;

    /// <summary>Sends new positions and normals (same vertex count) to the GPU.</summary>
    public void Update(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
    {
        if (positions.Length != VertexCount || normals.Length != VertexCount)
        {
            throw new ArgumentException($"the mesh has {VertexCount} vertices");
        }

        Raylib.UpdateMeshBuffer(mesh, PositionBuffer, positions, 0);
        Raylib.UpdateMeshBuffer(mesh, NormalBuffer, normals, 0);
    }

    public void Dispose() => Raylib.UnloadMesh(mesh);

    private static void CopyOrFill<T>(ReadOnlySpan<T> source, Span<T> target, T fill)
    {
        if (source.Length == target.Length)
        {
            source.CopyTo(target);
        }
        else
        {
            target.Fill(fill);
        }
    }
}
