/*
 * Rewrites the HUD's amount texts from the current game values, mostly through the display methods
 * used during play, and does nothing while the cell or nutrition values are missing.
 */
using Morvanta.Core;

namespace Morvanta.Screens;

/// <summary>Reprints every amount the HUD shows, after the number notation changed.</summary>
public sealed partial class GameplayView
{
    public void ReprintAmounts()
    {
        if (cellValidation == null || nutritionValidation == null)
        {
            return;
        }

        growAmountText.Value = Short(cellValidation.cellCost);
        CellEarningDisplayOnGrow();
        CellGenerationTextDisplay();
        DisplayTextNutritionMaxLimit();
        DisplayTextNutiritionFastRefill();
        DisplayTextNutiritionOfflineRefill();
        DisplayTextCellUpgrade();
        gameDatabase.cellPerSecondInText = Short(gameDatabase.cellPerSecond);
        totalUserCellsPerSecondsText.Value = gameDatabase.cellPerSecondInText + Constants.PER_SECOND;
        // Makes the next Update rebuild the wallet text, which it otherwise skips for an unchanged
        // amount.
        walletShown = null;
    }
}
