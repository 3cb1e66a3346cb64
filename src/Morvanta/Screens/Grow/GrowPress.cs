using System.Globalization;
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Effects;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;
using Morvanta.Economy;
using Morvanta.Progression;
using Morvanta.Session;
using Morvanta.Session.Evolution;
using static Morvanta.Screens.Hud.HudParts;

namespace Morvanta.Screens.Grow;

/// <summary>
/// The grow press of the gameplay screen: economy step, progress fill, stage advance, years, world move and
/// feedback, and the grow button's look. It works on the screen's grow button references.
/// </summary>
public sealed class GrowPress
{
    private readonly GameplayView view;
    private GameManager gameManager = null!;
    private GameData gameData = null!;
    private CellValidation cellValidation = null!;

    public GrowPress(GameplayView view) => this.view = view;

    /// <summary>The fill and move times and the years of the last press, as this game has changed them.</summary>
    public GrowSession Session { get; } = new();

    /// <summary>Takes the game's controller, saved game and cell record at the screen's set-up.</summary>
    public void Attach(GameManager manager, GameData data, CellValidation cells)
    {
        gameManager = manager;
        gameData = data;
        cellValidation = cells;
    }

    /// <summary>
    /// Pops the grow button's group; the grow happens when the pop ends, so a second tap within it wins.
    /// While grows spend nutrition, a press the meter cannot cover is refused with the "not enough" effect.
    /// </summary>
    public void OnGrowButtonClicked()
    {
        if (NutritionRule.InForce() && !NutritionRule.CanGrow(Nutrition, cellValidation.cellLevelNumber))
        {
            gameManager.uiEffects?.DoNotEnoughEffect(view.growButton, EffectPosition(view.growButton.Transform), view.nutritionInActiveImage);
            return;
        }

        EffectsUtil.ButtonClickEffect(ParentOf(view.growButton.GameObject), Grow, EffectsUtil.ClickSeconds);
    }

    private NutritionValidation Nutrition => gameManager.gameDatabase.nutritionValidation!;

    /// <summary>
    /// The presses the automatic grow took during an absence, each the same economy step, stage press, years and world
    /// step as a press in play, as far as the stage in play takes them (its last press schedules its hand-over as in
    /// play); the world moves and the years count down once for all of them.
    /// </summary>
    public void PressWhileAway(int presses)
    {
        for (int i = 0; i < presses && gameManager.StageControllerOf(gameManager.Stages.Current(gameData)) is { IsComplete: false }; i++)
        {
            CountedGrow();
            GrowButtonAnimalUpdate();
            gameData.posX += WorldStep;
        }

        Tweener.LocalMoveX(view.World_Object.Transform, gameData.posX, Session.BUTTON_CLICK_ANIMATION_TIME);
    }

    private void Grow()
    {
        if (NutritionRule.InForce() && !NutritionRule.TrySpend(Nutrition, cellValidation.cellLevelNumber))
        {
            return;
        }

        CountedGrow();
        GrowButtonProgressAnimation();
        bool yearsTaken = GrowButtonAnimalUpdate();
        MoveSceneOnClick();
        if (yearsTaken)
        {
            string yearsText = Constants.MINUS_SIGN + Session.PER_CLICK_HOURS.ToString(CultureInfo.InvariantCulture) + "M years";
            gameManager.uiEffects?.DoGrowTextEffectForButtonClick(yearsText, EffectPosition(view.dummyFlyPositionText.Transform), Color.White);
        }

        view.growParticles?.Play();
        HapticTouchManager.HeavyHapticTouch();
        SoundController.PlaySound(SoundController.GrowClick);
        if (view.grow_nutritionParticles != null)
        {
            GameObject.Instantiate(view.grow_nutritionParticles, view.grow_nutritionImage.Transform);
        }
    }

    private void CountedGrow()
    {
        LoadDisplayCellData();
        gameManager.playRecord?.Statistics.CountGrow();
    }

