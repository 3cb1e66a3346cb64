using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// The cell-generation tap: ten times the cells per tap, at once, with a flying amount; taps in a burst add up in one
/// text instead of stacking copies.
/// </summary>
public sealed partial class GameplayView
{
    public Button cellGenerationButton = null!;
    public Text cellGenerationText = null!;
    public Image cellGenerationImage = null!;
    public Prefab? cellGenerationParticles;

    /// <summary>The cells of the taps the flying amount on screen counts.</summary>
    private IdleCurrency tapBurst;

    /// <summary>Credits the tap at once; the pop of the button's group that follows carries no action.</summary>
    public void OnCellGenerationButtonClicked()
    {
        OnCellGenerationButton();
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(ParentOf(cellGenerationButton.GameObject), null, ClickEffectSeconds);
    }

    private void OnCellGenerationButton()
    {
        if (!CheckUIEnable() && cellGenerationParticles != null)
        {
            GameObject.Instantiate(cellGenerationParticles, cellGenerationImage.Transform);
        }

        IdleCurrency gained = cellValidation.TotalCellUpgrade;
        gameDatabase.totalUserCells += gained;
        gameManager.playRecord?.Statistics.CountTap(gained);
        if (gameManager.uiEffects is { } effects && cellGenerationButton.Transform.Parent is { ChildCount: > 1 } group)
        {
            tapBurst = effects.IsShowingFeedbackOf(cellGenerationButton) ? tapBurst + gained : gained;
            effects.DoCostTextEffectForButtonClick(
                cellGenerationButton, Constants.PLUS_SIGN + AmountText.ShortRound(tapBurst), EffectPosition(group.GetChild(1)));
        }

        HapticTouchManager.LightHapticTouch();
    }

    /// <summary>Writes the cells one tap yields, e.g. "+10 Cells".</summary>
    public void CellGenerationTextDisplay()
    {
        if (cellValidation == null)
        {
            return;
        }

        cellGenerationText.Value = Constants.PLUS_SIGN + Short(cellValidation.TotalCellUpgrade) + " Cells";
    }
}
