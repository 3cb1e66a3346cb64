using System.Numerics;
using Morvanta.Creatures;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Content.Creatures;

/// <summary>
/// Portraits of the creatures for the journal, drawn from each stage's own template: a copy is built out of sight
/// (inactive, so none of its behaviours run), posed as the creature the stage ends with, and its meshes painted
/// into a sprite. A locked stage gets the same outline as a flat silhouette.
/// </summary>
public static class CreaturePortraits
{
    public static readonly Color SilhouetteColour = new(0.02f, 0.07f, 0.11f, 0.92f);

    /// <summary>The blend weights (by blend-shape index) and colour blend that show each stage's finished creature.</summary>
    private static readonly Dictionary<EvolutionStage, (float[] Weights, float? ColourBlend)> FinishedPoses = new()
    {
        [EvolutionStage.Snake] = ([0f, 100f], null),
        [EvolutionStage.SmallFish] = ([100f], null),
        [EvolutionStage.CatFish] = ([100f, 0f], 1f),
        [EvolutionStage.FighterFish] = ([0f], 1f),
    };

    public static Sprite Render(Prefab template, EvolutionStage stage, int size, bool silhouette)
    {
        ArgumentNullException.ThrowIfNull(template);
        var studio = new GameObject("PortraitStudio");
        studio.SetActive(false);
        try
        {
            GameObject copy = GameObject.Instantiate(template, studio.Transform);
            var raster = new PortraitRaster();
            var renderers = new List<Renderer>();
            copy.GetComponentsInChildren(renderers, includeInactive: true);
            foreach (Renderer renderer in renderers)
            {
                if (IsCreaturePart(renderer) && renderer.DrawnMesh is { } mesh && renderer.Material is { } material)
                {
                    Pose(renderer, material, stage);
                    raster.Add(WorldVertices(renderer, mesh), mesh.Triangles, ColourOf(material));
                }
            }

            return raster.Render(template.Name + (silhouette ? "Silhouette" : "Portrait"), size, silhouette ? SilhouetteColour : null);
        }
        finally
        {
            GameObject.DestroyImmediate(studio);
        }
    }

    /// <summary>Way-point markers and see-through shells (the cell's soup) are not part of the creature's outline.</summary>
    private static bool IsCreaturePart(Renderer renderer) =>
        !renderer.GameObject.Name.StartsWith("WayPoint", StringComparison.Ordinal) && renderer.Material?.Kind != ShaderKind.Transparent;

    private static void Pose(Renderer renderer, Material material, EvolutionStage stage)
    {
        if (!FinishedPoses.TryGetValue(stage, out var pose))
        {
            return;
        }

        if (renderer is SkinnedMeshRenderer skinned)
        {
            for (int i = 0; i < pose.Weights.Length; i++)
            {
                skinned.SetBlendShapeWeight(i, pose.Weights[i]);
            }
        }

        if (pose.ColourBlend is { } blend && material.Kind == ShaderKind.Blend2)
        {
            material.SetFloat(CreatureMaterials.BlendProperty, blend);
        }
    }

    private static Vector3[] WorldVertices(Renderer renderer, Mesh mesh)
    {
        var vertices = (Vector3[])mesh.Vertices.Clone();
        if (renderer is SkinnedMeshRenderer skinned)
        {
            int unseen = int.MinValue;
            skinned.TryBlend(vertices, new Vector3[vertices.Length], ref unseen);
        }

        Matrix4x4 world = renderer.Transform.LocalToWorldMatrix;
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = Vector3.Transform(vertices[i], world);
        }

        return vertices;
    }

    private static Color ColourOf(Material material)
    {
        Color first = material.GetColor(Material.ColorProperty);
        if (material.Kind != ShaderKind.Blend2)
        {
            return first;
        }

        Color second = material.GetColor(CreatureMaterials.SecondColorProperty);
        float t = Math.Clamp(material.GetFloat(CreatureMaterials.BlendProperty), 0f, 1f);
        return new Color(first.R + ((second.R - first.R) * t), first.G + ((second.G - first.G) * t), first.B + ((second.B - first.B) * t));
    }
}
