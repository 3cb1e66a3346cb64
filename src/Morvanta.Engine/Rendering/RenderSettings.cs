/*
 * Forwards each property to the RenderSettingsData of the current GameLoop, so no setting is
 * stored here. The loop is looked up again on every read and write, so the same property can
 * answer differently once another loop is current. Starting values, such as a fog end of 300, come
 * from that data object.
 */
using Morvanta.Engine.Core;
using Morvanta.Engine.Hosting;

namespace Morvanta.Engine.Rendering;

/// <summary>Static access to the render settings of the current loop.</summary>
public static class RenderSettings
{
    private static RenderSettingsData Data => GameLoop.Current.Render;

    public static bool Fog
    {
        get => Data.Fog;
        set => Data.Fog = value;
    }

    public static Color FogColor
    {
        get => Data.FogColor;
        set => Data.FogColor = value;
    }

    public static float FogStartDistance
    {
        get => Data.FogStartDistance;
        set => Data.FogStartDistance = value;
    }

    public static float FogEndDistance
    {
        get => Data.FogEndDistance;
        set => Data.FogEndDistance = value;
    }

    public static float HaloStrength
    {
        get => Data.HaloStrength;
        set => Data.HaloStrength = value;
    }

    public static Material? Skybox
    {
        get => Data.Skybox;
        set => Data.Skybox = value;
    }

    public static Color AmbientLight
    {
        get => Data.AmbientLight;
        set => Data.AmbientLight = value;
    }
}
