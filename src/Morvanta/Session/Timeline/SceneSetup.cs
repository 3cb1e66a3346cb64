using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Session.Timeline;

/// <summary>One environment of the world (index 0 water, 1 land): its objects, sky and fog.</summary>
public sealed class SceneSetup
{
    public GameObject? environment_Object;
    public Material? skyBoxMaterial;
    public Color fogColor;
    public float fogStart;
    public float fogEnd;
    public float strength;
}
