/*
 * Generates scenery shapes from formulas, with no model files. Each method fills a MeshBuilder and
 * wraps it as a MorphGeometry of a single shape, which the scenery builders turn into a mesh and
 * place. Tubes and lathes are described by functions of t from 0 to 1 that give a centre line or
 * height and the half-widths there. Methods that take a seed create their own Random from it, so a
 * seed gives the same shape on each call and different seeds vary it.
 */
using System.Numerics;
using Morvanta.Content.Creatures.Geometry;

namespace Morvanta.Content.Creatures;

/// <summary>Procedural scenery meshes: corals, seaweed, rocks, the ground strips, trees and the climbing tree.</summary>
public static class SceneryModels
{
    /// <summary>A branching coral: a few bent, tapering branches from one foot.</summary>
    public static MorphGeometry BranchCoral(int seed)
    {
        var random = new Random(seed);
        var mesh = new MeshBuilder();
        // Next(3) gives 0, 1 or 2, so a coral has 5 to 7 branches.
        int branches = 5 + random.Next(3);
        for (int i = 0; i < branches; i++)
        {
            float angle = (float)random.NextDouble() * MathF.Tau;
            float lean = 0.25f + ((float)random.NextDouble() * 0.5f);
            float height = 0.5f + ((float)random.NextDouble() * 0.5f);
            var side = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            // The sideways part grows with t squared, so a branch leaves the foot upright and
            // bends outward towards its tip.
            mesh.AddTube(6, 6, Matrix4x4.Identity,
                t => (side * lean * t * t) + new Vector3(0f, height * t, 0f),
                t => new Vector2(0.06f * (1f - (0.6f * t))));
            // This ball sits where the centre line ends at t = 1; its 0.035 radius covers the
            // branch end, which has tapered to 0.024.
            mesh.AddEllipsoid(new Vector3(0.035f), Matrix4x4.CreateTranslation((side * lean) + new Vector3(0f, height, 0f)), 3, 6);
        }

        return MorphGeometry.From(mesh);
    }

    /// <summary>A round, lumpy brain coral.</summary>
    public static MorphGeometry BrainCoral()
    {
        var mesh = new MeshBuilder();
        mesh.AddLathe(10, 18, Matrix4x4.Identity, t =>
        {
            // The angle runs from a quarter to a half turn, so the profile starts at the top of
            // the dome (radius 0, height about 0.26) and ends at the rim (radius about 0.37,
            // height about 0). Max keeps rounding at the top from giving a negative radius.
            float a = MathF.PI * 0.5f * (1f + t);
            float r = 0.35f * (1f + (0.06f * MathF.Sin(t * 40f)));
            return (new Vector2(MathF.Max(0f, -MathF.Cos(a)) * r), (MathF.Sin(a) * r * 0.75f) - 0.0001f);
        });
        return MorphGeometry.From(mesh);
    }

    /// <summary>A tall, waving blade of seaweed.</summary>
    public static MorphGeometry Seaweed(int seed)
    {
        var random = new Random(seed);
        var mesh = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            float phase = (float)random.NextDouble() * 6f;
            float height = 0.9f + ((float)random.NextDouble() * 0.8f);
            var foot = new Vector3((i - 1) * 0.08f, 0f, (float)random.NextDouble() * 0.1f);
            // Multiplying the wave by t pins the foot in place whatever the phase, and the sway
            // widens towards the tip. The constant 0.012 beside a larger half-width makes the
            // blade flat.
            mesh.AddTube(10, 4, Matrix4x4.CreateTranslation(foot),
                t => new Vector3(0.12f * MathF.Sin(phase + (t * 5f)) * t, height * t, 0f),
                t => new Vector2(0.05f * (1f - (0.7f * t)), 0.012f));
        }

