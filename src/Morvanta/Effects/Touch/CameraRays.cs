using System.Numerics;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.UI;

namespace Morvanta.Effects.Touch;

/// <summary>A half-line in world space.</summary>
public readonly record struct WorldRay(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + (Direction * distance);
}

/// <summary>
/// Canvas points to world rays and points for a perspective camera drawn over the whole 1080×1920 canvas (the desktop
/// letterboxes the 3D view to the canvas, so canvas and view share their aspect).
/// </summary>
public static class CameraRays
{
    /// <summary>The ray from the camera through <paramref name="canvasPoint"/>.</summary>
    public static WorldRay ScreenPointToRay(Camera camera, Vector2 canvasPoint)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return new WorldRay(camera.Transform.Position, Vector3.Normalize(ViewDirection(camera, canvasPoint)));
    }

    /// <summary>The point under <paramref name="canvasPoint"/> at <paramref name="depth"/> along the camera's forward axis.</summary>
    public static Vector3 ScreenToWorldPoint(Camera camera, Vector2 canvasPoint, float depth)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.Transform.Position + (ViewDirection(camera, canvasPoint) * depth);
    }

    /// <summary>How far in front of the camera <paramref name="worldPoint"/> lies, along its forward axis.</summary>
    public static float DepthOf(Camera camera, Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return Vector3.Dot(worldPoint - camera.Transform.Position, camera.Transform.Forward);
    }

    /// <summary>The direction through the point, scaled so its forward component is 1.</summary>
    private static Vector3 ViewDirection(Camera camera, Vector2 canvasPoint)
    {
        var halfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var halfWidth = halfHeight * (Canvas.ReferenceWidth / Canvas.ReferenceHeight);
        var x = ((canvasPoint.X / Canvas.ReferenceWidth) * 2f) - 1f;
        var y = ((canvasPoint.Y / Canvas.ReferenceHeight) * 2f) - 1f;
        return Vector3.Transform(new Vector3(x * halfWidth, y * halfHeight, 1f), camera.Transform.Rotation);
    }
}
