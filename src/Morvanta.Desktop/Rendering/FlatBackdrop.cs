using System.Numerics;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Rendering;
using EngineColor = Morvanta.Engine.Core.Color;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// Recognises a mesh that would paint the whole viewport in one flat colour: an opaque unlit material without a
/// texture or vertex colours, on a mesh of a few triangles whose projection covers every corner of the view.
/// Such a backdrop is cleared to instead of shaded; under software GL a full-screen layer costs milliseconds.
/// </summary>
internal static class FlatBackdrop
{
    /// <summary>Backdrops are quads or close to it; bigger meshes are not worth projecting every frame.</summary>
    private const int MaximumTriangles = 8;

    private static readonly Vector2[] ViewCorners = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];

    /// <summary>
    /// The colour that <paramref name="item"/> paints everywhere in the view, when it is such a backdrop, and the
    /// view depth of its nearest vertex; <paramref name="toClip"/> takes draw-space points to clip space.
    /// </summary>
    public static EngineColor? ColourOf(in DrawItem item, Matrix4x4 modelToDraw, Matrix4x4 toClip, out float nearestDepth)
    {
        nearestDepth = float.PositiveInfinity;
        var material = item.Material!;
        var mesh = item.Mesh;
        if (material.Kind is not (ShaderKind.Transparent or ShaderKind.Unlit) || material.Color.A < 1f ||
            material.MainTexture is not null || mesh is null || mesh.Colors.Length != 0 ||
            mesh.Triangles.Length is 0 or > MaximumTriangles * 3 ||
            (item.Renderer is SkinnedMeshRenderer && mesh.BlendShapeCount > 0))
        {
            return null;
        }

        Span<Vector2> projected = stackalloc Vector2[mesh.Vertices.Length];
        var transform = modelToDraw * toClip;
        for (var i = 0; i < projected.Length; i++)
        {
            var clip = Vector4.Transform(new Vector4(mesh.Vertices[i], 1f), transform);
            if (clip.W <= 0f)
            {
                return null;
            }

            projected[i] = new Vector2(clip.X / clip.W, clip.Y / clip.W);
            nearestDepth = MathF.Min(nearestDepth, clip.W);
        }

        foreach (var corner in ViewCorners)
        {
            if (!InsideAnyTriangle(corner, projected, mesh.Triangles))
            {
                return null;
            }
        }

        var colour = material.Color;
        return new EngineColor(Math.Clamp(colour.R, 0f, 1f), Math.Clamp(colour.G, 0f, 1f), Math.Clamp(colour.B, 0f, 1f), 1f);
    }

    private static bool InsideAnyTriangle(Vector2 point, ReadOnlySpan<Vector2> projected, int[] triangles)
    {
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            if ((uint)triangles[i] >= (uint)projected.Length || (uint)triangles[i + 1] >= (uint)projected.Length ||
                (uint)triangles[i + 2] >= (uint)projected.Length)
            {
                return false;
            }

            var (a, b, c) = (projected[triangles[i]], projected[triangles[i + 1]], projected[triangles[i + 2]]);
            if (Cross(b - a, c - a) == 0f)
            {
                continue;
            }

            var ab = Cross(b - a, point - a);
            var bc = Cross(c - b, point - b);
            var ca = Cross(a - c, point - c);
            if ((ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f))
            {
                return true;
            }
        }

        return false;
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
