using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Creatures;

/// <summary>Shared steps of the two way-point controllers.</summary>
internal static class WayPointPath
{
    /// <summary>
    /// Every transform below <paramref name="root"/> in depth-first hierarchy order, the root itself excluded; their
    /// renderers are switched off, since way points are invisible markers.
    /// </summary>
    public static List<Transform> Collect(Transform root)
    {
        var points = new List<Transform>();
        AddChildren(root, points);
        foreach (var point in points)
        {
            if (point.GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.Enabled = false;
            }
        }

        return points;
    }

    public static void SetCameraX(Moveable? camera, float x)
    {
        if (camera is not null)
        {
            camera.Transform.Position = camera.Transform.Position with { X = x };
        }
    }

    /// <summary>Moves the camera's mover along X only, keeping its height and depth.</summary>
    public static void MoveCameraToX(Moveable? camera, float x, Action? onComplete = null)
        => camera?.MoveTo(camera.Transform.Position with { X = x }, onComplete);

    private static void AddChildren(Transform parent, List<Transform> points)
    {
        foreach (var child in parent.Children)
        {
            points.Add(child);
            AddChildren(child, points);
        }
    }
}
