using System.Globalization;
using System.Numerics;
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Economy;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens.Grow;
using Morvanta.Screens.Hud;
using Morvanta.Screens.Upgrades;
using Morvanta.Progression;
using Morvanta.Session;
using Morvanta.Session.Timeline;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// The main game screen: wallet, income, years, facts, the grow and cell buttons, the upgrade panel and the
/// navigation buttons. It holds the scene references and runs the set-up, the stage set-up and the frame update; the
/// grow press (<see cref="GrowPress"/>), the cell tap (<see cref="CellTap"/>), the upgrade panel
/// (<see cref="UpgradePanel"/>), the idle loops (<see cref="IncomeLoops"/>), the amount texts
/// (<see cref="HudAmounts"/>), the facts ticker (<see cref="FactsTicker"/>), the navigation
/// (<see cref="HudNavigation"/>), the completion cards (<see cref="CompletionCards"/>) and the back key
/// (<see cref="HudBackKey"/>) are its collaborators, attached at the set-up; its public operations hand over to them.
/// </summary>
public sealed class GameplayView : BaseScreen
{
    public GameManager gameManager = null!;
    public GameDatabase gameDatabase = null!;
    public GameData gameData = null!;
    public CellValidation cellValidation = null!;
    public NutritionValidation nutritionValidation = null!;

    /// <summary>False while a grow animation runs; the tenth-second tick leaves the grow button alone then.</summary>
    public bool isUpdateGrow = true;

    // World and splash.
    public GameObject World_Object = null!;
    public Image effectImage = null!;

    // HUD panels.
    public RectTransform topPanel = null!;
    public RectTransform bottomPanel = null!;
    public RectTransform leftPanel = null!;
    public RectTransform rightPanel = null!;

    // Wallet, years, facts.
    public Text totalUserCellsText = null!;
    public Text totalUserCellsPerSecondsText = null!;
    public Text totalYearsText = null!;
    public Text factsTextView = null!;

    // Nutrition meter.
    public Image fillNutritionImageBar = null!;
    public Text fillNutritionPerSecondText = null!;
    public GameObject fillNutritionBarParent = null!;
    public Text totalUserNutrtionText = null!;

    // Grow button.
    public Button growButton = null!;
    public Text clickCounterText = null!;
    public Text growAmountText = null!;
    public Text cellEarningAmountText = null!;
    public Text dummyFlyPositionText = null!;
    public ParticleSystem? growParticles;
    public Image grow_cellImage = null!;
    public Image grow_nutritionImage = null!;
    public Image grow_NutritionProgressImage = null!;
    public Image grow_NutritionProgressDisabeImage = null!;
    public Image dummyImage = null!;
    public Prefab? grow_nutritionParticles;
    public Sprite cellActiveImage = null!;
    public Sprite cellInActiveImage = null!;
    public Sprite nutritionActiveImage = null!;
    public Sprite nutritionInActiveImage = null!;

    // Cell-generation button.
    public Button cellGenerationButton = null!;
    public Text cellGenerationText = null!;
    public Image cellGenerationImage = null!;
    public Prefab? cellGenerationParticles;

    // Upgrade panel.
    public Button maxLimitButton = null!;
    public Text maxLimitCostText = null!;
    public Text maxLimitValueText = null!;
    public Text maxLimitCounterText = null!;
    public Text maxLimitMaxedText = null!;
    public Button fastRefillButton = null!;
    public Text fastRefillCostText = null!;
    public Text fastRefillValueText = null!;
    public Text fastRefillCounterText = null!;
    public Text fastRefillMaxedText = null!;
    public Button offlineRefillButton = null!;
    public Text offlineRefillCostText = null!;
    public Text offlineRefillValueText = null!;
    public Text offlineRefillCounterText = null!;
    public Image offlineRefillCenterImage = null!;
    public Sprite offlineRefillSprite = null!;
    public Button cellUpgradeButton = null!;
    public Text cellUpgradeAmountText = null!;
    public Text cellUpgradeValueText = null!;
    public Text cellUpgradeCounterText = null!;
    public Image cellUpgradeCenterImage = null!;
    public Sprite cellUpgradeSprite = null!;
    public Text cellUpgradeGainText = null!;
    public Text offlineRefillGainText = null!;
    public Button bulkModeButton = null!;
    public Text bulkModeText = null!;

    // Navigation.
    public Button settingButton = null!;
    public Button timeTravelButton = null!;
    public Button storeButton = null!;
    public Button gemsButton = null!;
    public Button evolutionButton = null!;
    public Button missionButton = null!;
    public Button debugButton = null!;

    // Completion cards.
    public GameObject gameCompleteObject = null!;
    public Button gameCompleteContinueButton = null!;
    public GameObject evolutionCompleteObject = null!;
    public Button evolutionCompleteContinueButton = null!;

