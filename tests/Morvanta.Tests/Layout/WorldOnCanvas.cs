using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Tests.Layout;

/// <summary>Where the world a frame draws lands on the canvas, through that frame's camera, from the bottom-left corner.</summary>
internal static class WorldOnCanvas
{
    public static Vector2 PointOf(Camera camera, Vector3 world)
    {
        Vector3 view = Vector3.Transform(world - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        float halfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float halfWidth = halfHeight * Engine.UI.Canvas.ReferenceWidth / Engine.UI.Canvas.ReferenceHeight;
        return new Vector2(
            ((view.X / view.Z / halfWidth) + 1f) / 2f * Engine.UI.Canvas.ReferenceWidth,
            ((view.Y / view.Z / halfHeight) + 1f) / 2f * Engine.UI.Canvas.ReferenceHeight);
    }

    /// <summary>
    /// The canvas rectangle the meshes under <paramref name="owner"/> cover, from their drawn vertices with their blend
    /// shapes applied; null when none of them draws.
    /// </summary>
    public static Rect? BoxOf(DrawList frame, GameObject owner)
    {
        Camera camera = frame.Camera ?? throw new InvalidOperationException("no camera draws the world");
        var points = new List<Vector2>();
        foreach (DrawItem item in frame.Items.Where(i => i.Kind == DrawItemKind.Mesh && i.Mesh is not null && !DrawsNothing(i.Material) && IsUnder(i.Source, owner)))
        {
            Vector3[] vertices = Morphed(item);
            points.AddRange(vertices.Select(vertex => PointOf(camera, Vector3.Transform(vertex, item.World))));
        }

        if (points.Count == 0)
        {
            return null;
        }

        float left = points.Min(p => p.X), bottom = points.Min(p => p.Y);
        return new Rect(left, bottom, points.Max(p => p.X) - left, points.Max(p => p.Y) - bottom);
    }

    /// <summary>A mesh's vertices as its renderer's blend weights move them.</summary>
    private static Vector3[] Morphed(DrawItem item)
    {
        Mesh mesh = item.Mesh!;
        Vector3[] vertices = [.. mesh.Vertices];
        if (item.Renderer is SkinnedMeshRenderer skinned)
        {
            for (int s = 0; s < mesh.BlendShapeCount; s++)
            {
                float weight = skinned.GetBlendShapeWeight(s) / 100f;
                Vector3[] deltas = mesh.BlendShapes[s].DeltaVertices;
                for (int v = 0; v < vertices.Length && weight != 0f; v++)
                {
                    vertices[v] += deltas[v] * weight;
                }
            }
        }

        return vertices;
    }

    /// <summary>A mesh dissolved away or faded out: it leaves no pixel.</summary>
    private static bool DrawsNothing(Material? material) =>
        material is not null && ((material.Kind == ShaderKind.Cutout && material.GetFloat("_Cutoff") >= 1f) || material.Color.A <= 0f);

    private static bool IsUnder(GameObject source, GameObject owner)
    {
        for (Transform? t = source.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == owner)
            {
                return true;
            }
        }

        return false;
    }
}
