using System.Numerics;
using System.Runtime.CompilerServices;
using Morvanta.Desktop.Window;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Rendering;
using Raylib_cs;
using Mesh = Morvanta.Engine.Rendering.Mesh;

namespace Morvanta.Desktop.Rendering.Composition;

/// <summary>
/// The window pixels a draw item can touch: UI items by their (rotated, clipped) rectangle or laid-out text, world
/// items by their bounding box projected through the camera, each particle by its own small box. Bounds err on the
/// large side: an item drawn outside them would leave stale pixels behind.
/// </summary>
internal sealed class ItemBounds(TextDrawer texts)
{
    /// <summary>Antialiased edges and rounding reach about a pixel past the exact shape.</summary>
    private const int Margin = 2;

    private readonly ConditionalWeakTable<Mesh, MorphReach> morphReach = [];

    /// <summary>The bounds of a UI item (image or text) in window pixels; none for an item that draws nothing.</summary>
    public PixelRect OfUi(in DrawItem item, Letterbox letterbox)
    {
        if (item.Color.A <= 0f)
        {
            return default;
        }

        var rect = item.Kind == DrawItemKind.Text ? texts.Extent(item) : CanvasSpace.ToDrawRect(item.Rect);
        if (item.Rotation != 0f)
        {
            // Turned about the item's own centre: any turn stays inside the circle through the farthest corner.
            var box = CanvasSpace.ToDrawRect(item.Rect);
            var centre = new Vector2(box.X + (box.Width / 2f), box.Y + (box.Height / 2f));
            var radius = MathF.Sqrt(MathF.Max(
                MathF.Max(Vector2.DistanceSquared(centre, new Vector2(rect.X, rect.Y)),
                    Vector2.DistanceSquared(centre, new Vector2(rect.X + rect.Width, rect.Y))),
                MathF.Max(Vector2.DistanceSquared(centre, new Vector2(rect.X, rect.Y + rect.Height)),
                    Vector2.DistanceSquared(centre, new Vector2(rect.X + rect.Width, rect.Y + rect.Height)))));
            rect = new Rectangle(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius);
        }

        var topLeft = letterbox.CanvasToWindow(new Vector2(rect.X, rect.Y));
        var bottomRight = letterbox.CanvasToWindow(new Vector2(rect.X + rect.Width, rect.Y + rect.Height));
        var bounds = PixelRect.FromEdges(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y).Inflate(Margin);
        var canvas = new Morvanta.Engine.Core.Rect(0f, 0f, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        var clip = item.Clip is { } own ? own.Intersect(canvas) : canvas;
        var (x, y, width, height) = CanvasSpace.ToWindowPixels(clip, letterbox);
        return bounds.Intersect(new PixelRect(x, y, width, height));
    }

    /// <summary>
    /// The bounds of a mesh or world sprite in window pixels, inside the viewport; none for one that draws nothing (a
    /// mesh dissolved away or fully transparent, a sprite of no alpha).
    /// </summary>
    public PixelRect OfWorld(in DrawItem item, in WorldView view, Letterbox letterbox)
    {
        if (item.Kind == DrawItemKind.Sprite)
        {
            return item.Color.ToBytes().A == 0 ? default : OfSprite(item, view, letterbox);
        }

        if (item.Mesh is not { } mesh || WorldRenderer.DrawsNothing(item.Material!))
        {
            return default;
        }

        var (min, max) = (mesh.BoundsMin, mesh.BoundsMax);
        if (item.Renderer is SkinnedMeshRenderer morph && mesh.BlendShapeCount > 0)
        {
            var reach = ReachOf(mesh);
            for (var s = 0; s < mesh.BlendShapeCount; s++)
            {
                var weight = morph.GetBlendShapeWeight(s) / 100f;
                var (low, high) = (reach.Low[s] * weight, reach.High[s] * weight);
                min += Vector3.Min(low, high);
                max += Vector3.Max(low, high);
            }
        }

        var toView = item.World * WorldView.Mirror;
        var projected = new Projection(view, letterbox);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3(
                (corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            projected.Add(Vector3.Transform(local, toView));
        }

        return projected.Bounds();
    }

    /// <summary>Adds the bounds of every visible particle of <paramref name="system"/> to <paramref name="into"/>.</summary>
    public static void OfParticles(ParticleSystem system, in WorldView view, Letterbox letterbox, List<PixelRect> into)
    {
        // A camera-facing quad of side s stays inside a cube of side s * sqrt(2) around its centre.
        foreach (ref readonly var particle in system.Particles)
        {
            if (system.ColorOf(particle).A <= 0f)
            {
                continue;
            }

            var half = system.SizeOf(particle) * 0.75f;
            var centre = WorldView.MirrorPoint(particle.Position);
            var projected = new Projection(view, letterbox);
            for (var corner = 0; corner < 8; corner++)
            {
                projected.Add(centre + new Vector3(
                    (corner & 1) == 0 ? -half : half, (corner & 2) == 0 ? -half : half, (corner & 4) == 0 ? -half : half));
            }

            if (projected.Bounds() is { IsEmpty: false } bounds)
            {
                into.Add(bounds);
            }
        }
    }

    private static PixelRect OfSprite(in DrawItem item, in WorldView view, Letterbox letterbox)
    {
        var renderer = item.SpriteRenderer!;
        if (renderer.Sprite is not { } sprite || renderer.PixelsPerUnit <= 0f)
        {
            return default;
        }

        var halfWidth = sprite.Width / renderer.PixelsPerUnit / 2f;
        var halfHeight = sprite.Height / renderer.PixelsPerUnit / 2f;
        var projected = new Projection(view, letterbox);
        for (var corner = 0; corner < 4; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? -halfWidth : halfWidth, (corner & 2) == 0 ? -halfHeight : halfHeight, 0f);
            projected.Add(WorldView.MirrorPoint(Vector3.Transform(local, item.World)));
        }

        return projected.Bounds();
    }

    private MorphReach ReachOf(Mesh mesh)
    {
        if (morphReach.TryGetValue(mesh, out var known) && known.Version == mesh.Version)
        {
            return known;
        }

        var count = mesh.BlendShapeCount;
        var reach = new MorphReach(mesh.Version, new Vector3[count], new Vector3[count]);
        for (var s = 0; s < count; s++)
        {
            var deltas = mesh.BlendShapes[s].DeltaVertices;
            var (low, high) = (Vector3.Zero, Vector3.Zero);
            foreach (var delta in deltas)
            {
                low = Vector3.Min(low, delta);
                high = Vector3.Max(high, delta);
            }

            (reach.Low[s], reach.High[s]) = (low, high);
        }

        morphReach.AddOrUpdate(mesh, reach);
        return reach;
    }

    /// <summary>How far each blend shape can move a vertex at full weight, per axis, both ways.</summary>
    private sealed record MorphReach(int Version, Vector3[] Low, Vector3[] High);

    /// <summary>Gathers points in the mirrored world space and gives the window rectangle they cover.</summary>
    private struct Projection(WorldView view, Letterbox letterbox)
    {
        private float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        private bool behind;

        public void Add(Vector3 point)
        {
            var clip = Vector4.Transform(new Vector4(point, 1f), view.ToClip);
            if (clip.W <= 1e-3f)
            {
                // A point at or behind the eye: the item may cover any part of the view.
                behind = true;
                return;
            }

            var x = letterbox.OffsetX + ((clip.X / clip.W * 0.5f) + 0.5f) * letterbox.Width;
            var y = letterbox.OffsetY + (0.5f - (clip.Y / clip.W * 0.5f)) * letterbox.Height;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
            top = MathF.Min(top, y);
            bottom = MathF.Max(bottom, y);
        }

        public readonly PixelRect Bounds()
        {
            var viewport = new PixelRect(letterbox.OffsetX, letterbox.OffsetY, letterbox.Width, letterbox.Height);
            if (behind)
            {
                return viewport;
            }

            if (left > right)
            {
                return default;
            }

            return PixelRect.FromEdges(
                MathF.Max(left, -1f), MathF.Max(top, -1f), MathF.Min(right, 1e5f), MathF.Min(bottom, 1e5f))
                .Inflate(Margin).Intersect(viewport);
        }
    }
}