        return MorphGeometry.From(mesh);
    }

    /// <summary>
    /// A lumpy stone centred on its origin, 0.6 up and down before scaling, so placing it at ground
    /// height buries the lower half. The sine closes it at both ends, and the wobble changes its
    /// radius by at most 20 percent.
    /// </summary>
    public static MorphGeometry Rock(int seed)
    {
        var random = new Random(seed);
        float wobble = 0.1f + ((float)random.NextDouble() * 0.1f);
        float phase = (float)random.NextDouble() * 6f;
        var mesh = new MeshBuilder();
        mesh.AddLathe(8, 10, Matrix4x4.Identity, t =>
        {
            float a = MathF.PI * t;
            float r = 1f + (wobble * MathF.Sin(phase + (t * 9f)));
            return (new Vector2(MathF.Sin(a) * r, MathF.Sin(a) * r * 0.8f), -MathF.Cos(a) * 0.6f);
        });
        return MorphGeometry.From(mesh);
    }

    /// <summary>A flat, horizontal strip facing up, from <paramref name="min"/> to <paramref name="max"/> in X and Z.</summary>
    public static MorphGeometry Ground(Vector2 min, Vector2 max)
    {
        var mesh = new MeshBuilder();
        Vector2 size = max - min;
        Vector2 centre = (min + max) / 2f;
        // Row vectors apply the left matrix first: the quad is laid flat, then moved. Swapped, the
        // Z offset would turn into height; the river strip, centred at Z 3.6, would float 3.6 up.
        mesh.AddQuad(size, Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre.X, 0f, centre.Y));
        return MorphGeometry.From(mesh);
    }

    /// <summary>An upright quad facing the camera (-Z), centred on the origin.</summary>
    public static MorphGeometry Backdrop(Vector2 size)
    {
        var mesh = new MeshBuilder();
        mesh.AddQuad(size, Matrix4x4.CreateRotationY(MathF.PI));
        return MorphGeometry.From(mesh);
    }

    /// <summary>
    /// A tapering trunk with its foot at the origin, 1.25 times the radius at the foot and 0.75 at
    /// the top. The sine bends the middle by up to 0.08 but brings the top back to about 0.01 from
    /// the axis, so a canopy can be centred over the foot.
    /// </summary>
    public static MorphGeometry TreeTrunk(float height, float radius)
    {
        var mesh = new MeshBuilder();
        mesh.AddTube(10, 10, Matrix4x4.Identity,
            t => new Vector3(0.08f * MathF.Sin(t * 3f), height * t, 0f),
            t => new Vector2(radius * (1.25f - (0.5f * t))));
        // One branch leaves at 70 percent of the height towards +X, away from the -X side where
        // the reptile climbs. Its length is fixed and does not scale with the height.
        mesh.AddTube(6, 8, Matrix4x4.CreateTranslation(0f, height * 0.7f, 0f),
            t => new Vector3(0.9f * t, 0.5f * t, -0.2f * t),
            t => new Vector2(radius * 0.4f * (1f - (0.6f * t))));
        return MorphGeometry.From(mesh);
    }

    /// <summary>
    /// Six overlapping balls with centres from 0 to half the size above the origin and radii from
    /// 0.35 to 0.5 of the size, so foliage can hang up to half the size below the origin.
    /// </summary>
    public static MorphGeometry Canopy(int seed, float size)
    {
        var random = new Random(seed);
        var mesh = new MeshBuilder();
        for (int i = 0; i < 6; i++)
        {
            var at = new Vector3(((float)random.NextDouble() - 0.5f) * size, (float)random.NextDouble() * size * 0.5f, ((float)random.NextDouble() - 0.5f) * size * 0.6f);
            mesh.AddEllipsoid(new Vector3(size * (0.35f + (0.15f * (float)random.NextDouble()))), Matrix4x4.CreateTranslation(at), 7, 10);
        }

        return MorphGeometry.From(mesh);
    }

    /// <summary>A fallen log lying along X.</summary>
    public static MorphGeometry Log()
    {
        var mesh = new MeshBuilder();
        // The axis passes through the origin, so whoever places the log must raise it by about its
        // 0.06 radius to rest it on the ground.
        mesh.AddTube(6, 10, Matrix4x4.Identity, t => new Vector3((t - 0.5f) * 0.9f, 0f, 0f), _ => new Vector2(0.06f));
        return MorphGeometry.From(mesh);
    }
}
