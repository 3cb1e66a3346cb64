using System.Numerics;
using Morvanta.Engine.Core;

namespace Morvanta.Engine.Rendering;

/// <summary>Scene-wide render settings of one loop: fog, sky, ambient light and the sun direction.</summary>
public sealed class RenderSettingsData
{
    public bool Fog { get; set; }

    public Color FogColor { get; set; } = Color.Gray;

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; } = 300f;

    public float HaloStrength { get; set; } = 0.5f;

    /// <summary>A <see cref="ShaderKind.Sky"/> material, or null for the camera's background colour.</summary>
    public Material? Skybox { get; set; }

    public Color AmbientLight { get; set; } = new(0.4f, 0.4f, 0.4f);

    /// <summary>Direction the sunlight travels, in world space.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f));

    public Color SunColor { get; set; } = Color.White;
}
