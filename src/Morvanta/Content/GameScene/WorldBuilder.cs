using System.Numerics;
using Morvanta.Content.Creatures;
using Morvanta.Creatures;
using Morvanta.Engine;
using Morvanta.Session;
using Morvanta.Session.Timeline;

namespace Morvanta.Content.GameScene;

/// <summary>
/// Builds the 3D world of the game scene: the camera on its mover, the water environment (background plane,
/// sliding sea floor with corals, bubbles) and the land environment (river bank, trees, dust), the parents and
/// templates of the eight creature stages, and the two environment descriptions the timeline switches between.
/// </summary>
public static class WorldBuilder
{
    /// <summary>Where the water creatures float, in front of the camera.</summary>
    public static readonly Vector3 WaterStagePosition = new(0f, 0.5f, 0f);

    public static readonly Vector3 CameraPosition = new(0f, 0.95f, -4.6f);

    public const float CameraFieldOfView = 50f;

    public static BuiltWorld Build(GameManager manager, EvolutionSceneManager sceneManager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(sceneManager);

        var camera = BuildCamera();
        var water = new GameObject("WaterEnvironment");
        var land = new GameObject("LandEnvironment");

        var plane = CreatureMaterials.Clear("BackgroundPlane", new Color(0.12f, 0.36f, 0.5f, 255f));
        var backdrop = CreatureParts.Solid(water.Transform, "BackgroundPlane", SceneryModels.Backdrop(new Vector2(40f, 24f)).ToMesh("Backdrop"), plane);
        backdrop.Transform.LocalPosition = new Vector3(0f, 0f, 9f);
        var world = new GameObject("World", water.Transform);
        manager.coralObjects = WaterScenery.Build(world.Transform);
        WorldParticles.AmbientBubbles(world.Transform, new Vector3(2f, -1.4f, 1.5f));
        manager.bubbleParticles = WorldParticles.Bubbles(water.Transform, WaterStagePosition + new Vector3(0f, -0.9f, 0f));

        LandScenery.Build(land.Transform);
        manager.dustParticles = WorldParticles.Dust(camera.Mover.Transform, new Vector3(0f, -0.9f, 4.3f));

        var context = new StageContext(camera.Mover, plane);
        manager.planeBG = plane;
        AssignStages(manager, context, water.Transform, land.Transform);

        sceneManager.sceneSetup =
        [
            new SceneSetup
            {
                environment_Object = water, skyBoxMaterial = null, fogColor = new Color(0.1f, 0.32f, 0.45f),
                fogStart = 4f, fogEnd = 10f, strength = 0.5f,
            },
            new SceneSetup
            {
                environment_Object = land,
                skyBoxMaterial = CreatureMaterials.Sky("LandSky", new Color(0.93f, 0.86f, 0.7f), new Color(0.38f, 0.62f, 0.92f)),
                fogColor = new Color(0.8f, 0.86f, 0.9f), fogStart = 9f, fogEnd = 40f, strength = 0.3f,
            },
        ];
        land.SetActive(false);
        return new BuiltWorld(world, camera.View);
    }

    private static (Camera View, Moveable Mover) BuildCamera()
    {
        var holder = new GameObject("WorldCamera") { Tag = Camera.MainCameraTag };
        holder.Transform.Position = CameraPosition;
        holder.Transform.LocalEulerAngles = new Vector3(6f, 0f, 0f);
        var view = holder.AddComponent<Camera>();
        view.FieldOfView = CameraFieldOfView;
        view.ClearFlags = CameraClearFlags.Skybox;
        view.BackgroundColor = new Color(0.08f, 0.3f, 0.45f);
        var mover = holder.AddComponent<Moveable>();
        mover._speedperSecond = ReptileTemplate.LandMoverSpeed;
        return (view, mover);
    }

    private static void AssignStages(GameManager manager, StageContext context, Transform water, Transform land)
    {
        GameObject WaterParent(string name) => CreatureParts.Node(water, name, WaterStagePosition, Vector3.Zero);
        GameObject LandParent(string name) => CreatureParts.Node(land, name, Vector3.Zero, Vector3.Zero);

        manager.cellControllerParent = WaterParent("CellControllerParent");
        manager.eggControllerParent = WaterParent("EggControllerParent");
        manager.snakeControllerParent = WaterParent("SnakeControllerParent");
        manager.smallFishControllerParent = WaterParent("SmallFishControllerParent");
        manager.catFishControllerParent = WaterParent("CatFishControllerParent");
        manager.fighterFishControllerParent = WaterParent("FighterFishControllerParent");
        manager.reptileControllerParent = LandParent("ReptileControllerParent");
        manager.apeControllerParent = LandParent("ApeControllerParent");

        manager.cellControllerTemplate = CellTemplate.Create(context);
        manager.eggControllerTemplate = JellyFishTemplate.Create();
        manager.snakeControllerTemplate = FishTemplates.Snake();
        manager.smallFishControllerTemplate = FishTemplates.SmallFish();
        manager.catFishControllerTemplate = FishTemplates.CatFish();
        manager.fighterFishControllerTemplate = FishTemplates.FighterFish();
        manager.reptileControllerTemplate = ReptileTemplate.Create(context);
        manager.apeControllerTemplate = ApeTemplate.Create(context);
    }
}
