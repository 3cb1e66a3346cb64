using System.Numerics;
using Morvanta.Content.Creatures.Geometry;
using Morvanta.Engine.Core;

namespace Morvanta.Content.Creatures;

/// <summary>Builds the shared fish-like body from a <see cref="FishShape"/>; the part layout is always the same.</summary>
public static class FishModel
{
    private const int BodyRings = 24;
    private const int BodySegments = 12;
    private const int SpineCount = 24;

    /// <summary>The dark of the eyes and the open mouth, multiplied into the body's colour.</summary>
    private static readonly Color Dark = new(0.12f, 0.06f, 0.06f);

    public static MeshBuilder Build(FishShape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var mesh = new MeshBuilder();
        mesh.AddTube(BodyRings, BodySegments, Matrix4x4.Identity, t => Spine(shape, t), t => Girth(shape, t));
        AddFins(mesh, shape);
        AddLimbs(mesh, shape);
        AddHead(mesh, shape);
        AddMouth(mesh, shape);
        AddSpines(mesh, shape);
        return mesh;
    }

    /// <summary>Point of the body's centre line at t (0 tail tip, 1 snout).</summary>
    public static Vector3 Spine(FishShape shape, float t)
    {
        ArgumentNullException.ThrowIfNull(shape);
        float x = (t - 0.5f) * shape.Length;
        float sway = shape.Length * MathF.Sin(t * MathF.Tau * 1.2f) * (1f - t);
        float rise = shape.WaveUp * shape.Length * MathF.Sin((t * MathF.Tau * 1.1f) + 0.8f) * (1f - (0.7f * t));
        return new Vector3(x, rise, shape.Wave * sway);
    }

    /// <summary>Half-width (x) and half-height (y) of the body at t.</summary>
    public static Vector2 Girth(FishShape shape, float t)
    {
        ArgumentNullException.ThrowIfNull(shape);
        // Rises from TailGirth at t = 0 to 1 at ThickestAt, then falls to 0 at the snout.
        // ThickestAt must stay below 1, or t = 1 divides zero by zero.
        float streamlined = t < shape.ThickestAt
            ? shape.TailGirth + ((1f - shape.TailGirth) * MathF.Sin(MathF.PI * 0.5f * t / shape.ThickestAt))
            : MathF.Cos(MathF.PI * 0.5f * (t - shape.ThickestAt) / (1f - shape.ThickestAt));
        // The root fills the profile out, so a TailGirth of 0.15 ends at about 0.39 of full size.
        // Rounding can make the cosine slightly negative at t = 1, and the clamp keeps that from
        // becoming NaN.
        streamlined = MathF.Sqrt(MathF.Max(0f, streamlined));
        float ball = MathF.Sqrt(MathF.Max(0f, MathF.Sin(MathF.PI * t)));
        float profile = streamlined + ((ball - streamlined) * shape.Puff);
        float ballSize = shape.Length * 0.42f;
        float width = shape.Width + ((ballSize - shape.Width) * shape.Puff);
        float height = shape.Height + ((ballSize - shape.Height) * shape.Puff);
        // Flattening starts at t = 0.55 and grows toward the snout: with FlatHead 1, t = 0.775
        // gives 0.5, so width times 1.2 and height times 0.775.
        float flat = shape.FlatHead * MathF.Max(0f, (t - 0.55f) / 0.45f);
        return new Vector2(width * profile * (1f + (0.4f * flat)), height * profile * (1f - (0.45f * flat)));
    }

