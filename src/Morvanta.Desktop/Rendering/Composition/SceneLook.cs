using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Rendering;

namespace Morvanta.Desktop.Rendering.Composition;

/// <summary>
/// What every pixel of the world depends on: the camera, the scene's fog, light and sky, and the flat backdrop the
/// view is cleared to. When any of it changes, the whole world is redrawn.
/// </summary>
internal readonly record struct SceneLook(
    Camera? Camera,
    Matrix4x4 CameraPlace,
    Vector4 CameraLens,
    Color Background,
    bool Fog,
    Color FogColor,
    Vector3 FogAndHalo,
    Color Ambient,
    Vector3 SunDirection,
    Color SunColor,
    Material? Sky,
    int SkyVersion,
    Color? Backdrop)
{
    public static SceneLook Of(DrawList list, Color? backdrop)
    {
        var camera = list.Camera;
        var settings = list.Settings;
        return new SceneLook(
            camera,
            camera?.Transform.LocalToWorldMatrix ?? default,
            camera is null
                ? default
                : new Vector4(camera.FieldOfView, camera.NearClipPlane, camera.FarClipPlane, (float)camera.ClearFlags),
            camera?.BackgroundColor ?? default,
            settings.Fog,
            settings.FogColor,
            new Vector3(settings.FogStartDistance, settings.FogEndDistance, settings.HaloStrength),
            settings.AmbientLight,
            settings.SunDirection,
            settings.SunColor,
            settings.Skybox,
            settings.Skybox?.Version ?? 0,
            backdrop);
    }
}
