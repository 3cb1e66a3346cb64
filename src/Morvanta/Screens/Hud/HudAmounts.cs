using Morvanta.Core;
using Morvanta.Progression;
using Morvanta.Session;

namespace Morvanta.Screens.Hud;

/// <summary>The wallet text, printed whenever the wallet tells of a change, and the reprint of every amount the HUD shows.</summary>
public sealed class HudAmounts
{
    private readonly GameplayView view;

    private CellWallet? wallet;
    private IdleCurrency? walletShown;

    public HudAmounts(GameplayView view) => this.view = view;

    /// <summary>Listens to the database's wallet from the screen's set-up on, and prints it at once.</summary>
    public void Attach(GameDatabase database)
    {
        if (wallet is not null)
        {
            wallet.Changed -= OnWalletChanged;
        }

        wallet = database.Wallet;
        wallet.Changed += OnWalletChanged;
        CellWalletTextDisplay();
    }

    /// <summary>Prints the wallet; the text is built again only when the amount changed, and not before set-up.</summary>
    public void CellWalletTextDisplay()
    {
        if (wallet is null || walletShown is { } shown && shown == wallet.Amount)
        {
            return;
        }

        view.totalUserCellsText.Value = AmountText.Short(wallet.Amount, IdleCurrency.DefaultShortFormat);
        walletShown = wallet.Amount;
    }

    /// <summary>Reprints every amount the HUD shows, after the number notation changed; nothing before set-up.</summary>
    public void ReprintAmounts()
    {
        if (view.cellValidation == null || view.nutritionValidation == null)
        {
            return;
        }

        GameDatabase gameDatabase = view.gameDatabase;
        view.growAmountText.Value = AmountText.ShortRound(NutritionRule.ButtonFigure(view.cellValidation));
        view.CellEarningDisplayOnGrow();
        view.CellGenerationTextDisplay();
        view.DisplayTextNutritionMaxLimit();
        view.DisplayTextNutiritionFastRefill();
        view.DisplayTextNutiritionOfflineRefill();
        view.DisplayTextCellUpgrade();
        gameDatabase.cellPerSecondInText = AmountText.ShortRound(gameDatabase.cellPerSecond);
        view.totalUserCellsPerSecondsText.Value = gameDatabase.cellPerSecondInText + Constants.PER_SECOND;
        walletShown = null;
        CellWalletTextDisplay();
    }

    private void OnWalletChanged(WalletChange change) => CellWalletTextDisplay();
}
