using System.Globalization;
using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.UI;
using Morvanta.Progression;
using Morvanta.Session;
using Morvanta.Session.Evolution;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// The choice behind "Evolve again": the genes evolving now pays, then a row for a plain evolution and one per
/// challenge, each with its rule and what it pays; a row's button asks once more and starts the chain over under it.
/// </summary>
public sealed class ChallengesView : BaseScreen
{
    public const string PlainName = "Plain evolution";
    public const string PlainRule = "The rules as before";
    public const string PlainPays = "Genes as earned";

    public Button closedButtonView = null!;
    public Text genesText = null!;

    /// <summary>The plain evolution's row, then one per challenge of <see cref="Challenges.All"/>, in that order.</summary>
    public ChallengeRow[] rows = [];

    /// <summary>The challenge of row <paramref name="index"/>; null for the plain evolution's.</summary>
    public static Challenge? ChallengeOf(int index) => index >= 1 && index <= Challenges.All.Count ? Challenges.All[index - 1] : null;

    /// <summary>What the confirmation tells before the run under <paramref name="chosen"/> begins.</summary>
    public static string Question(IdleCurrency runCells, Challenge? chosen)
    {
        int completed = EvolutionCycle.Completed();
        string income = EvolutionCycle.IncomeMultiplier(completed + 1).ToShortString(IdleCurrency.DefaultShortFormat);
        string rule = chosen is null ? string.Empty : $"\nChallenge: {chosen.Name}, {chosen.Rule.ToLowerInvariant()}; its genes {chosen.FactorText}";
        return EvolveAgainOffer.Question + "\n\n" + EvolveAgainOffer.GenesOffer(runCells) + "\nIncome from now on: x" + income + rule;
    }

    public override void PrepareForInAnimation(UIManager.DataBundle? bundle)
    {
        EffectsUtil.WirePress(closedButtonView, this.Hide);
        for (int i = 0; i < rows.Length; i++)
        {
            Challenge? challenge = ChallengeOf(i);
            EffectsUtil.WirePress(rows[i].Evolve, () => Choose(challenge));
        }

        Refresh();
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? bundle)
    {
        closedButtonView.OnClick.RemoveAllListeners();
        foreach (ChallengeRow row in rows)
        {
            row.Evolve.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>The genes of evolving now, and each challenge's rule, pay and the runs won under it.</summary>
    public void Refresh()
    {
        genesText.Value = EvolveAgainOffer.GenesOffer(RunCells());
        for (int i = 0; i < rows.Length; i++)
        {
            ChallengeRow row = rows[i];
            if (ChallengeOf(i) is not { } challenge)
            {
                (row.Name.Value, row.Rule.Value, row.Pays.Value) = (PlainName, PlainRule, PlainPays);
                continue;
            }

            int won = Challenges.Won(challenge);
            row.Name.Value = challenge.Name;
            row.Rule.Value = challenge.Rule;
            row.Pays.Value = won == 0 ? challenge.PayText : challenge.PayText + ", won " + won.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Update()
    {
        if (contextRoot.ActiveSelf && Input.BackPressed)
        {
            SoundController.PlaySound(SoundController.ButtonClick);
            this.Hide();
        }
    }

    private static IdleCurrency RunCells() =>
        GameManager.Instance?.playRecord is { } record ? GeneBank.RunCells(record.Statistics) : new IdleCurrency(0d);

    private void Choose(Challenge? chosen)
    {
        if (!IsScreenActive())
        {
            return;
        }

        UIManager.GetScreen<PopupView>().DisplayConfirmPopup(Question(RunCells(), chosen), () => StartNewEvolution(chosen));
    }

    private static void StartNewEvolution(Challenge? chosen)
    {
        if (GameManager.Instance is { } game && game.Evolution.EvolveAgain(chosen))
        {
            UIManager.GetScreen<PopupView>().LoadingScreen();
        }
    }
}
