using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Session;
using Morvanta.Session.Evolution;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// The "Evolve again" offer, on the "EVOLUTION COMPLETE" card and, once the chain is complete, on the journal's
/// statistics page (the card may have been dismissed): while it shows, a line tells the income factor a new evolution
/// brings, and the button asks once more before the chain starts over from the cell.
/// </summary>
public sealed class EvolveAgainOffer : Behaviour
{
    public const string Question =
        "Start a new evolution?\n\nThe creatures, cells and upgrades start over from the cell. Gems, goals and statistics stay.";

    public Button evolveAgainButton = null!;
    public Text offerText = null!;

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
        EffectsUtil.WirePress(evolveAgainButton, () => UIManager.GetScreen<PopupView>().DisplayConfirmPopup(
            Question + "\n\nIncome from now on: x" + EvolutionCycle.IncomeMultiplier(completed + 1).ToShortString(IdleCurrency.DefaultShortFormat),
            StartNewEvolution));
    }

    protected override void OnDisable() => evolveAgainButton.OnClick.RemoveAllListeners();

    private void StartNewEvolution()
    {
        if (GameManager.Instance is { } game && game.Evolution.EvolveAgain())
        {
            UIManager.GetScreen<PopupView>().LoadingScreen();
        }
    }
}
