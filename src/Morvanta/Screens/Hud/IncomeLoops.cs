using Morvanta.Core;
using Morvanta.Screens.Grow;
using Morvanta.Screens.Upgrades;
using Morvanta.Session;

namespace Morvanta.Screens.Hud;

/// <summary>The idle loops of the gameplay screen: every second the income, every tenth of a second the grow button.</summary>
public sealed class IncomeLoops
{
    private const float PerSecondRate = 1f;
    private const float TenthSecondRate = 0.1f;

    private readonly GameplayView view;
    private readonly UpgradePanel upgrades;
    private readonly GrowPress grow;
    private GameManager gameManager = null!;
    private GameDatabase gameDatabase = null!;

    public IncomeLoops(GameplayView view, UpgradePanel upgrades, GrowPress grow)
    {
        this.view = view;
        this.upgrades = upgrades;
        this.grow = grow;
    }

    /// <summary>Takes the game's controller and the database and attaches the two timers to the screen's object.</summary>
    public void Start(GameManager manager, GameDatabase database)
    {
        gameManager = manager;
        gameDatabase = database;
        AddRepeatingTimer(PerSecondRate, LoopPerSecond);
        AddRepeatingTimer(TenthSecondRate, Loop10PerSecond);
    }

    /// <summary>The per-second step: recompute the yield, print it, add it to the wallet, refill nutrition.</summary>
    private void LoopPerSecond()
    {
        gameManager.CalCulateCellGenerationPerSecond();
        IdleCurrency perSecond = new IdleCurrency(0, 0) + gameDatabase.cellPerSecond;
        gameDatabase.cellPerSecondInText = AmountText.ShortRound(perSecond);
        view.totalUserCellsPerSecondsText.Value = gameDatabase.cellPerSecondInText + Constants.PER_SECOND;
        gameDatabase.Wallet.Earn(perSecond);
        gameManager.playRecord?.Statistics.CountIncome(perSecond);
        upgrades.NutritionBarRefill();
    }

    private void Loop10PerSecond() => grow.GrowButtonActive();

    private void AddRepeatingTimer(float rate, Action listener)
    {
        RepeatingTimer timer = view.GameObject.AddComponent<RepeatingTimer>();
        timer.repeatRate = rate;
        timer.AddListener(listener);
    }
}
