using System.Numerics;
using Morvanta.Content.Creatures.Geometry;

namespace Morvanta.Content.Creatures;

/// <summary>
/// The egg that becomes a jelly fish: two meshes (bell; tentacles and oral arms) whose base shape is the grown
/// jelly fish and whose blend shape 0 at weight 100 folds everything back into the egg.
/// </summary>
public static class JellyFishModel
{
    private const float EggRadius = 0.45f;
    private const int TentacleCount = 10;

    public static MorphGeometry Bell() => MorphGeometry.From(BuildBell(1f), BuildBell(0f));

    public static MorphGeometry Tentacles() => MorphGeometry.From(BuildTentacles(1f), BuildTentacles(0f));

    /// <summary>Lathe from the inner apex down to the rim (subumbrella) and up over the outer bell; <paramref name="grown"/> 0 is the egg.</summary>
    private static MeshBuilder BuildBell(float grown)
    {
        var mesh = new MeshBuilder();
        mesh.AddLathe(20, 20, Matrix4x4.Identity, t =>
        {
            float eggAngle = MathF.PI * t;
            Vector2 egg = new(MathF.Sin(eggAngle) * EggRadius, -MathF.Cos(eggAngle) * EggRadius * 1.2f);
            Vector2 bell = t < 0.3f
                ? new Vector2(0.75f * MathF.Sin(MathF.PI * 0.5f * t / 0.3f), 0.25f - (0.3f * t / 0.3f))
                : new Vector2(0.8f * MathF.Cos(MathF.PI * 0.5f * (t - 0.3f) / 0.7f), -0.05f + (0.7f * MathF.Sin(MathF.PI * 0.5f * (t - 0.3f) / 0.7f)));
            Vector2 p = Vector2.Lerp(egg, bell, grown);
            return (new Vector2(p.X), p.Y);
        });
        return mesh;
    }

    private static MeshBuilder BuildTentacles(float grown)
    {
        var mesh = new MeshBuilder();
        for (int i = 0; i < TentacleCount; i++)
        {
            float angle = MathF.Tau * i / TentacleCount;
            var rim = new Vector3(MathF.Cos(angle) * 0.72f, -0.05f, MathF.Sin(angle) * 0.72f);
            var inside = rim * 0.4f;
            Vector3 root = Vector3.Lerp(inside, rim, grown);
            float length = 0.05f + (1.3f * grown);
            float phase = i * 1.7f;
            mesh.AddTube(10, 4, Matrix4x4.CreateTranslation(root),
                t => new Vector3(0.08f * MathF.Sin(phase + (t * 6f)) * grown, -length * t, 0.08f * MathF.Cos(phase + (t * 5f)) * grown),
                t => new Vector2(0.018f * (1f - (0.8f * t))));
        }

        for (int i = 0; i < 4; i++)
        {
            float angle = (MathF.Tau * i / 4) + 0.4f;
            var reach = new Vector3(MathF.Cos(angle) * 0.2f, 0f, MathF.Sin(angle) * 0.2f);
            float length = 0.05f + (0.8f * grown);
            mesh.AddTube(10, 6, Matrix4x4.CreateTranslation(0f, 0.1f * grown, 0f),
                t => (reach * t * grown) + new Vector3(0f, -length * t, 0f) + (0.06f * grown * MathF.Sin(t * 9f) * Vector3.UnitX),
                t => new Vector2(0.07f * (1f - (0.7f * t)) * (0.3f + (0.7f * grown)), 0.025f));
        }

        return mesh;
    }
}