    /// <summary>The HUD's "EVOLUTION COMPLETE" panel with the "Evolve again" offer, set in the scene.</summary>
    public GameObject finishedChainPanel = null!;

    private readonly GrowPress grow;
    private readonly CellTap cellTap;
    private readonly UpgradePanel upgrades;
    private readonly IncomeLoops loops;
    private readonly HudAmounts amounts;
    private readonly FactsTicker facts = new();
    private readonly HudNavigation navigation;
    private readonly CompletionCards completion;
    private readonly HudBackKey backKey;

    public GameplayView()
    {
        grow = new GrowPress(this);
        cellTap = new CellTap(this);
        upgrades = new UpgradePanel(this);
        loops = new IncomeLoops(this, upgrades, grow);
        amounts = new HudAmounts(this);
        navigation = new HudNavigation(this);
        completion = new CompletionCards(this);
        backKey = new HudBackKey(this, completion);
    }

    /// <summary>Set when the HUD asks the exit question; the popup's Yes quits only while it is set (per game loop).</summary>
    public static bool exitFromGame
    {
        get => HudBackKey.ExitAsked;
        set => HudBackKey.ExitAsked = value;
    }

    /// <summary>The fill and move times and the years of the last press, as this game has changed them.</summary>
    public GrowSession growSession => grow.Session;

    /// <summary>The "Continue" button of the completion card on screen, or null while no card shows.</summary>
    public Button? ShownContinueButton => completion.ShownContinueButton;

    /// <summary>The HUD is what every other screen covers.</summary>
    protected override bool CoversHud => false;

    /// <inheritdoc />
    public override void PrepareForInAnimation(UIManager.DataBundle? bundle)
    {
        base.PrepareForInAnimation(bundle);
        GameInit();
        ButtonInit();
    }

    /// <inheritdoc />
    public override void PrepareForOutAnimation(UIManager.DataBundle? bundle) => base.PrepareForOutAnimation(bundle);

    private void GameInit()
    {
        gameManager = GameManager.Instance ?? throw new InvalidOperationException("The game scene has no game manager.");
        gameDatabase = gameManager.gameDatabase;
        gameData = gameDatabase.gameData;
        InitGamePlay();
        gameManager.Chain.HandedOver -= OnStageHandedOver;
        gameManager.Chain.HandedOver += OnStageHandedOver;
        gameManager.SetDefaultUI();
        gameManager.GameScreen(() =>
        {
            gameManager.evolutionSceneManager.SetScene();
            ScreenInit();
        });
    }

    private void InitGamePlay()
    {
        LoadCellData();
        LoadNutrtitionData();
        AttachCollaborators();
        InitCellData();
        DisplayTextNutritionMaxLimit();
        DisplayTextNutiritionFastRefill();
        DisplayTextNutiritionOfflineRefill();
        DisplayTextCellUpgrade();
        InitMainController();
        LoopInitialize();
    }

    private void LoadCellData()
    {
        cellValidation = gameDatabase.cellValidation ?? throw new InvalidOperationException("The database holds no cell record.");
        cellValidation.LoadData();
    }

    private void LoadNutrtitionData()
    {
        nutritionValidation = gameDatabase.nutritionValidation
            ?? throw new InvalidOperationException("The database holds no nutrition record.");
        nutritionValidation.LoadData();
    }

    private void AttachCollaborators()
    {
        grow.Attach(gameManager, gameData, cellValidation);
        cellTap.Attach(gameManager, gameDatabase, cellValidation);
        amounts.Attach(gameDatabase);
        upgrades.Attach(gameManager, gameDatabase, cellValidation, nutritionValidation);
        facts.Attach(factsTextView, gameManager, gameDatabase);
        navigation.Attach(gameManager);
        completion.Attach(gameManager, gameData);
    }

    private void InitCellData()
    {
        clickCounterText.Value = cellValidation.cellLevelNumber.ToString(CultureInfo.InvariantCulture);
        growAmountText.Value = AmountText.ShortRound(NutritionRule.ButtonFigure(cellValidation));
        grow_NutritionProgressImage.FillAmount = 0;
        CellEarningDisplayOnGrow();
    }

    private void InitMainController()
    {
        Transform world = World_Object.Transform;
        world.LocalPosition = world.LocalPosition with { X = gameData.posX };
    }

    /// <summary>Attaches the per-second and tenth-second timers to this screen's object and starts the facts.</summary>
    private void LoopInitialize()
    {
        loops.Start(gameManager, gameDatabase);
        facts.Start(this);
    }

    private void ButtonInit()
    {
        navigation.WireButtons();
        completion.WireContinueButtons();
    }

    /// <summary>A stage has finished: the land world first when it was the last of the water, then the next stage.</summary>
    private void OnStageHandedOver(StageHandOverNotice notice)
    {
        if (notice.LeftTheWater)
        {
            gameManager.evolutionSceneManager.SetScene();
        }

        ScreenInit();
    }

