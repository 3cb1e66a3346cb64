using System.Globalization;
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Economy;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Session;
using Morvanta.Session.Timeline;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// The main game screen: wallet, income, years, facts, the grow and cell buttons, the upgrade panel and the
/// navigation buttons. Set-up and stage selection live here; grow, tap, upgrades, facts and navigation in the
/// other partials, the idle loops in the loops partial.
/// </summary>
public sealed partial class GameplayView : BaseScreen
{
    public GameManager gameManager = null!;
    public GameDatabase gameDatabase = null!;
    public GameData gameData = null!;
    public CellValidation cellValidation = null!;
    public NutritionValidation nutritionValidation = null!;

    /// <summary>The HUD is what every other screen covers.</summary>
    protected override bool CoversHud => false;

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

    private void InitCellData()
    {
        clickCounterText.Value = cellValidation.cellLevelNumber.ToString(CultureInfo.InvariantCulture);
        growAmountText.Value = Short(cellValidation.cellCost);
        grow_NutritionProgressImage.FillAmount = 0;
        CellEarningDisplayOnGrow();
    }

    private void InitMainController()
    {
        Transform world = World_Object.Transform;
        world.LocalPosition = world.LocalPosition with { X = gameData.posX };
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

    /// <summary>
    /// The short text of an amount, printed from a copy so the record's own value keeps its form (the text forms
    /// rewrite the value they print into its display form).
    /// </summary>
    private static string Short(IdleCurrency amount, bool isRound = true) => AmountText.ShortRound(amount, isRound);

    /// <summary>Asks the exit question on the back key unless an overlay is open.</summary>
    partial void BackButtonAndroid()
    {
        if (!contextRoot.ActiveInHierarchy || !Input.BackPressed || CheckUIEnable())
        {
            return;
        }

        if (ShownContinueButton is { } continueButton)
        {
            OnContinueButtonClicked(continueButton);
        }
        else
        {
            ShowExitPopup();
        }
    }

    private static void ShowExitPopup()
    {
        UIManager.GetScreen<PopupView>().DisplayDestructiveQuestion(Constants.EXIT_GAME);
        exitFromGame = true;
    }
}
