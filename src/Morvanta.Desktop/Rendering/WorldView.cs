using System.Numerics;
using Morvanta.Desktop.Window;
using Morvanta.Engine.Rendering;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// The camera as the world is drawn: the engine's left-handed world (Z forward) mirrored on Z into raylib's
/// right-handed space, seen through the letterboxed viewport.
/// </summary>
internal readonly record struct WorldView(Vector3 Eye, Vector3 Forward, Vector3 Up, float FieldOfView, float Aspect, Matrix4x4 ToClip)
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public Vector3 Right => Vector3.Normalize(Vector3.Cross(Forward, Up));

    public static WorldView Of(Camera camera, Letterbox letterbox)
    {
        var transform = camera.Transform;
        var eye = MirrorPoint(transform.Position);
        var forward = MirrorPoint(transform.Forward);
        var up = MirrorPoint(transform.Up);
        var aspect = letterbox.Width / (float)letterbox.Height;
        var fieldOfView = camera.FieldOfView * MathF.PI / 180f;
        var toClip = Matrix4x4.CreateLookAt(eye, eye + forward, up) *
            Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView, aspect, camera.NearClipPlane, camera.FarClipPlane);
        return new WorldView(eye, forward, up, fieldOfView, aspect, toClip);
    }

    public static Vector3 MirrorPoint(Vector3 point) => new(point.X, point.Y, -point.Z);
}
