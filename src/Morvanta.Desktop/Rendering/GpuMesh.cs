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

    private Mesh _mesh;

    public GpuMesh(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Vector2> texCoords,
        ReadOnlySpan<int> triangles,
        ReadOnlySpan<Morvanta.Engine.Color> colours)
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
        _mesh = new Mesh(positions.Length, triangles.Length / 3);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocTexCoords();
        _mesh.AllocIndices();
        if (colours.Length == positions.Length)
        {
            _mesh.AllocColors();
            var target = _mesh.ColorsAs<Color>();
            for (var i = 0; i < colours.Length; i++)
            {
                target[i] = Rendering.CanvasSpace.ToRaylib(colours[i]);
            }
        }

        positions.CopyTo(_mesh.VerticesAs<Vector3>());
        CopyOrFill(normals, _mesh.NormalsAs<Vector3>(), Vector3.UnitY);
        CopyOrFill(texCoords, _mesh.TexCoordsAs<Vector2>(), Vector2.Zero);
        var indices = _mesh.IndicesAs<ushort>();
        for (var i = 0; i < triangles.Length; i++)
        {
            var index = triangles[i];
            if ((uint)index >= (uint)positions.Length)
            {
                throw new ArgumentException($"triangle index {index} is outside the {positions.Length} vertices");
            }

            indices[i] = (ushort)index;
        }

        Raylib.UploadMesh(ref _mesh, true);
    }

    public int VertexCount { get; }

    public Mesh Mesh => _mesh;

    /// <summary>Sends new positions and normals (same vertex count) to the GPU.</summary>
    public void Update(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
    {
        if (positions.Length != VertexCount || normals.Length != VertexCount)
        {
            throw new ArgumentException($"the mesh has {VertexCount} vertices");
        }

        Raylib.UpdateMeshBuffer(_mesh, PositionBuffer, positions, 0);
        Raylib.UpdateMeshBuffer(_mesh, NormalBuffer, normals, 0);
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);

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
