using Morvanta.Engine.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>Clear to the sky material of <see cref="RenderSettings"/> (solid colour when none).</summary>
    Skybox,
    SolidColor,
}

/// <summary>A perspective camera placed by its object's transform, looking along its forward (+Z) axis.</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Lower depth draws first.</summary>
    public float Depth { get; set; }

    /// <summary>The first enabled, active camera tagged "MainCamera", else the first enabled, active camera.</summary>
    public static Camera? Main => GameLoop.Current.Scenes.FindMainCamera();
}