    private static void AddFins(MeshBuilder mesh, FishShape shape)
    {
        // The tail: an upper and a lower lobe, and for veiled fish a third blade straight back that fills the fork, so
        // a long flowing tail reads as one rounded fan rather than a swept V. Without flare that blade has no size.
        Vector3 tail = Spine(shape, 0f);
        AddFin(mesh, shape, tail, new Vector3(-shape.TailFinLength, shape.TailFinHeight, 0f), shape.TailFinHeight * 0.9f);
        AddFin(mesh, shape, tail, new Vector3(-shape.TailFinLength, -shape.TailFinHeight, 0f), shape.TailFinHeight * 0.9f);
        AddFin(mesh, shape, tail, new Vector3(-shape.TailFinLength * 1.15f * shape.FinFlare, 0f, 0f), shape.TailFinHeight * 1.3f * shape.FinFlare);

        float dorsalT = 0.55f;
        Vector3 dorsalRoot = Spine(shape, dorsalT) + new Vector3(0f, Girth(shape, dorsalT).Y * 0.9f, 0f);
        AddFin(mesh, shape, dorsalRoot, new Vector3(-shape.DorsalLength * 0.6f, shape.DorsalHeight, 0f), shape.DorsalLength * 0.5f);

        float analT = 0.3f;
        Vector3 analRoot = Spine(shape, analT) - new Vector3(0f, Girth(shape, analT).Y * 0.9f, 0f);
        AddFin(mesh, shape, analRoot, new Vector3(-shape.AnalHeight, -shape.AnalHeight * 1.4f, 0f), shape.AnalHeight);

        AddFinFold(mesh, shape, 1f, 0.62f);
        AddFinFold(mesh, shape, -1f, 0.34f);
    }

    /// <summary>
    /// A thin fold standing on the back (<paramref name="side"/> 1) or hanging from the belly (-1), from the tail tip
    /// to <paramref name="reach"/> along the body, highest a third of the way along.
    /// </summary>
    private static void AddFinFold(MeshBuilder mesh, FishShape shape, float side, float reach)
    {
        mesh.AddTube(16, 4, Matrix4x4.Identity,
            t =>
            {
                float along = t * reach;
                float height = FoldHeight(shape, t);
                return Spine(shape, along) + new Vector3(0f, side * ((Girth(shape, along).Y * 0.8f) + (height * 0.5f)), 0f);
            },
            t => new Vector2(0.004f + (shape.FinFold * 0.05f), (FoldHeight(shape, t) * 0.5f) + 0.001f));
    }

