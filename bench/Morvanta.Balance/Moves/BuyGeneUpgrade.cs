using Morvanta.Progression;
using Morvanta.Screens;
using Morvanta.Session.Evolution;
using UIScreenManager;

namespace Morvanta.Balance.Moves;

/// <summary>
/// Greedy buying with genes: while the genes held pay for an unlocked permanent upgrade, opens the journal from the
/// HUD, its statistics page, the genes screen, buys the cheapest such upgrade and again, and closes the screen.
/// </summary>
internal sealed class BuyGeneUpgrade : IPlayerMove
{
    public bool IsDecisionOpen(SimulatedGame game) => Cheapest() is not null;

    public void TryMake(SimulatedGame game, RunTimeline timeline)
    {
        if (!IsDecisionOpen(game) || !ButtonReach.IsTappable(game.Hud.evolutionButton))
        {
            return;
        }

        game.Press(game.Hud.evolutionButton);
        var journal = UIManager.GetScreen<EvolutionJournalView>();
        game.Press(journal.statisticsTab);
        if (!game.Press(journal.genesButton))
        {
            game.Press(journal.closedButtonView);
            return;
        }

        var genes = UIManager.GetScreen<GenesView>();
        // A press the screen did not take (still opening) spends nothing; the next frame's move tries again.
        while (Cheapest() is { } index && GeneBank.Held() is var before && game.Press(genes.rows[index].Buy) && GeneBank.Held() < before)
        {
        }

        game.Press(genes.closedButtonView);
    }

    /// <summary>The row of the cheapest unlocked, unfinished upgrade the genes held pay for.</summary>
    private static int? Cheapest()
    {
        int held = GeneBank.Held();
        int completed = EvolutionCycle.Completed();
        int? best = null;
        int bestPrice = int.MaxValue;
        for (int i = 0; i < GeneUpgrades.All.Count; i++)
        {
            GeneUpgrade upgrade = GeneUpgrades.All[i];
            int level = GeneUpgrades.Level(upgrade);
            int price = upgrade.PriceAt(level);
            if (GeneUpgrades.IsUnlocked(upgrade, completed) && level < upgrade.MaxLevel && price <= held && price < bestPrice)
            {
                (best, bestPrice) = (i, price);
            }
        }

        return best;
    }
}
