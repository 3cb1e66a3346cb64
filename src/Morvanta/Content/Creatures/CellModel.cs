using System.Numerics;
using Morvanta.Content.Creatures.Geometry;

namespace Morvanta.Content.Creatures;

/// <summary>
/// The single cell: ten organelle meshes in material-slot order (cilia, lysosomes, centrioles, ribosomes,
/// Golgi apparatus, endoplasmic reticulum, mitochondria, cell membrane, cytoplasm, nucleolus).
/// </summary>
public static class CellModel
{
    public const int OrganelleCount = 10;

    public const float Radius = 1f;

    /// <summary>Colour of each slot's organelle, red, green, blue in 0-1.</summary>
    public static readonly Vector3[] Colors =
    [
        new(0.55f, 0.95f, 0.75f), // cilia
        new(0.95f, 0.45f, 0.55f), // lysosomes
        new(0.95f, 0.85f, 0.35f), // centrioles
        new(0.35f, 0.25f, 0.55f), // ribosomes
        new(0.95f, 0.65f, 0.25f), // Golgi apparatus
        new(0.45f, 0.65f, 0.95f), // endoplasmic reticulum
        new(0.95f, 0.40f, 0.25f), // mitochondria
        new(0.55f, 0.85f, 0.95f), // cell membrane
        new(0.70f, 0.90f, 0.85f), // cytoplasm
        new(0.65f, 0.30f, 0.75f), // nucleolus
    ];

