using System.Numerics;
using Morvanta.Engine.Rendering;
using EngineMesh = Morvanta.Engine.Rendering.Mesh;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// GPU copies of the meshes being drawn. A static mesh is shared by everything that draws it; a skinned mesh gets one
/// copy per renderer, morphed on the CPU and re-sent only when its blend-shape weights change. A mesh whose data
/// changed is rebuilt; copies not drawn for a while are released.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 300;

    private readonly Dictionary<object, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> expired = [];
    private int frame;

    /// <summary>The GPU mesh to draw for <paramref name="renderer"/>, or null when its mesh has nothing to draw.</summary>
    public GpuMesh? Get(Renderer renderer)
    {
        var mesh = renderer.DrawnMesh;
        if (mesh is null || mesh.Vertices.Length == 0 || mesh.Triangles.Length == 0 ||
            mesh.Vertices.Length > ushort.MaxValue)
        {
            return null;
        }

        var skinned = renderer as SkinnedMeshRenderer;
        var key = KeyOf(renderer, mesh);
        if (!entries.TryGetValue(key, out var entry) || entry.Mesh != mesh || entry.MeshVersion != mesh.Version)
        {
            entry?.Gpu.Dispose();
            entry = new Entry(mesh);
            entries[key] = entry;
        }

        entry.LastUsed = frame;
        if (ReferenceEquals(key, skinned) && skinned.TryBlend(entry.Positions, entry.Normals, ref entry.BlendVersion))
        {
            entry.Gpu.Update(entry.Positions, entry.Normals);
        }

        return entry.Gpu;
    }

    /// <summary>Counts the copy of <paramref name="renderer"/>'s mesh as used this frame, drawn or not (a picture kept from before still shows it).</summary>
    public void Keep(Renderer renderer)
    {
        if (renderer.DrawnMesh is { } mesh && entries.TryGetValue(KeyOf(renderer, mesh), out var entry))
        {
            entry.LastUsed = frame;
        }
    }

    private static object KeyOf(Renderer renderer, EngineMesh mesh) =>
        renderer is SkinnedMeshRenderer skinned && mesh.BlendShapeCount > 0 ? skinned : mesh;

    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
        {
            return;
        }

        expired.Clear();
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed > UnusedFramesBeforeRelease)
            {
                entry.Gpu.Dispose();
                expired.Add(key);
            }
        }

        foreach (var key in expired)
        {
            entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Gpu.Dispose();
        }

        entries.Clear();
    }

    private sealed class Entry
    {
        public Entry(EngineMesh mesh)
        {
            Mesh = mesh;
            MeshVersion = mesh.Version;
            Positions = (Vector3[])mesh.Vertices.Clone();
            Normals = mesh.Normals.Length == Positions.Length ? (Vector3[])mesh.Normals.Clone() : FlatUp(Positions.Length);
            Gpu = new GpuMesh(mesh.Vertices, Normals, mesh.UV, mesh.Triangles, mesh.Colors);
            BlendVersion = int.MinValue;
        }

        public EngineMesh Mesh { get; }

        public int MeshVersion { get; }

        public GpuMesh Gpu { get; }

        public Vector3[] Positions { get; }

        public Vector3[] Normals { get; }

        public int LastUsed { get; set; }

        public int BlendVersion;

        private static Vector3[] FlatUp(int count)
        {
            var normals = new Vector3[count];
            Array.Fill(normals, Vector3.UnitY);
            return normals;
        }
    }
}
