using Morvanta.Effects;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Session.Timeline;

namespace Morvanta.Screens;

/// <summary>
/// The completion cards, shown on the stage changes themselves: the end of the water chapter when the last water
/// stage hands over to the first land stage, and the end of evolution when the ape, the last stage, completes; both
/// with the HUD slid out, so the creature that walks on shows whole beside the card. A start never shows a card: each shows once, at the change. Each card's "Continue" (or
/// the back key, or Enter while it has the focus) hides it and slides the HUD back in, once the card has settled (see
/// <see cref="CompletionCard"/>). Once the chain is complete and no card shows, the HUD itself says so and offers a new
/// evolution (<see cref="finishedChainPanel"/>), since the end card shows only once.
/// </summary>
public sealed partial class GameplayView
{
    public GameObject gameCompleteObject = null!;
    public Button gameCompleteContinueButton = null!;
    public GameObject evolutionCompleteObject = null!;
    public Button evolutionCompleteContinueButton = null!;

    /// <summary>The HUD's "EVOLUTION COMPLETE" panel with the "Evolve again" offer, set in the scene.</summary>
    public GameObject finishedChainPanel = null!;

    /// <summary>The stage the screen was last set up for in this run; unset until the first set-up.</summary>
    private EvolutionStage? setUpStage;

    /// <summary>The "Continue" button of the card on screen, or null while no card shows.</summary>
    public Button? ShownContinueButton =>
        gameCompleteObject.ActiveSelf ? gameCompleteContinueButton
        : evolutionCompleteObject.ActiveSelf ? evolutionCompleteContinueButton
        : null;

    /// <summary>
    /// Run by every set-up of the screen: shows the card of the stage change it follows, if it follows one (the set-up
    /// of a start follows none). The stage's completion text gives way to the card.
    /// </summary>
    public void GameComplete()
    {
        ShowCardOfStageChange();
        ShowFinishedChainPanel();
    }

    private void ShowCardOfStageChange()
    {
        EvolutionStage stage = gameManager.Stages.Current(gameData);
        EvolutionStage? previous = setUpStage;
        setUpStage = stage;
        if (previous is not { } before || before == stage)
        {
            return;
        }

        if (IsWater(before) && !IsWater(stage) && stage != EvolutionStage.None)
        {
            ShowCard(gameCompleteObject);
            gameManager.GamePlayTransformOut();
        }
        else if (stage == EvolutionStage.None && gameManager.Stages.IsEveryStageDone(gameData))
        {
            ShowCard(evolutionCompleteObject);
            gameManager.GamePlayTransformOut();
        }
    }

    /// <summary>The finished chain's panel shows on the HUD while no card does.</summary>
    private void ShowFinishedChainPanel() =>
        finishedChainPanel.SetActive(gameManager.Stages.IsEveryStageDone(gameData) && ShownContinueButton is null);

    private static bool IsWater(EvolutionStage stage) => stage is >= EvolutionStage.Cell and <= EvolutionStage.FighterFish;

    private void ShowCard(GameObject card)
    {
        HideCards();
        gameManager.uiEffects?.ClearStageLabel();
        card.GetComponent<CompletionCard>()!.Show();
    }

    private void HideCards()
    {
        gameCompleteObject.GetComponent<CompletionCard>()!.Hide();
        evolutionCompleteObject.GetComponent<CompletionCard>()!.Hide();
    }

    private void CompletionButtonInit()
    {
        Wire(gameCompleteContinueButton, () => OnContinueButtonClicked(gameCompleteContinueButton));
        Wire(evolutionCompleteContinueButton, () => OnContinueButtonClicked(evolutionCompleteContinueButton));
    }

    /// <summary>Continues once the card has settled; the back key comes here too, so it waits as a tap does.</summary>
    private void OnContinueButtonClicked(Button button)
    {
        if (!button.IsInteractable())
        {
            return;
        }

        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(ParentOf(button.GameObject), ContinuePlaying, ClickEffectSeconds);
    }

    private void ContinuePlaying()
    {
        HideCards();
        ShowFinishedChainPanel();
        gameManager.GamePlayTransformIn();
    }
}
