using System.Numerics;
using Morvanta.Content.Creatures.Geometry;

namespace Morvanta.Content.Creatures;

/// <summary>
/// The crocodile-like reptile from parametric parts: a body (tail, trunk, head and long snout along +X) and four
/// legs built at the origin of their hip, so an animator can swing them. Every part's blend shape 0 at weight 100
/// is the climber it grows into along the path: longer legs, a slimmer trunk and a shorter snout.
/// </summary>
public static class ReptileModel
{
    public const float BodyLength = 2.2f;

    /// <summary>Hip positions of the four legs in body space: front left, front right, hind left, hind right.</summary>
    public static readonly Vector3[] Hips =
    [
        new(0.35f, -0.04f, -0.17f),
        new(0.35f, -0.04f, 0.17f),
        new(-0.3f, -0.04f, -0.19f),
        new(-0.3f, -0.04f, 0.19f),
    ];

    /// <summary>Height of the belly above the feet, so the creature stands on the ground at its origin.</summary>
    public const float StandHeight = 0.26f;

    public static MorphGeometry Body() => MorphGeometry.From(BuildBody(0f), BuildBody(1f));

    public static MorphGeometry Leg(int index) => MorphGeometry.From(BuildLeg(index, 0f), BuildLeg(index, 1f));

    private static MeshBuilder BuildBody(float climber)
    {
        var mesh = new MeshBuilder();
        float snout = 1f - (0.35f * climber);
        mesh.AddTube(36, 12, Matrix4x4.Identity,
            t => new Vector3((MathF.Min(t, 0.8f) - 0.45f + (MathF.Max(0f, t - 0.8f) * snout)) * BodyLength, 0.02f * MathF.Sin(t * 5f), 0f),
            t => Girth(t, climber));
        foreach (float side in new[] { -1f, 1f })
        {
            mesh.AddEllipsoid(new Vector3(0.04f, 0.035f, 0.035f), Matrix4x4.CreateTranslation(0.7f, 0.1f, side * 0.075f), 5, 8);
        }

        for (int i = 0; i < 14; i++)
        {
            float t = 0.1f + (i * 0.05f);
            float x = (t - 0.45f) * BodyLength;
            float top = Girth(t, climber).Y;
            foreach (float side in new[] { -1f, 1f })
            {
                mesh.AddTube(1, 4, Matrix4x4.CreateTranslation(x, top * 0.92f, side * 0.04f),
                    s => new Vector3(0f, 0.035f * s, 0f), s => new Vector2(0.02f * (1f - s)));
            }
        }

        return mesh;
    }

    /// <summary>Half-width and half-height of the body at t (0 tail tip, 1 snout tip).</summary>
    private static Vector2 Girth(float t, float climber)
    {
        float width;
        float height;
        if (t < 0.35f)
        {
            float s = t / 0.35f;
            width = 0.02f + (0.18f * s);
            height = 0.02f + (0.11f * s);
        }
        else if (t < 0.62f)
        {
            float s = MathF.Sin(MathF.PI * (t - 0.35f) / 0.27f);
            width = 0.2f + (0.05f * s);
            height = 0.13f + (0.02f * s);
        }
        else if (t < 0.78f)
        {
            float s = (t - 0.62f) / 0.16f;
            width = 0.2f - (0.06f * s);
            height = 0.13f - (0.03f * s);
        }
        else
        {
            // A long, flat snout of nearly even width with a rounded tip.
            float s = (t - 0.78f) / 0.22f;
            float tip = s > 0.88f ? MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((s - 0.88f) / 0.12f, 2f))) : 1f;
            width = (0.13f - (0.05f * s)) * tip;
            height = (0.095f - (0.045f * s)) * tip;
        }

        float slim = 1f - (0.25f * climber);
        return new Vector2(MathF.Max(0.005f, width * slim), MathF.Max(0.005f, height));
    }

    /// <summary>
    /// A sprawling reptile leg: a thick thigh that leaves the hip sideways, bends at an elbow held out from the
    /// body and tapers down to a broad foot with three clawed toes pointing forward.
    /// </summary>
    private static MeshBuilder BuildLeg(int index, float climber)
    {
        var mesh = new MeshBuilder();
        float side = Hips[index].Z < 0 ? -1f : 1f;
        float drop = StandHeight * (1f + (0.6f * climber));
        // Front elbows point back and hind knees forward, as a crocodile's do, so the bend shows from the side too.
        float bend = index < 2 ? -0.09f : 0.09f;
        var elbow = new Vector3(bend, 0.02f - (0.2f * climber * drop), side * (0.3f - (0.12f * climber)));
        var foot = new Vector3(0.06f, -drop + 0.025f, side * (0.18f - (0.05f * climber)));
        mesh.AddTube(12, 10, Matrix4x4.Identity,
            t => (2f * (1f - t) * t * elbow) + (t * t * foot),
            t => new Vector2(t < 0.5f ? 0.1f - (0.08f * t) : 0.06f - (0.04f * (t - 0.5f))));
        mesh.AddEllipsoid(new Vector3(0.08f, 0.025f, 0.065f), Matrix4x4.CreateTranslation(foot + new Vector3(0.03f, -0.005f, 0f)), 5, 10);
        for (int toe = -1; toe <= 1; toe++)
        {
            var root = foot + new Vector3(0.08f, -0.01f, toe * 0.035f);
            var reach = new Vector3(0.07f, -0.012f, toe * 0.03f);
            mesh.AddTube(3, 5, Matrix4x4.CreateTranslation(root), s => reach * s, s => new Vector2(0.016f * (1f - (0.7f * s))));
        }

        return mesh;
    }
}
