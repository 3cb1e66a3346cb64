using System.Numerics;
using Morvanta.Content.Creatures;
using Morvanta.Creatures;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Session;
using Morvanta.Session.Timeline;

namespace Morvanta.Content.GameScene;

/// <summary>
/// Builds the 3D world of the game scene: the camera on its mover, the water environment (background plane,
/// sliding sea floor with corals, bubbles) and the land environment (river bank, trees, dust), the parents and
/// templates of the eight creature stages, and the two environment descriptions the timeline switches between.
/// The water world's camera stands still while the world slides under it; the land camera rides a mover.
/// </summary>
public static class WorldBuilder
{
    /// <summary>Where the water creatures float, in front of the camera.</summary>
    public static readonly Vector3 WaterStagePosition = new(0f, 0.85f, 0f);

    public static readonly Vector3 CameraPosition = new(0f, 0.95f, -4.6f);

    /// <summary>
    /// The cameras look slightly down, the land camera more, so the creature sits in the band the HUD leaves free,
    /// a little above the middle of the screen.
    /// </summary>
    public static readonly Vector3 WaterCameraAngles = new(6f, 0f, 0f);

    public static readonly Vector3 LandCameraAngles = new(10f, 0f, 0f);

    public const float CameraFieldOfView = 50f;

    /// <summary>
    /// Builds the world around <paramref name="world"/> (the root the gameplay screen slides along X, which becomes
    /// part of the water environment), wires it into <paramref name="manager"/> and returns the two environment
    /// descriptions for the timeline: index 0 water, index 1 land.
    /// Each environment carries its own camera: the timeline switches the main camera off when it shows one, so the
    /// main camera only frames the opening splash, from the water camera's place.
    /// </summary>
    public static SceneSetup[] Build(GameManager manager, GameObject world)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(world);

        var water = new GameObject("WaterEnvironment");
        var land = new GameObject("LandEnvironment");
        BuildCamera(water.Transform, "WaterCamera", WaterCameraAngles);
        var landCamera = BuildCamera(land.Transform, "LandCamera", LandCameraAngles).GameObject.AddComponent<Moveable>();
        landCamera._speedperSecond = ReptileTemplate.LandMoverSpeed;
        if (manager.mainCamera is { } main)
        {
            main.Transform.Position = CameraPosition;
            main.Transform.LocalEulerAngles = WaterCameraAngles;
            main.FieldOfView = CameraFieldOfView;
        }

        var plane = CreatureMaterials.Clear("BackgroundPlane", new Color(0.12f, 0.36f, 0.5f, CellControllerManager.DefaultTintOpacity));
        var backdrop = CreatureParts.Solid(water.Transform, "BackgroundPlane", SceneryModels.Backdrop(new Vector2(40f, 24f)).ToMesh("Backdrop"), plane);
        backdrop.Transform.LocalPosition = new Vector3(0f, 0f, 9f);
        world.Transform.SetParent(water.Transform, worldPositionStays: false);
        manager.coralObjects = WaterScenery.Build(world.Transform);
        WorldParticles.AmbientBubbles(world.Transform, new Vector3(2f, -1.4f, 1.5f));
        manager.bubbleParticles = WorldParticles.Bubbles(water.Transform, WaterStagePosition);

        LandScenery.Build(land.Transform);
        manager.dustParticles = WorldParticles.Dust(landCamera.Transform, new Vector3(0f, 0.55f, 4.3f));

        manager.planeBG = plane;
        AssignStages(manager, new StageContext(landCamera, CameraFieldOfView, plane), water.Transform, land.Transform);

        land.SetActive(false);
        return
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
    }

    private static Camera BuildCamera(Transform environment, string name, Vector3 angles)
    {
        var holder = new GameObject(name, environment) { Tag = Camera.MainCameraTag };
        holder.Transform.Position = CameraPosition;
        holder.Transform.LocalEulerAngles = angles;
        var view = holder.AddComponent<Camera>();
        view.FieldOfView = CameraFieldOfView;
        view.ClearFlags = CameraClearFlags.Skybox;
        view.BackgroundColor = new Color(0.08f, 0.3f, 0.45f);
        return view;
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

        manager.Chain.SetTemplate(EvolutionStage.Cell, CellTemplate.Create(context));
        manager.Chain.SetTemplate(EvolutionStage.Egg, JellyFishTemplate.Create());
        manager.Chain.SetTemplate(EvolutionStage.Snake, FishTemplates.Snake());
        manager.Chain.SetTemplate(EvolutionStage.SmallFish, FishTemplates.SmallFish());
        manager.Chain.SetTemplate(EvolutionStage.CatFish, FishTemplates.CatFish());
        manager.Chain.SetTemplate(EvolutionStage.FighterFish, FishTemplates.FighterFish());
        manager.Chain.SetTemplate(EvolutionStage.Reptile, ReptileTemplate.Create(context));
        manager.Chain.SetTemplate(EvolutionStage.Ape, ApeTemplate.Create(context));
    }
}
