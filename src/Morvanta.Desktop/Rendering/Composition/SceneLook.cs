using System.Numerics;
using Morvanta.Desktop.Window;
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Rendering;

namespace Morvanta.Desktop.Rendering.Composition;

/// <summary>
/// What every pixel of a frame depends on: the window and letterbox, the camera and the scene's fog, light and sky.
/// When any of it changes, the whole frame is redrawn.
/// </summary>
internal readonly record struct SceneLook(
    Letterbox Letterbox,
    PixelRect Window,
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
    int SkyVersion)
{
    public static SceneLook Of(DrawList list, Letterbox letterbox, PixelRect window)
    {
        var camera = list.Camera;
        var settings = list.Settings;
        return new SceneLook(
            letterbox,
            window,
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
            settings.Skybox?.Version ?? 0);
    }
}
