using System.Globalization;
using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Progression;
using Morvanta.Session;
using Morvanta.Session.Evolution;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// The "Evolve again" offer, on the "EVOLUTION COMPLETE" card and, once the chain is complete, on the journal's
/// statistics page (the card may have been dismissed): while it shows, a line tells the income factor a new evolution
/// brings and a second the genes it pays (followed every second, as the run's cells still grow), and the button opens
/// the choice of a plain evolution or a challenge (<see cref="ChallengesView"/>).
/// </summary>
public sealed class EvolveAgainOffer : Behaviour
{
    public const string Question =
        "Start a new evolution?\n\nThe creatures, cells and upgrades start over from the cell. Gems, goals and statistics stay.";

    public Button evolveAgainButton = null!;
    public Text offerText = null!;
    public Text genesText = null!;

    private const float GenesRefreshSeconds = 1f;

    /// <summary>
    /// "Evolve now for 14 genes; 1 more at 1.2T cells" for a run that earned <paramref name="runCells"/>.
    /// Under a challenge the genes are its pay and the line names it.
    /// </summary>
    public static string GenesOffer(IdleCurrency runCells)
    {
        int genes = GeneFormula.Genes(runCells);
        if (Challenges.Active() is { } challenge)
        {
            return $"Evolve now for {GenesText(challenge.Pay(genes))} ({challenge.Name} {challenge.FactorText})";
        }

        int next = genes == int.MaxValue ? genes : genes + 1;
        string now = GenesText(genes);
        return genes == int.MaxValue
            ? $"Evolve now for {now}"
            : $"Evolve now for {now}; 1 more at {AmountText.ShortRound(GeneFormula.CellsFor(next))} cells";
    }

    private static string GenesText(int genes) => genes == 1 ? "1 gene" : genes.ToString(CultureInfo.InvariantCulture) + " genes";

    /// <summary>"Evolve again: income x2 for good" and, after the first, what the income is now.</summary>
    public static string Offer(int completed)
    {
        string next = EvolutionCycle.IncomeMultiplier(completed + 1).ToShortString(IdleCurrency.DefaultShortFormat);
        string now = EvolutionCycle.IncomeMultiplier(completed).ToShortString(IdleCurrency.DefaultShortFormat);
        return completed == 0
            ? $"Evolve again: income x{next} for good"
            : $"Evolve again: income x{now} becomes x{next} for good";
    }

    protected override void OnEnable()
    {
        int completed = EvolutionCycle.Completed();
        offerText.Value = Offer(completed);
        ShowGenes();
        InvokeRepeating(ShowGenes, GenesRefreshSeconds, GenesRefreshSeconds);
        EffectsUtil.WirePress(evolveAgainButton, () => UIManager.GetScreen<ChallengesView>().Display());
    }

    protected override void OnDisable()
    {
        evolveAgainButton.OnClick.RemoveAllListeners();
        CancelInvoke(nameof(ShowGenes));
    }

    private void ShowGenes() =>
        genesText.Value = GenesOffer(GameManager.Instance?.playRecord is { } record ? GeneBank.RunCells(record.Statistics) : new IdleCurrency(0d));
}