    private static float FoldHeight(FishShape shape, float t) => shape.FinFold * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.5f) * 0.5f) * (1f - (t * t));

    /// <summary>
    /// A fin as a flat blade from root toward root + reach, <paramref name="chord"/> wide at the root: tapering, or
    /// fanning out to a rounded edge as far as the shape's <see cref="FishShape.FinFlare"/> goes.
    /// </summary>
    private static void AddFin(MeshBuilder mesh, FishShape shape, Vector3 root, Vector3 reach, float chord)
    {
        float flare = shape.FinFlare;
        mesh.AddTube(8, 6, Matrix4x4.CreateTranslation(root),
            t => reach * t,
            t =>
            {
                // Without flare the blade narrows from 1 to 0.4 of its chord. Flare 1 widens it to
                // about 1.3 at t = 0.8, and the root term returns it to 0.4 at the tip, rounding
                // the edge.
                float spread = (1f - (0.6f * t)) + (flare * 1.4f * t * MathF.Sqrt(MathF.Max(0f, 1f - (t * t * t))));
                // X is the thin sideways half-width, Y the chord. A reach within about 18 degrees
                // of vertical switches AddTube's reference axis and turns the blade crosswise.
                return new Vector2(0.006f + (chord * 0.04f), (chord * 0.5f * spread) + 0.002f);
            });
    }

    private static void AddLimbs(MeshBuilder mesh, FishShape shape)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            AddLimb(mesh, shape, 0.68f, side, shape.FrontLimbLength);
            AddLimb(mesh, shape, 0.32f, side, shape.HindLimbLength);
        }
    }

    private static void AddLimb(MeshBuilder mesh, FishShape shape, float at, float side, float length)
    {
        Vector2 girth = Girth(shape, at);
        Vector3 root = Spine(shape, at) + new Vector3(0f, -girth.Y * 0.4f, side * girth.X * 0.85f);
        var outward = Vector3.Normalize(new Vector3(-0.6f, -0.2f, side * 0.8f));
        // Normalized again because blending two unit vectors shortens them, which would shorten
        // the limb at middle LimbDown values.
        Vector3 direction = Vector3.Normalize(Vector3.Lerp(outward, new Vector3(0.1f, -1f, side * 0.25f), shape.LimbDown));
        // Makes a sideways limb a paddle and a downward one a round leg: length 0.12 and thickness
        // 0.015 give a root half-width of 0.051 at LimbDown 0, but 0.015 at 1.
        float flat = 1f - shape.LimbDown;
        mesh.AddTube(6, 6, Matrix4x4.CreateTranslation(root),
            t => (direction * length * t) + new Vector3(shape.LimbDown * length * 0.35f * t * t, 0f, 0f),
            t => new Vector2(shape.LimbThickness * (1f - (0.3f * t)), (shape.LimbThickness + (flat * length * 0.3f)) * (1f - (0.5f * t))));
    }

    private static void AddHead(MeshBuilder mesh, FishShape shape)
    {
        float eyeT = 0.86f;
        Vector2 girth = Girth(shape, eyeT);
        foreach (float side in new[] { -1f, 1f })
        {
            Vector3 eye = Spine(shape, eyeT) + new Vector3(0f, girth.Y * (0.35f + (0.5f * shape.FlatHead)), side * girth.X * 0.8f);
            mesh.Paint = Dark;
            mesh.AddEllipsoid(new Vector3(shape.EyeSize), Matrix4x4.CreateTranslation(eye), 5, 8);
            mesh.Paint = Color.White;

            Vector3 mouth = Spine(shape, 0.97f) + new Vector3(0f, -girth.Y * 0.3f, side * girth.X * 0.35f);
            foreach (float droop in new[] { 0.2f, 0.7f })
            {
                var reach = new Vector3(-0.5f, -droop, side * 0.6f) * shape.WhiskerLength;
                mesh.AddTube(5, 4, Matrix4x4.CreateTranslation(mouth), t => reach * t + new Vector3(0f, -0.3f * t * t * shape.WhiskerLength, 0f),
                    t => new Vector2(MathF.Min(0.006f, shape.WhiskerLength * 0.05f) * (1f - (0.8f * t))));
            }
        }
    }

    /// <summary>
    /// A jawless mouth: a round lip ringing the snout's tip and, inside it, a dark disc a little behind the lip, so the
    /// open mouth reads from the side as well as from the front.
    /// </summary>
    private static void AddMouth(MeshBuilder mesh, FishShape shape)
    {
        Vector3 tip = Spine(shape, 1f);
        var facing = Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(tip);
        float radius = shape.MouthSize;
        mesh.AddTube(12, 6, facing,
            t => new Vector3(MathF.Cos(t * MathF.Tau) * radius, 0f, MathF.Sin(t * MathF.Tau) * radius),
            _ => new Vector2(radius * 0.35f));
        mesh.Paint = Dark;
        mesh.AddEllipsoid(new Vector3(radius * 0.95f, radius * 0.3f, radius * 0.95f), Matrix4x4.CreateTranslation(0f, radius * 0.1f, 0f) * facing, 4, 10);
        mesh.Paint = Color.White;
    }

    private static void AddSpines(MeshBuilder mesh, FishShape shape)
    {
        // The fixed seed puts spine i at the same t and angle in every build, so spines grow in
        // place during a morph. Adding or reordering draws moves them.
        var random = new Random(11);
        for (int i = 0; i < SpineCount; i++)
        {
            float t = 0.25f + (0.6f * (float)random.NextDouble());
            float around = (float)random.NextDouble() * MathF.Tau;
            Vector2 girth = Girth(shape, t);
            var outward = new Vector3(0f, MathF.Cos(around), MathF.Sin(around));
            Vector3 root = Spine(shape, t) + new Vector3(0f, outward.Y * girth.Y, outward.Z * girth.X) * 0.95f;
            // One ring step with zero radius at the tip makes a cone. The radius is capped at
            // 0.012 from length 0.04 up, and length 0 shrinks the spine to a point.
            mesh.AddTube(1, 4, Matrix4x4.CreateTranslation(root), s => outward * shape.SpineLength * s,
                s => new Vector2(MathF.Min(0.012f, shape.SpineLength * 0.3f) * (1f - s)));
        }
    }
}
