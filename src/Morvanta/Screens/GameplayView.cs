using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Engine;
using Morvanta.Session;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>The main game screen: wallet and per-second income, the HUD panels and the idle loops.</summary>
public sealed partial class GameplayView : BaseScreen
{
    public GameManager gameManager = null!;
    public GameDatabase gameDatabase = null!;
    public GameData gameData = null!;
    public CellValidation cellValidation = null!;
    public NutritionValidation nutritionValidation = null!;

    public GameObject World_Object = null!;
    public Image effectImage = null!;

    public RectTransform topPanel = null!;
    public RectTransform bottomPanel = null!;
    public RectTransform leftPanel = null!;
    public RectTransform rightPanel = null!;

    public Text totalUserCellsText = null!;
    public Text totalUserCellsPerSecondsText = null!;

    public override void PrepareForInAnimation(UIManager.DataBundle? bundle)
    {
        base.PrepareForInAnimation(bundle);
        GameInit();
    }

    private void GameInit()
    {
        gameManager = GameManager.Instance!;
        gameDatabase = gameManager.gameDatabase;
        gameData = gameDatabase.gameData;
        cellValidation = gameDatabase.cellValidation ?? throw new InvalidOperationException("The game database has no cell record.");
        cellValidation.LoadData();
        nutritionValidation = gameDatabase.nutritionValidation ?? throw new InvalidOperationException("The game database has no nutrition record.");
        nutritionValidation.LoadData();
        LoopInitialize();
        gameManager.SetDefaultUI();
        gameManager.GameScreen(gameManager.GamePlayTransformIn);
    }
}
