using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Effects;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Session;
using static Morvanta.Screens.Hud.HudParts;

namespace Morvanta.Screens.Hud;

/// <summary>
/// The completion cards, shown on the stage changes themselves: the end of the water chapter when the last water
/// stage hands over to the first land stage, and the end of evolution when the ape, the last stage, completes; both
/// with the HUD slid out, so the creature that walks on shows whole beside the card. A start never shows a card: each
/// shows once, at the change. Each card's "Continue" (or the back key, or Enter while it has the focus) hides it and
/// slides the HUD back in, once the card has settled (see <see cref="CompletionCard"/>). Once the chain is complete
/// and no card shows, the HUD itself says so and offers a new evolution (the screen's finished-chain panel), since
/// the end card shows only once.
/// </summary>
public sealed class CompletionCards
{
    private readonly GameplayView view;
    private GameManager gameManager = null!;
    private GameData gameData = null!;

    /// <summary>The stage the screen was last set up for in this run; unset until the first set-up.</summary>
    private EvolutionStage? setUpStage;

    public CompletionCards(GameplayView view) => this.view = view;

    /// <summary>Takes the game's controller and the saved game at the screen's set-up.</summary>
    public void Attach(GameManager manager, GameData data)
    {
        gameManager = manager;
        gameData = data;
    }

    /// <summary>The "Continue" button of the card on screen, or null while no card shows.</summary>
    public Button? ShownContinueButton =>
        view.gameCompleteObject.ActiveSelf ? view.gameCompleteContinueButton
        : view.evolutionCompleteObject.ActiveSelf ? view.evolutionCompleteContinueButton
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

    /// <summary>Clears the listeners of both cards' "Continue" buttons and attaches the continue flow to each.</summary>
    public void WireContinueButtons()
    {
        Wire(view.gameCompleteContinueButton, () => OnContinueButtonClicked(view.gameCompleteContinueButton));
        Wire(view.evolutionCompleteContinueButton, () => OnContinueButtonClicked(view.evolutionCompleteContinueButton));
    }

    /// <summary>Continues once the card has settled; the back key comes here too, so it waits as a tap does.</summary>
    public void OnContinueButtonClicked(Button button)
    {
        if (!button.IsInteractable())
        {
            return;
        }

        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(ParentOf(button.GameObject), ContinuePlaying, EffectsUtil.ClickSeconds);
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
            ShowCard(view.gameCompleteObject);
            gameManager.GamePlayTransformOut();
        }
        else if (stage == EvolutionStage.None && gameManager.Stages.IsEveryStageDone(gameData))
        {
            ShowCard(view.evolutionCompleteObject);
            gameManager.GamePlayTransformOut();
        }
    }

    /// <summary>The finished chain's panel shows on the HUD while no card does.</summary>
    private void ShowFinishedChainPanel() =>
        view.finishedChainPanel.SetActive(gameManager.Stages.IsEveryStageDone(gameData) && ShownContinueButton is null);

    private static bool IsWater(EvolutionStage stage) => stage is >= EvolutionStage.Cell and <= EvolutionStage.FighterFish;

    private void ShowCard(GameObject card)
    {
        HideCards();
        gameManager.uiEffects?.ClearStageLabel();
        card.GetComponent<CompletionCard>()!.Show();
    }

    private void HideCards()
    {
        view.gameCompleteObject.GetComponent<CompletionCard>()!.Hide();
        view.evolutionCompleteObject.GetComponent<CompletionCard>()!.Hide();
    }

    private void ContinuePlaying()
    {
        HideCards();
        ShowFinishedChainPanel();
        gameManager.GamePlayTransformIn();
    }
}
