using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Effects;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Progression;
using Morvanta.Session;
using static Morvanta.Screens.Hud.HudParts;

namespace Morvanta.Screens.Hud;

/// <summary>
/// The cell-generation tap: ten times the cells per tap, at once, with a flying amount; taps in a burst add up in one
/// text instead of stacking copies.
/// </summary>
public sealed class CellTap
{
    private readonly GameplayView view;
    private GameManager gameManager = null!;
    private GameDatabase gameDatabase = null!;
    private CellValidation cellValidation = null!;

    /// <summary>The cells of the taps the flying amount on screen counts.</summary>
    private IdleCurrency tapBurst;

    public CellTap(GameplayView view) => this.view = view;

    /// <summary>Takes the game's controller, the database and its cell record at the screen's set-up.</summary>
    public void Attach(GameManager manager, GameDatabase database, CellValidation cells)
    {
        gameManager = manager;
        gameDatabase = database;
        cellValidation = cells;
    }

    /// <summary>Credits the tap at once; the pop of the button's group that follows carries no action.</summary>
    public void OnCellGenerationButtonClicked()
    {
        OnCellGenerationButton();
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(ParentOf(view.cellGenerationButton.GameObject), null, EffectsUtil.ClickSeconds);
    }

    /// <summary>A tap the automatic taps make: credited and shown as the player's, without the click's sound.</summary>
    public void AutomaticTap() => OnCellGenerationButton();

    private void OnCellGenerationButton()
    {
        if (Challenges.IsActive(Challenges.HandsOff))
        {
            return; // the challenge's rule: taps give nothing
        }

        if (!view.CheckUIEnable() && view.cellGenerationParticles != null)
        {
            GameObject.Instantiate(view.cellGenerationParticles, view.cellGenerationImage.Transform);
        }

        IdleCurrency gained = cellValidation.TotalCellUpgrade;
        gameDatabase.Wallet.Earn(gained);
        gameManager.playRecord?.Statistics.CountTap();
        Button button = view.cellGenerationButton;
        if (gameManager.uiEffects is { } effects && button.Transform.Parent is { ChildCount: > 1 } group)
        {
            tapBurst = effects.IsShowingFeedbackOf(button) ? tapBurst + gained : gained;
            effects.DoCostTextEffectForButtonClick(
                button, Constants.PLUS_SIGN + AmountText.ShortRound(tapBurst), EffectPosition(group.GetChild(1)));
        }

        HapticTouchManager.LightHapticTouch();
    }

    /// <summary>Writes the cells one tap yields, e.g. "+10 Cells"; nothing before the cell record is taken.</summary>
    public void CellGenerationTextDisplay()
    {
        if (cellValidation == null)
        {
            return;
        }

        view.cellGenerationText.Value = Challenges.IsActive(Challenges.HandsOff) ? "No taps"
            : Constants.PLUS_SIGN + AmountText.ShortRound(cellValidation.TotalCellUpgrade) + " Cells";
    }
}
