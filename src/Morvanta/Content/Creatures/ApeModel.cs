using System.Numerics;
using Morvanta.Content.Creatures.Geometry;

namespace Morvanta.Content.Creatures;

/// <summary>
/// The ape from parametric parts, facing +X: a torso with head, and two arms and two legs built from the origin of
/// their joint (shoulder or hip) downward, so an animator can swing them.
/// </summary>
public static class ApeModel
{
    /// <summary>Joint positions in body space: left arm, right arm, left leg, right leg.</summary>
    public static readonly Vector3[] Joints =
    [
        new(0.05f, 0.62f, -0.2f),
        new(0.05f, 0.62f, 0.2f),
        new(0f, 0.18f, -0.1f),
        new(0f, 0.18f, 0.1f),
    ];

    public const float LegLength = 0.42f;

    public const float ArmLength = 0.6f;

    public static MorphGeometry Torso()
    {
        var mesh = new MeshBuilder();
        mesh.AddEllipsoid(new Vector3(0.17f, 0.3f, 0.22f), Matrix4x4.CreateRotationZ(-0.25f) * Matrix4x4.CreateTranslation(0.03f, 0.45f, 0f), 10, 14);
        mesh.AddEllipsoid(new Vector3(0.14f, 0.14f, 0.13f), Matrix4x4.CreateTranslation(0.12f, 0.86f, 0f), 10, 14);
        return MorphGeometry.From(mesh);
    }

    /// <summary>The bare skin of the face: muzzle and ears.</summary>
    public static MorphGeometry Muzzle()
    {
        var mesh = new MeshBuilder();
        mesh.AddEllipsoid(new Vector3(0.07f, 0.06f, 0.09f), Matrix4x4.CreateTranslation(0.23f, 0.82f, 0f), 6, 10);
        mesh.AddEllipsoid(new Vector3(0.035f, 0.04f, 0.025f), Matrix4x4.CreateTranslation(0.1f, 0.9f, -0.13f), 4, 6);
        mesh.AddEllipsoid(new Vector3(0.035f, 0.04f, 0.025f), Matrix4x4.CreateTranslation(0.1f, 0.9f, 0.13f), 4, 6);
        return MorphGeometry.From(mesh);
    }

    /// <summary>Dark eyes and brow ridge, drawn with their own material.</summary>
    public static MorphGeometry Face()
    {
        var mesh = new MeshBuilder();
        foreach (float side in new[] { -1f, 1f })
        {
            mesh.AddEllipsoid(new Vector3(0.022f), Matrix4x4.CreateTranslation(0.235f, 0.9f, side * 0.055f), 4, 6);
        }

        mesh.AddTube(4, 6, Matrix4x4.CreateTranslation(0.23f, 0.935f, 0f), t => new Vector3(0f, 0f, (t - 0.5f) * 0.18f), _ => new Vector2(0.018f));
        return MorphGeometry.From(mesh);
    }

    public static MorphGeometry Limb(bool arm)
    {
        var mesh = new MeshBuilder();
        float length = arm ? ArmLength : LegLength;
        var bend = arm ? new Vector3(0.06f, 0f, 0f) : new Vector3(0.05f, 0f, 0f);
        mesh.AddTube(8, 8, Matrix4x4.Identity,
            t => new Vector3(0f, -length * t, 0f) + (bend * MathF.Sin(MathF.PI * t)),
            t => new Vector2((arm ? 0.055f : 0.07f) * (1f - (0.35f * t))));
        var hand = arm ? new Vector3(0.05f, 0.05f, 0.04f) : new Vector3(0.1f, 0.035f, 0.05f);
        mesh.AddEllipsoid(hand, Matrix4x4.CreateTranslation(arm ? 0.01f : 0.05f, -length, 0f), 5, 8);
        return MorphGeometry.From(mesh);
    }
}
