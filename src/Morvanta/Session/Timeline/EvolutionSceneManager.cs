using Morvanta.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Session.Timeline;

/// <summary>Rebuilds the water or the land environment from the saved flags.</summary>
public sealed class EvolutionSceneManager : Behaviour
{
    public const int WaterIndex = 0;
    public const int LandIndex = 1;

    /// <summary>Environment descriptions, set in the scene: index 0 water, index 1 land.</summary>
    public SceneSetup[] sceneSetup = [];

    private Camera? mainCamera;
    private GameDatabase? database;

    /// <summary>Hands the manager the main camera it hides and the database whose saved flags pick the environment.</summary>
    public void Attach(Camera camera, GameDatabase gameDatabase)
    {
        mainCamera = camera;
        database = gameDatabase;
    }

    /// <summary>Shows the environment the saved game is in, with its fog and sky.</summary>
    public void SetScene()
    {
        GameDatabase attached = database ?? throw new InvalidOperationException("The scene manager is not attached to a game.");
        mainCamera?.GameObject.SetActive(false);
        var data = attached.gameData;
        if (data.isWaterScene)
        {
            RenderSettings.Skybox = null;
            ApplyEnvironment(WaterIndex);
        }
        else if (data.isLandScene)
        {
            RenderSettings.Skybox = sceneSetup.Length > LandIndex ? sceneSetup[LandIndex].skyBoxMaterial : null;
            ApplyEnvironment(LandIndex);
        }
    }

    private void ApplyEnvironment(int index)
    {
        // Hides the environments, the chosen one too, before the index is checked, so a missing
        // index leaves none shown and the fog unchanged.
        foreach (SceneSetup setup in sceneSetup)
        {
            setup.environment_Object?.SetActive(false);
        }

        if (index >= sceneSetup.Length)
        {
            Log.Error($"No environment {index} is set up; the world stays empty.");
            return;
        }

        SceneSetup chosen = sceneSetup[index];
        chosen.environment_Object?.SetActive(true);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = chosen.fogColor;
        RenderSettings.FogStartDistance = chosen.fogStart;
        RenderSettings.FogEndDistance = chosen.fogEnd;
        RenderSettings.HaloStrength = chosen.strength;
    }
}
