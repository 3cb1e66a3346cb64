using Morvanta.Effects;
using Morvanta.Engine;
using Morvanta.Session.Timeline;

namespace Morvanta.Screens;

/// <summary>
/// The completion cards: the end of the water chapter, shown with the HUD slid out at exactly the water-stage
/// grows, and the end of evolution once every stage is done. Each card's "Continue" (or the back key, or Space)
/// hides it and slides the HUD back in.
/// </summary>
public sealed partial class GameplayView
{
    public GameObject gameCompleteObject = null!;
    public Button gameCompleteContinueButton = null!;
    public GameObject evolutionCompleteObject = null!;
    public Button evolutionCompleteContinueButton = null!;

    /// <summary>The "Continue" button of the card on screen, or null while no card shows.</summary>
    public Button? ShownContinueButton =>
        gameCompleteObject.ActiveSelf ? gameCompleteContinueButton
        : evolutionCompleteObject.ActiveSelf ? evolutionCompleteContinueButton
        : null;

    /// <summary>Shows the completion object and slides the HUD out when exactly the water-stage grows are made.</summary>
    public void GameComplete()
    {
        gameCompleteObject.SetActive(false);
        evolutionCompleteObject.SetActive(false);
        if ((float)cellValidation.cellLevelNumber == gameManager.TOTAL_WATER_CLICKS)
        {
            gameCompleteObject.SetActive(true);
            gameManager.uiEffects?.ClearStageLabel();
            gameManager.GamePlayTransformOut();
        }
        else if (EvolutionStages.IsEveryStageDone(gameData))
        {
            evolutionCompleteObject.SetActive(true);
            gameManager.uiEffects?.ClearStageLabel();
        }
    }

    private void CompletionButtonInit()
    {
        Wire(gameCompleteContinueButton, () => OnContinueButtonClicked(gameCompleteContinueButton));
        Wire(evolutionCompleteContinueButton, () => OnContinueButtonClicked(evolutionCompleteContinueButton));
    }

    private void OnContinueButtonClicked(Button button)
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(ParentOf(button.GameObject), ContinuePlaying, ClickEffectSeconds);
    }

    private void ContinuePlaying()
    {
        gameCompleteObject.SetActive(false);
        evolutionCompleteObject.SetActive(false);
        gameManager.GamePlayTransformIn();
    }
}
