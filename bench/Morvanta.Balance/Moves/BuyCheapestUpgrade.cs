using Morvanta.Core;
using Morvanta.Engine.UI;
using Morvanta.Screens;

namespace Morvanta.Balance.Moves;

/// <summary>
/// Greedy buying: the cheapest upgrade on the panel that the wallet holds the price of, one purchase at a time (a
/// purchase completes after the button's press effect). The panel's cell-priced upgrades are the cell upgrade and
/// the offline refill, and the max limit and fast refill while they are for sale (an evolution whose grows spend
/// nutrition); otherwise those two stay "Maxed".
/// </summary>
internal sealed class BuyCheapestUpgrade : IPlayerMove
{
    private const double PressSeconds = 0.25;

    private double next;

    public bool IsDecisionOpen(SimulatedGame game) => Cheapest(game) is { } offer && game.Database.totalUserCells >= offer.Price;

    public void TryMake(SimulatedGame game, RunTimeline timeline)
    {
        if (game.Played < next || !IsDecisionOpen(game) || Cheapest(game) is not { } offer || !ButtonReach.IsTappable(offer.Button))
        {
            return;
        }

        next = game.Played + PressSeconds;
        game.Host.Click(offer.Button);
    }

    private static (Button Button, IdleCurrency Price)? Cheapest(SimulatedGame game)
    {
        GameplayView hud = game.Hud;
        if (game.Database.cellValidation is not { } cells || game.Database.nutritionValidation is not { } nutrition)
        {
            return null;
        }

        List<(Button Button, IdleCurrency Price)> offers =
            [(hud.cellUpgradeButton, cells.costCellUpgrade), (hud.offlineRefillButton, nutrition.costOfflineRefill)];
        if (hud.maxLimitButton.Interactable)
        {
            offers.Add((hud.maxLimitButton, nutrition.costMaxLimit));
            offers.Add((hud.fastRefillButton, nutrition.costFastRefill));
        }

        return offers.Aggregate((cheapest, offer) => offer.Price < cheapest.Price ? offer : cheapest);
    }
}
