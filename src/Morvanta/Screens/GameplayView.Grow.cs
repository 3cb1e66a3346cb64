using System.Globalization;
using System.Numerics;
using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;
using Morvanta.Session.Evolution;
using Morvanta.Session.Timeline;

namespace Morvanta.Screens;

/// <summary>The grow press: economy step, progress fill, stage advance, years, world move and feedback.</summary>
public sealed partial class GameplayView
{
    private const float ClickEffectSeconds = EffectsUtil.ClickSeconds;

    public Button growButton = null!;
    public Text clickCounterText = null!;
    public Text growAmountText = null!;
    public Text cellEarningAmountText = null!;
    public Text dummyFlyPositionText = null!;
    public ParticleSystem? growParticles;
    public Image grow_cellImage = null!;
    public Image grow_nutritionImage = null!;
    public Image grow_NutritionProgressImage = null!;
    public Image grow_NutritionProgressDisabeImage = null!;
    public Image dummyImage = null!;
    public Prefab? grow_nutritionParticles;

    public Sprite cellActiveImage = null!;
    public Sprite cellInActiveImage = null!;
    public Sprite nutritionActiveImage = null!;
    public Sprite nutritionInActiveImage = null!;

    /// <summary>The fill and move times and the years of the last press, as this game has changed them.</summary>
    public readonly GrowSession growSession = new();

    /// <summary>Pops the grow button's group; the grow happens when the pop ends, so a second tap within it wins.</summary>
    public void OnGrowButtonClicked() => EffectsUtil.ButtonClickEffect(ParentOf(growButton.GameObject), Grow, ClickEffectSeconds);

    private void Grow()
    {
        LoadDisplayCellData();
        gameManager.playRecord?.Statistics.CountGrow();
        GrowButtonProgressAnimation();
        bool yearsTaken = GrowButtonAnimalUpdate();
        MoveSceneOnClick();
        if (yearsTaken)
        {
            string yearsText = Constants.MINUS_SIGN + growSession.PER_CLICK_HOURS.ToString(CultureInfo.InvariantCulture) + "M years";
            gameManager.uiEffects?.DoGrowTextEffectForButtonClick(yearsText, EffectPosition(dummyFlyPositionText.Transform), Color.White);
        }

        growParticles?.Play();
        HapticTouchManager.HeavyHapticTouch();
        SoundController.PlaySound(SoundController.GrowClick);
        if (grow_nutritionParticles != null)
        {
            GameObject.Instantiate(grow_nutritionParticles, grow_nutritionImage.Transform);
        }
    }

    private void LoadDisplayCellData()
    {
        cellValidation.CalculateNextCost();
        growAmountText.Value = Short(cellValidation.cellCost);
        CellEarningDisplayOnGrow();
        gameManager.CalCulateCellGenerationPerSecond();
        clickCounterText.Value = cellValidation.cellLevelNumber.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the income the next grow adds, e.g. "+12/Sec", with up to two decimals below one.</summary>
    public void CellEarningDisplayOnGrow()
    {
        IdleCurrency difference = cellValidation.CellDifferenceDisplay() * EvolutionCycle.IncomeMultiplier();
        cellEarningAmountText.Value = Constants.PLUS_SIGN + AmountText.ShortRound(difference) + Constants.PER_SECOND;
        if (difference.RealValue < 1)
        {
            cellEarningAmountText.Value = Constants.PLUS_SIGN + AmountText.Short(difference, "0.##") + Constants.PER_SECOND;
        }
    }

    private void GrowButtonProgressAnimation()
    {
        CellEnableDisable(false, true);
        Image progress = grow_NutritionProgressImage;
        progress.Enabled = true;
        progress.FillAmount = 0;
        isUpdateGrow = false;
        Tweener.Value(progress, 0, 1, growSession.BUTTON_CLICK_ANIMATION_TIME, value => progress.FillAmount = value)
            .OnComplete(EndGrowAnimation);
    }

    private void EndGrowAnimation()
    {
        grow_NutritionProgressImage.Enabled = false;
        CellEnableDisable(true, true);
        isUpdateGrow = true;
        grow_NutritionProgressImage.FillAmount = 0;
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
        growSession.TookYears(reduction);
        return true;
    }

    private void MoveSceneOnClick()
    {
        float step = Constants.MAIN_CONTROLLER_POSX / gameManager.TOTAL_WATER_CLICKS;
        gameData.posX += step;
        Tweener.LocalMoveX(World_Object.Transform, gameData.posX, growSession.BUTTON_CLICK_ANIMATION_TIME);
    }

    /// <summary>Ready look of the grow button, skipped while a grow animation runs.</summary>
    partial void GrowButtonActive()
    {
        if (!isUpdateGrow)
        {
            return;
        }

        grow_NutritionProgressDisabeImage.GameObject.SetActive(false);
        grow_NutritionProgressImage.GameObject.SetActive(true);
        grow_NutritionProgressImage.FillAmount = 0;
        CellEnableDisable(true, false);
    }

    /// <summary>Active or inactive sprites on the grow button; with <paramref name="isButton"/> also the tap blocker.</summary>
    public void CellEnableDisable(bool isEnable, bool isButton)
    {
        grow_cellImage.Sprite = cellActiveImage;
        grow_nutritionImage.Sprite = nutritionActiveImage;
        if (isButton)
        {
            dummyImage.GameObject.SetActive(false);
        }

        if (!isEnable)
        {
            grow_cellImage.Sprite = cellInActiveImage;
            grow_nutritionImage.Sprite = nutritionInActiveImage;
            if (isButton)
            {
                dummyImage.GameObject.SetActive(true);
            }
        }
    }

    private static GameObject ParentOf(GameObject child) => child.Transform.Parent?.GameObject ?? child;

    /// <summary>Where a floating effect starts for an object: interface units for UI, the world position otherwise.</summary>
    private static Vector3 EffectPosition(Transform transform) =>
        transform is RectTransform rect ? UIEffects.WorldPosition(rect) : transform.Position;
}
