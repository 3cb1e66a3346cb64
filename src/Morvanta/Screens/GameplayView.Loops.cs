using Morvanta.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Session;

namespace Morvanta.Screens;

/// <summary>The idle loops of the gameplay screen: every frame, every tenth of a second and every second.</summary>
public sealed partial class GameplayView
{
    private const float PerSecondRate = 1f;
    private const float TenthSecondRate = 0.1f;

    private IdleCurrency? walletShown;

    /// <summary>Attaches the per-second and tenth-second timers to this screen's object and starts the facts.</summary>
    private void LoopInitialize()
    {
        AddRepeatingTimer(PerSecondRate, LoopPerSecond);
        AddRepeatingTimer(TenthSecondRate, Loop10PerSecond);
        FactsLoopInitialize();
    }

    /// <summary>Every frame: back key, nutrition bar, wallet text, grow-button nutrition state.</summary>
    protected override void Update()
    {
        BackButtonAndroid();
        NutritionBarUpdate();
        CellWalletTextDisplay();
        GrowButtonNutritionState();
    }

    /// <summary>The per-second step: recompute the yield, print it, add it to the wallet, refill nutrition.</summary>
    private void LoopPerSecond()
    {
        gameManager.CalCulateCellGenerationPerSecond();
        IdleCurrency perSecond = new IdleCurrency(0, 0) + gameDatabase.cellPerSecond;
        gameDatabase.cellPerSecondInText = AmountText.ShortRound(perSecond);
        totalUserCellsPerSecondsText.Value = gameDatabase.cellPerSecondInText + Constants.PER_SECOND;
        gameDatabase.totalUserCells += perSecond;
        gameManager.playRecord?.Statistics.CountIncome(perSecond);
        NutritionBarRefill();
    }

    private void Loop10PerSecond() => GrowButtonActive();

    /// <summary>Prints the wallet every frame; the text is built again only when the amount changed.</summary>
    private void CellWalletTextDisplay()
    {
        if (gameDatabase is null)
        {
            return;
        }

        IdleCurrency wallet = gameDatabase.totalUserCells;
        if (walletShown is { } shown && shown == wallet)
        {
            return;
        }

        totalUserCellsText.Value = AmountText.Short(wallet, IdleCurrency.DefaultShortFormat);
        walletShown = wallet;
    }

    private void AddRepeatingTimer(float rate, Action listener)
    {
        RepeatingTimer timer = GameObject.AddComponent<RepeatingTimer>();
        timer.repeatRate = rate;
        timer.AddListener(listener);
    }

    partial void BackButtonAndroid();

    partial void NutritionBarUpdate();

    partial void GrowButtonNutritionState();

    partial void GrowButtonActive();

    partial void NutritionBarRefill();

    /// <summary>Shows the parent of the facts text, clears it and schedules the next fact every 30 s.</summary>
    partial void FactsLoopInitialize();
}
