using Morvanta.Core;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Session;
using Morvanta.Session.Timeline;

namespace Morvanta.Content.GameScene;

/// <summary>The evolution scene manager with its two environments (water, then land).</summary>
public static class TimelineBuilder
{
    /// <summary>
    /// Puts the scene manager on <paramref name="owner"/>, attached to the camera and the database of the game, with the
    /// environments the world provides; without them, two empty environment objects under <paramref name="world"/> with
    /// plain fog stand in.
    /// </summary>
    public static EvolutionSceneManager Build(GameObject owner, GameObject world, Camera camera, GameDatabase database, SceneSetup[]? environments = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(world);
        EvolutionSceneManager manager = owner.AddComponent<EvolutionSceneManager>();
        manager.Attach(camera, database);
        manager.sceneSetup = environments ?? [Empty("WaterEnvironment", world), Empty("LandEnvironment", world)];
        return manager;
    }

    private static SceneSetup Empty(string name, GameObject world) => new()
    {
        environment_Object = new GameObject(name, world.Transform),
        fogColor = new Color(0.05f, 0.25f, 0.35f),
        fogStart = 4f,
        fogEnd = 10f,
        strength = 0.5f,
    };
}