    /// <summary>Removes the old stage controllers and creates the one of the stage now in play.</summary>
    public void ScreenInit()
    {
        gameManager.Chain.RetireAll();
        gameManager.YearsTimer(cellValidation.totalYears, 0);
        gameManager.ShowFactsOfStage(gameManager.Stages.Current(gameData));
        World_Object.SetActive(true);
        gameManager.coralObjects?.SetActive(true);

        EvolutionStage stage = gameManager.Stages.Current(gameData);
        if (stage == EvolutionStage.Cell)
        {
            World_Object.SetActive(false);
            gameManager.GamePlayTransformIn();
            gameManager.InstantiateCellController();
            World_Object.SetActive(true);
        }
        else if (stage != EvolutionStage.None)
        {
            growSession.SettingUp(stage);
            gameManager.Chain.Create(stage);
            gameManager.GamePlayTransformIn();
        }
        else if (gameManager.Stages.IsEveryStageDone(gameData))
        {
            // The chain is complete: the ape stays where its walk ended and the game plays on around it.
            gameManager.ShowFinishedApe();
            gameManager.GamePlayTransformIn();
        }

        GameComplete();
    }

    /// <summary>Every frame: the back key, then the upgrade cards' bulk faces and held buttons (the wallet text follows the wallet's changes).</summary>
    protected override void Update()
    {
        backKey.BackButtonAndroid();
        upgrades.Refresh();
    }

    /// <summary>True while a store panel, a time-travel panel or a time-travel result is open.</summary>
    public bool CheckUIEnable()
    {
        GameManager manager = gameManager ?? GameManager.Instance!;
        foreach (GameObject? panel in manager._storeScript?.uiObjects ?? [])
        {
            if (panel != null && panel.ActiveInHierarchy)
            {
                return true;
            }
        }

        return manager.timeTravelScript != null || manager.timeTravelledScript != null;
    }

    public void GameComplete() => completion.GameComplete();

    public void OnGrowButtonClicked() => grow.OnGrowButtonClicked();

    public void PressWhileAway(int presses) => grow.PressWhileAway(presses);

    public void CellEarningDisplayOnGrow() => grow.CellEarningDisplayOnGrow();

    public void GrowButtonActive() => grow.GrowButtonActive();

    public void CellEnableDisable(bool isEnable, bool isButton) => grow.CellEnableDisable(isEnable, isButton);

    public void OnCellGenerationButtonClicked() => cellTap.OnCellGenerationButtonClicked();

    public void AutomaticCellTap() => cellTap.AutomaticTap();

    public void CellGenerationTextDisplay() => cellTap.CellGenerationTextDisplay();

    public void CellWalletTextDisplay() => amounts.CellWalletTextDisplay();

    public void ReprintAmounts() => amounts.ReprintAmounts();

    public void DisplayNextFacts() => facts.DisplayNextFacts();

    public void NextFacts(bool isAnimation) => facts.NextFacts(isAnimation);

    public void DisplayTextCellUpgrade() => upgrades.DisplayTextCellUpgrade();

    public void DisplayTextNutiritionOfflineRefill() => upgrades.DisplayTextNutiritionOfflineRefill();

    public void DisplayTextNutritionMaxLimit() => upgrades.DisplayTextNutritionMaxLimit();

    public void DisplayTextNutiritionFastRefill() => upgrades.DisplayTextNutiritionFastRefill();

    public void OnCellUpgradeButtonClicked() => upgrades.OnCellUpgradeButtonClicked();

    public void OnOfflineRefillButtonClicked() => upgrades.OnOfflineRefillButtonClicked();

    public void OnBulkModeButtonClicked() => upgrades.OnBulkModeButtonClicked();

    public void OnMaxLimitButtonClicked() => upgrades.OnMaxLimitButtonClicked();

    public void OnFastRefillButtonClicked() => upgrades.OnFastRefillButtonClicked();

    public bool LoadDisplayCellUpgrade() => upgrades.LoadDisplayCellUpgrade();

    public bool LoadDisplayOfflineRefillData() => upgrades.LoadDisplayOfflineRefillData();

    public void NotEngoutEffect(Button button, Vector3 position) => upgrades.NotEngoutEffect(button, position);

    public void PermanentNutritionComplete() => upgrades.PermanentNutritionComplete();

    public void OnSettingButtonClicked() => navigation.OpenSettings();

    public void OnTimeTravelButtonClicked() => navigation.OpenTimeTravel();

    public void OnStoreButtonClicked() => navigation.OpenStore();

    public void OnGemsButtonClicked() => navigation.OpenStoreFromGems();

    public void OnEvolutionButtonClicked() => navigation.OpenJournal();

    public void OnMissionButtonClicked() => navigation.OpenGoals();

    public void OnDebugViewButtonClicked() => navigation.OpenDebug();
}
