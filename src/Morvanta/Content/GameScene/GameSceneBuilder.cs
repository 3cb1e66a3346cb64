/*
 * Assembles the scene in one pass: it makes the root objects, lets each feature's builder add its
 * part, and joins the parts by setting fields on the `GameManager`, the gameplay view and the
 * settings layout. The order of the calls matters, because later steps read what earlier ones
 * stored, such as the database, the gameplay view, the popup and the store script. The start
 * sequence is not run here: the last step hands it over as delegates. `CreateDatabase` supplies
 * the economy rules that the manager and the timeline share.
 */
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Economy;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Platform;
using Morvanta.Progression;
using Morvanta.Screens;
using Morvanta.Session;
using Morvanta.Session.Offline;
using Morvanta.Session.Saving;
using UIScreenManager;

namespace Morvanta.Content.GameScene;

/// <summary>
/// Root of the game scene: camera, canvas, the game controller with its database and start sequence, the screen
/// manager, and the world root; each feature's builder adds its part on one line below.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>
    /// Both arguments are checked before the store is repaired or an object is made, so a null
    /// throws with nothing changed. `scene` is only checked: no builder is handed it.
    /// </summary>
    public static void Build(Scene scene, GamePlatform platform)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(platform);

        // Before any record reads the store, every stored value is put within what play can reach.
        StoredValueBounds.Repair(Engine.Storage.Preferences.Store);
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();

        var controllerObject = new GameObject("GameManager");
        GameManager gameManager = controllerObject.AddComponent<GameManager>();
        gameManager.platform = platform;
        gameManager.mainCamera = camera;
        // Set before the world and timeline are built, since the timeline builder is passed this
        // database and the world builder is passed the manager that holds it.
        gameManager.gameDatabase = CreateDatabase(controllerObject);

        var world = new GameObject("World");

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        GameObject screens = GameObject.CreateUI("UIManager", canvas.Transform);
        screens.RectTransform!.Stretch();
        screens.AddComponent<UIManager>();

        // Made before the screens, so they hear the keys first.
        KeyCapture keyCapture = ControlsBuilder.BuildCapture();
        KeyListOverlay keyList = ControlsBuilder.BuildOverlay(canvas.Transform, keyCapture);

        // Later steps reach the HUD through this field, so it must be set before the debug button,
        // notation, evolve-again and other wiring below.
        gameManager.gameplayView = HudBuilder.Build(screens.Transform, world);
        gameManager.gameplayView.debugButton.GameObject.SetActive(platform.DebugTools);
        // `WorldBuilder.Build` is an argument here, so it runs to its end before
        // `TimelineBuilder.Build` starts.
        gameManager.evolutionSceneManager = TimelineBuilder.Build(controllerObject, world, camera, gameManager.gameDatabase, WorldBuilder.Build(gameManager, world));
        gameManager.Facts.Authored = StageFacts.Parse(FactsContent.Load());
        // The database takes the text for stage `None`, so the facts must be parsed on the line
        // above first.
        gameManager.gameDatabase.m_factsData = gameManager.Facts.Authored.TextFor(EvolutionStage.None);
        EffectsBuilder.Build(screens.Transform, gameManager, platform);
        // `uiEffects` is used as non-null from here, so `EffectsBuilder.Build` has to come first.
        gameManager.uiEffects!.flightLane = HudBuilder.FlightLane;
        gameManager.uiEffects.feedbackRow = HudBuilder.FeedbackRow;
        SettingsLayout settings = SettingsBuilder.Build(screens.Transform, platform.Haptics.HasMotor);
        settings.Notation.gameplayView = gameManager.gameplayView;
        StoreView store = StoreBuilder.Build(screens.Transform, platform.Ads.IsSwitchedOff);
        OfflineEnergyView offline = OfflineBuilder.Build(screens.Transform, platform.Ads.IsSwitchedOff);
        offline.Attach(gameManager);
        DebugScreenVIew debug = DebugBuilder.Build(screens.Transform);
        TimeTravelBuilder.Build(gameManager, screens.Transform, platform.Ads.IsSwitchedOff);
        GameObject[] progressScreens = ProgressBuilder.Build(screens.Transform, gameManager);
        LinkAddresses links = platform.Application.Links;
        var pages = InfoPagesBuilder.Build(screens.Transform, platform.DataFolder, StoreScript.IsConfigured(links.PrivacyPolicy), StoreScript.IsConfigured(links.Help));
        PopupView popup = PopupBuilder.Build(screens.Transform);
        gameManager._storeScript = ServicesBuilder.Build(platform, popup, settings.View, store, offline, debug);
        KeysView keysPage = ControlsBuilder.BuildKeysPage(screens.Transform, keyCapture);
        DisplaySoundView displayPage = DisplaySoundBuilder.Build(screens.Transform);
        // Spreads the existing list before adding to it, so the entries already there are kept. It
        // can only run once the store script, progress screens and pages all exist.
        gameManager._storeScript.uiObjects =
            [.. gameManager._storeScript.uiObjects, .. progressScreens, pages.Privacy.contextRoot, pages.Help.contextRoot, keysPage.contextRoot, displayPage.contextRoot];
        LinksBuilder.Build(platform, gameManager, settings, popup, pages, canvas.Transform);
        settings.View.keysPage = keysPage;
        // Extends the pages already listed instead of replacing them, as with `uiObjects` above.
        settings.View.pagesOver = [.. settings.View.pagesOver, keysPage, displayPage];
        settings.View.displayPage = displayPage;
        settings.SaveStatus.folder = platform.DataFolder;
        settings.SaveStatus.opener = platform.UrlOpener;
        SaveTransferBuilder.Build(platform, gameManager, settings, popup);
        // Makes the card 170 taller (110 for the offer and 60 for the genes line) by adding to its
        // present size, so a second call would grow it again.
        EvolveAgainBuilder.BuildOnCard(gameManager.gameplayView);
        gameManager.gameplayView.finishedChainPanel = EvolveAgainBuilder.BuildOnHud(gameManager.gameplayView);
        NoticeBuilder.BuildStatus(canvas.Transform, popup, gameManager);
        AmbientBuilder.Build(gameManager, world);
        // Comes after the links and notice builders, which are also given the canvas and may add
        // to it.
        ControlsBuilder.RaiseOverScreens(keyList);
        KeyboardFocus focus = KeyboardFocusBuilder.Build(canvas.Transform);
        displayPage.effectsSlider.focus = focus;
        displayPage.musicSlider.focus = focus;

        GameStartFromHere start = new GameObject("GameStartFromHere").AddComponent<GameStartFromHere>();
        start.gameManager = gameManager;
        // The first, second and fourth delegates are method groups and the third is a lambda, so
        // the gameplay screen is looked up only when that step is called, not while the scene is
        // still being built.
        start.screens = new StartScreens(NotationSetting.ApplyStored, UIManager.Init, () => UIManager.GetScreen<GameplayView>().Display(), SettingView.ApplyStored);
        gameManager.gameStartFromHere = start;
    }

    /// <summary>
    /// The database is a component on `owner`, so it lives on the same object as the `GameManager`.
    /// </summary>
    private static GameDatabase CreateDatabase(GameObject owner)
    {
        EconomyContent economy = EconomyContent.Load(EconomyContent.DefaultPath);
        GameDatabase database = owner.AddComponent<GameDatabase>();
        database.cellValidation = economy.CreateCellValidation();
        // Set after creation, so it takes the place of any growth `CreateCellValidation` chose.
        database.cellValidation.priceGrowth = GeneEffects.CellUpgradePriceGrowth;
        database.nutritionValidation = economy.CreateNutritionValidation();
        return database;
    }
}
