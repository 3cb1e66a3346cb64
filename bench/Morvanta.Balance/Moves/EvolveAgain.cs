using Morvanta.Screens;
using UIScreenManager;

namespace Morvanta.Balance.Moves;

/// <summary>
/// Once the chain is complete and its end card dismissed: "Evolve again" on the HUD, Yes to the question, and play
/// on from the cell once the restarted game takes input.
/// </summary>
internal sealed class EvolveAgain : IPlayerMove
{
    public bool IsDecisionOpen(SimulatedGame game) => game.Hud.finishedChainPanel.ActiveInHierarchy;

    public void TryMake(SimulatedGame game, RunTimeline timeline)
    {
        if (!IsDecisionOpen(game) || game.Hud.finishedChainPanel.GetComponent<EvolveAgainOffer>() is not { } offer
            || !ButtonReach.IsTappable(offer.evolveAgainButton))
        {
            return;
        }

        timeline.ChainCompleted(game);
        game.Press(offer.evolveAgainButton);
        game.Press(UIManager.GetScreen<PopupView>().yesButton);
        game.RunUntilPlayable();
        timeline.EvolutionStarted(game);
    }
}
