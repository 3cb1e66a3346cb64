/*
 * Places a small flattened yellow disc at each given world position, parented under the given
 * transform. The discs of one call share a material, while a single mesh serves the whole class.
 */
using System.Numerics;
using Morvanta.Content.Creatures.Geometry;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Content.Creatures;

/// <summary>Way-point markers: small discs that help place a path in the editor and are hidden in play.</summary>
public static class WayPointMarkers
{
    /// <summary>
    /// Built on the first read of Value, so an empty point list makes no mesh, and later calls
    /// reuse the first one.
    /// </summary>
    private static readonly Lazy<Mesh> Marker = new(() =>
    {
        var mesh = new MeshBuilder();
        mesh.AddEllipsoid(new Vector3(0.05f, 0.01f, 0.05f), Matrix4x4.Identity, 3, 6);
        return MorphGeometry.From(mesh).ToMesh("WayPoint");
    });

    public static void Add(Transform parent, IReadOnlyList<Vector3> worldPoints)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(worldPoints);
        var material = CreatureMaterials.Lit("WayPoint", new Color(1f, 0.9f, 0.2f));
        for (int i = 0; i < worldPoints.Count; i++)
        {
            var point = new GameObject("WayPoint" + i, parent);
            // Set in world space after parenting, so the parent's own offset does not shift the
            // disc.
            point.Transform.Position = worldPoints[i];
            point.AddComponent<MeshRenderer>().Mesh = Marker.Value;
            point.GetComponent<MeshRenderer>()!.Material = material;
        }
    }
}
