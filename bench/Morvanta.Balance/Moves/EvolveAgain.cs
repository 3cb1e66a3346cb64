using Morvanta.Screens;
using UIScreenManager;

namespace Morvanta.Balance.Moves;

/// <summary>
/// Once the chain is complete and its end card dismissed: "Evolve again" on the HUD, the way to evolve (plain, or the
/// challenge <paramref name="choice"/> finds paying), Yes to the question, and play on from the cell once the
/// restarted game takes input.
/// </summary>
internal sealed class EvolveAgain(ChallengeChoice? choice = null) : IPlayerMove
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
        int way = choice?.Choose(game) ?? 0;
        game.Press(UIManager.GetScreen<ChallengesView>().rows[way].Evolve);
        game.Press(UIManager.GetScreen<PopupView>().yesButton);
        game.RunUntilPlayable();
        timeline.EvolutionStarted(game);
    }
}
