using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Engine;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Session;
using Morvanta.Session.Offline;
using UIScreenManager;

namespace Morvanta.Content.GameScene;

/// <summary>
/// Root of the game scene: camera, canvas, the game controller with its database and start sequence, the screen
/// manager, and the world root; each feature's builder adds its part on one line below.
/// </summary>
public static class GameSceneBuilder
{
    public static void Build(Scene scene, GamePlatform platform)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(platform);
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();

        var controllerObject = new GameObject("GameManager");
        GameManager gameManager = controllerObject.AddComponent<GameManager>();
        gameManager.platform = platform;
        gameManager.mainCamera = camera;
        gameManager.gameDatabase = CreateDatabase(controllerObject);

        var world = new GameObject("World");

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        GameObject screens = GameObject.CreateUI("UIManager", canvas.Transform);
        screens.RectTransform!.Stretch();
        screens.AddComponent<UIManager>();

        gameManager.gameplayView = HudBuilder.Build(screens.Transform, world);
        gameManager.evolutionSceneManager = TimelineBuilder.Build(controllerObject, world, WorldBuilder.Build(gameManager, world));
        gameManager.gameDatabase.m_factsData = FactsContent.Load();
        EffectsBuilder.Build(screens.Transform, gameManager, platform);
        SettingsLayout settings = SettingsBuilder.Build(screens.Transform);
        StoreView store = StoreBuilder.Build(screens.Transform);
        OfflineEnergyView offline = OfflineBuilder.Build(screens.Transform);
        DebugScreenVIew debug = DebugBuilder.Build(screens.Transform);
        TimeTravelBuilder.Build(gameManager, screens.Transform);
        GameObject[] progressScreens = ProgressBuilder.Build(screens.Transform, gameManager);
        PopupView popup = PopupBuilder.Build(screens.Transform);
        gameManager._storeScript = ServicesBuilder.Build(platform, popup, settings.View, store, offline, debug);
        gameManager._storeScript.uiObjects = [.. gameManager._storeScript.uiObjects, .. progressScreens];
        LinksBuilder.Build(platform, gameManager, settings, popup, canvas.Transform);
        NoticeBuilder.BuildStatus(canvas.Transform, popup, gameManager._storeScript);
        AmbientBuilder.Build(gameManager, world);

        GameStartFromHere start = new GameObject("GameStartFromHere").AddComponent<GameStartFromHere>();
        start.gameManager = gameManager;
        gameManager.gameStartFromHere = start;
    }

    private static GameDatabase CreateDatabase(GameObject owner)
    {
        EconomyContent economy = EconomyContent.Load(EconomyContent.DefaultPath);
        GameDatabase database = owner.AddComponent<GameDatabase>();
        database.cellValidation = economy.CreateCellValidation();
        database.nutritionValidation = economy.CreateNutritionValidation();
        return database;
    }
}
