using Morvanta.Core;
using Morvanta.Session;

namespace Morvanta.Screens.Hud;

/// <summary>The wallet text, printed every frame when the amount changed, and the reprint of every amount the HUD shows.</summary>
public sealed class HudAmounts
{
    private readonly GameplayView view;

    private IdleCurrency? walletShown;

    public HudAmounts(GameplayView view) => this.view = view;

    /// <summary>Prints the wallet; the text is built again only when the amount changed, and not before set-up.</summary>
    public void CellWalletTextDisplay()
    {
        GameDatabase gameDatabase = view.gameDatabase;
        if (gameDatabase is null)
        {
            return;
        }

        IdleCurrency wallet = gameDatabase.totalUserCells;
        if (walletShown is { } shown && shown == wallet)
        {
            return;
        }

        view.totalUserCellsText.Value = AmountText.Short(wallet, IdleCurrency.DefaultShortFormat);
        walletShown = wallet;
    }

    /// <summary>Reprints every amount the HUD shows, after the number notation changed; nothing before set-up.</summary>
    public void ReprintAmounts()
    {
        if (view.cellValidation == null || view.nutritionValidation == null)
        {
            return;
        }

        GameDatabase gameDatabase = view.gameDatabase;
        view.growAmountText.Value = AmountText.ShortRound(view.cellValidation.cellCost);
        view.CellEarningDisplayOnGrow();
        view.CellGenerationTextDisplay();
        view.DisplayTextNutritionMaxLimit();
        view.DisplayTextNutiritionFastRefill();
        view.DisplayTextNutiritionOfflineRefill();
        view.DisplayTextCellUpgrade();
        gameDatabase.cellPerSecondInText = AmountText.ShortRound(gameDatabase.cellPerSecond);
        view.totalUserCellsPerSecondsText.Value = gameDatabase.cellPerSecondInText + Constants.PER_SECOND;
        walletShown = null;
    }
}