    private void LoadDisplayCellData()
    {
        cellValidation.CalculateNextCost();
        view.growAmountText.Value = AmountText.ShortRound(NutritionRule.ButtonFigure(cellValidation));
        CellEarningDisplayOnGrow();
        gameManager.CalCulateCellGenerationPerSecond();
        view.clickCounterText.Value = cellValidation.cellLevelNumber.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the income the next grow adds, e.g. "+12/Sec", with up to two decimals below one.</summary>
    public void CellEarningDisplayOnGrow()
    {
        Text earning = view.cellEarningAmountText;
        IdleCurrency difference = cellValidation.CellDifferenceDisplay() * EvolutionCycle.IncomeMultiplier();
        earning.Value = Constants.PLUS_SIGN + AmountText.ShortRound(difference) + Constants.PER_SECOND;
        if (difference.RealValue < 1)
        {
            earning.Value = Constants.PLUS_SIGN + AmountText.Short(difference, "0.##") + Constants.PER_SECOND;
        }
    }

    private void GrowButtonProgressAnimation()
    {
        CellEnableDisable(false, true);
        Image progress = view.grow_NutritionProgressImage;
        progress.Enabled = true;
        progress.FillAmount = 0;
        view.isUpdateGrow = false;
        Tweener.Value(progress, 0, 1, Session.BUTTON_CLICK_ANIMATION_TIME, value => progress.FillAmount = value)
            .OnComplete(EndGrowAnimation);
    }

    private void EndGrowAnimation()
    {
        view.grow_NutritionProgressImage.Enabled = false;
        CellEnableDisable(true, true);
        view.isUpdateGrow = true;
        view.grow_NutritionProgressImage.FillAmount = 0;
        GrowButtonActive();
    }

    /// <summary>
    /// Hands the press to the stage in play and takes its years; false when the press took none (a stage between
    /// creatures, or the chain complete: the years stand still then, so no years text may fly).
    /// </summary>
    private bool GrowButtonAnimalUpdate()
    {
        EvolutionStage stage = gameManager.Stages.Current(gameData);
        if (stage == EvolutionStage.None)
        {
            return false;
        }

        if (!PressStageController(stage))
        {
            return false;
        }

        int reduction = gameManager.Stages.YearsReduction(stage);
        gameManager.YearsTimer(cellValidation.totalYears, reduction);
        Session.TookYears(reduction);
        return true;
    }

    /// <summary>
    /// Presses the stage's controller. True when its creature was there and still took presses; between a stage's
    /// last press and the next creature's arrival (the completion card, the hand-over delays) it is false, and such a
    /// press takes no years: otherwise every press during a hand-over would eat the clock and the chain would end
    /// with no years left.
    /// </summary>
    private bool PressStageController(EvolutionStage stage)
    {
        if (gameManager.StageControllerOf(stage) is not { } controller)
        {
            return false;
        }

        bool taken = controller.Press();
        Session.Pressed(stage);
        return taken;
    }

    private float WorldStep => Constants.MAIN_CONTROLLER_POSX / gameManager.TOTAL_WATER_CLICKS;

    private void MoveSceneOnClick()
    {
        gameData.posX += WorldStep;
        Tweener.LocalMoveX(view.World_Object.Transform, gameData.posX, Session.BUTTON_CLICK_ANIMATION_TIME);
    }

    /// <summary>Ready look of the grow button, skipped while a grow animation runs.</summary>
    public void GrowButtonActive()
    {
        if (!view.isUpdateGrow)
        {
            return;
        }

        view.grow_NutritionProgressDisabeImage.GameObject.SetActive(false);
        view.grow_NutritionProgressImage.GameObject.SetActive(true);
        view.grow_NutritionProgressImage.FillAmount = 0;
        CellEnableDisable(true, false);
    }

    /// <summary>Active or inactive sprites on the grow button; with <paramref name="isButton"/> also the tap blocker.</summary>
    public void CellEnableDisable(bool isEnable, bool isButton)
    {
        view.grow_cellImage.Sprite = view.cellActiveImage;
        view.grow_nutritionImage.Sprite = view.nutritionActiveImage;
        if (isButton)
        {
            view.dummyImage.GameObject.SetActive(false);
        }

        if (!isEnable)
        {
            view.grow_cellImage.Sprite = view.cellInActiveImage;
            view.grow_nutritionImage.Sprite = view.nutritionInActiveImage;
            if (isButton)
            {
                view.dummyImage.GameObject.SetActive(true);
            }
        }
    }
}