    /// <summary>
    /// A faint drop of primordial soup behind the organelles, shown from the first frame so an empty cell stage
    /// already shows where the cell will form.
    /// </summary>
    public static MorphGeometry Soup()
    {
        var mesh = new MeshBuilder();
        // Turned so the lathe's axis points at the camera: the outline is drawn by the many segments, a smooth round.
        Matrix4x4 facing = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, Radius * 0.6f);
        mesh.AddEllipsoid(new Vector3(Radius * 1.08f, Radius * 0.25f, Radius * 1.08f), facing, 8, 64);
        return MorphGeometry.From(mesh);
    }

    public static MorphGeometry[] Build()
    {
        var random = new Random(7);
        return
        [
            MorphGeometry.From(Cilia(random)),
            MorphGeometry.From(Scatter(random, 6, 0.11f, 0.35f, 0.8f, new Vector3(1f, 1f, 1f), 6, 8)),
            MorphGeometry.From(Centrioles()),
            MorphGeometry.From(Scatter(random, 40, 0.035f, 0.3f, 0.9f, new Vector3(1f, 1f, 1f), 3, 4)),
            MorphGeometry.From(Golgi()),
            MorphGeometry.From(Reticulum()),
            MorphGeometry.From(Scatter(random, 4, 0.09f, 0.45f, 0.8f, new Vector3(2.4f, 1f, 1f), 6, 10)),
            MorphGeometry.From(Membrane()),
            MorphGeometry.From(BackCap(Radius * 0.97f, 14, 48)),
            MorphGeometry.From(Nucleus()),
        ];
    }

    /// <summary>
    /// The half of a sphere behind the organelles (+Z, away from the camera), facing inward so it is seen from the
    /// front like the inside of a bowl: a closed shell would hide everything inside it once revealed.
    /// </summary>
    private static MeshBuilder BackCap(float radius, int rings, int segments)
    {
        var mesh = new MeshBuilder();
        AddBackCap(mesh, radius, rings, segments);
        return mesh;
    }

    private static void AddBackCap(MeshBuilder mesh, float radius, int rings, int segments)
        => mesh.AddLathe(rings, segments, Matrix4x4.CreateRotationX(MathF.PI / 2f), t =>
        {
            float angle = MathF.PI * 0.5f * t;
            return (new Vector2(MathF.Sin(angle) * radius), MathF.Cos(angle) * radius);
        });

    /// <summary>
    /// The membrane: its back half and a thick rim around the cell's outline, fine enough that the outline stays
    /// round and the back's shading smooth at the size the cell fills the screen.
    /// </summary>
    private static MeshBuilder Membrane()
    {
        var mesh = new MeshBuilder();
        AddBackCap(mesh, Radius, 16, 56);
        mesh.AddTube(88, 10, Matrix4x4.Identity,
            t => new Vector3(MathF.Cos(t * MathF.Tau) * Radius, MathF.Sin(t * MathF.Tau) * Radius, 0f),
            _ => new Vector2(0.045f));
        return mesh;
    }

    private static MeshBuilder Cilia(Random random)
    {
        var mesh = new MeshBuilder();
        for (int i = 0; i < 28; i++)
        {
            Vector3 root = RandomDirection(random) * Radius;
            Vector3 bend = RandomDirection(random) * 0.12f;
            float length = 0.22f + ((float)random.NextDouble() * 0.12f);
            mesh.AddTube(4, 4, Matrix4x4.Identity,
                t => root + (root * length * t) + (bend * t * t),
                t => new Vector2(0.018f * (1f - (0.7f * t))));
        }

        return mesh;
    }

    private static MeshBuilder Scatter(
        Random random, int count, float size, float minDistance, float maxDistance, Vector3 stretch, int rings, int segments)
    {
        var mesh = new MeshBuilder();
        for (int i = 0; i < count; i++)
        {
            float distance = minDistance + ((float)random.NextDouble() * (maxDistance - minDistance));
            Vector3 at = RandomDirection(random) * distance * Radius;
            var turn = Matrix4x4.CreateFromYawPitchRoll(
                (float)random.NextDouble() * MathF.Tau, (float)random.NextDouble() * MathF.Tau, 0f);
            mesh.AddEllipsoid(stretch * size, turn * Matrix4x4.CreateTranslation(at), rings, segments);
        }

        return mesh;
    }

    private static MeshBuilder Centrioles()
    {
        var mesh = new MeshBuilder();
        var at = new Vector3(0.42f, -0.35f, 0.3f);
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY })
        {
            mesh.AddTube(2, 9, Matrix4x4.CreateTranslation(at), t => axis * ((t - 0.5f) * 0.22f), _ => new Vector2(0.05f));
        }

        return mesh;
    }

    private static MeshBuilder Golgi()
    {
        var mesh = new MeshBuilder();
        for (int i = 0; i < 4; i++)
        {
            float lift = i * 0.06f;
            mesh.AddTube(8, 6, Matrix4x4.CreateTranslation(-0.45f, 0.2f + lift, -0.25f),
                t => new Vector3((t - 0.5f) * (0.5f - (i * 0.06f)), -0.12f * MathF.Sin(MathF.PI * t), 0f),
                t => new Vector2(0.05f, 0.022f) * (0.4f + (0.6f * MathF.Sin(MathF.PI * t))));
        }

        return mesh;
    }

    private static MeshBuilder Reticulum()
    {
        var mesh = new MeshBuilder();
        mesh.AddTube(64, 6, Matrix4x4.Identity,
            t =>
            {
                float angle = t * MathF.Tau * 1.6f;
                float radius = 0.42f + (0.06f * MathF.Sin(t * 40f));
                return new Vector3(MathF.Cos(angle) * radius, 0.18f * MathF.Sin(angle * 2.5f), MathF.Sin(angle) * radius);
            },
            _ => new Vector2(0.028f, 0.028f));
        return mesh;
    }

    private static MeshBuilder Nucleus()
    {
        var mesh = new MeshBuilder();
        mesh.AddEllipsoid(new Vector3(0.3f), Matrix4x4.Identity, 12, 16);
        mesh.AddEllipsoid(new Vector3(0.11f), Matrix4x4.CreateTranslation(0.08f, 0.09f, 0.26f), 6, 8);
        return mesh;
    }

    private static Vector3 RandomDirection(Random random)
    {
        float z = ((float)random.NextDouble() * 2f) - 1f;
        float angle = (float)random.NextDouble() * MathF.Tau;
        float r = MathF.Sqrt(1f - (z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
