using System.Globalization;
using System.Numerics;
using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Effects;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// The upgrade panel: cell upgrade and offline refill are bought with cells; max limit and fast refill stay
/// "Maxed" because the nutrition meter is always full.
/// </summary>
public sealed partial class GameplayView
{
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.25f;

    public Button maxLimitButton = null!;
    public Text maxLimitCostText = null!;
    public Text maxLimitValueText = null!;
    public Text maxLimitCounterText = null!;
    public Text maxLimitMaxedText = null!;

    public Button fastRefillButton = null!;
    public Text fastRefillCostText = null!;
    public Text fastRefillValueText = null!;
    public Text fastRefillCounterText = null!;
    public Text fastRefillMaxedText = null!;

    public Button offlineRefillButton = null!;
    public Text offlineRefillCostText = null!;
    public Text offlineRefillValueText = null!;
    public Text offlineRefillCounterText = null!;
    public Image offlineRefillCenterImage = null!;
    public Sprite offlineRefillSprite = null!;

    public Button cellUpgradeButton = null!;
    public Text cellUpgradeAmountText = null!;
    public Text cellUpgradeValueText = null!;
    public Text cellUpgradeCounterText = null!;
    public Image cellUpgradeCenterImage = null!;
    public Sprite cellUpgradeSprite = null!;

    /// <summary>Cost, level and offered yield of the cell upgrade, then the cell-generation button's text.</summary>
    public void DisplayTextCellUpgrade()
    {
        CellValidation cells = cellValidation;
        cellUpgradeAmountText.Value = Short(cells.costCellUpgrade);
        cellUpgradeCounterText.Value = Counter(cells.cellUpgradeLevelNumber);
        cellUpgradeValueText.Value = Short(cells.cellUpgrade);
        CellGenerationTextDisplay();
    }

    public void DisplayTextNutiritionOfflineRefill()
    {
        NutritionValidation nutrition = nutritionValidation;
        offlineRefillCostText.Value = Short(nutrition.costOfflineRefill);
        offlineRefillCounterText.Value = Counter(nutrition.levelNumberOfflineRefill);
        offlineRefillValueText.Value = Short(nutrition.valueOfflineRefill) + Constants.PER_SECOND;
    }

    public void DisplayTextNutritionMaxLimit()
    {
        NutritionValidation nutrition = nutritionValidation;
        maxLimitCostText.Value = Short(nutrition.costMaxLimit);
        maxLimitCounterText.Value = Counter(nutrition.levelNumberMaxLimit);
        maxLimitValueText.Value = Short(nutrition.valueMaxLimit);
    }

    /// <summary>Fast-refill texts and the pulsing nutrition per-second text.</summary>
    public void DisplayTextNutiritionFastRefill()
    {
        NutritionValidation nutrition = nutritionValidation;
        fastRefillCostText.Value = Short(nutrition.costFastRefill);
        fastRefillCounterText.Value = Counter(nutrition.levelNumberFastRefill);
        fastRefillValueText.Value = Short(nutrition.valueFastRefill, false) + Constants.PER_SECOND;
        fillNutritionPerSecondText.Value =
            Constants.PLUS_SIGN + Short(nutrition.incrementNutrition) + Constants.PER_SECOND;
        Vector3 normal = fillNutritionPerSecondText.Transform.LocalScale;
        Tweener.Scale(fillNutritionPerSecondText.Transform, normal * PulseScale, PulseSeconds)
            .SetLoops(2, LoopType.PingPong)
            .SetEase(Ease.InOutQuad);
    }

    public void OnCellUpgradeButtonClicked() =>
        BuyAfterPop(cellUpgradeButton, () => cellValidation.costCellUpgrade, LoadDisplayCellUpgrade);

    public void OnOfflineRefillButtonClicked() =>
        BuyAfterPop(offlineRefillButton, () => nutritionValidation.costOfflineRefill, LoadDisplayOfflineRefillData);

    /// <summary>Never reachable while the group is maxed; kept so every button has a handler.</summary>
    public void OnMaxLimitButtonClicked() => PermanentNutritionComplete();

    /// <summary>Never reachable while the group is maxed; kept so every button has a handler.</summary>
    public void OnFastRefillButtonClicked() => PermanentNutritionComplete();

    /// <summary>Spends the cell-upgrade cost and takes one step along the cell-upgrade track.</summary>
    public void LoadDisplayCellUpgrade()
    {
        FlyUpgradeImage(cellUpgradeSprite, cellUpgradeCenterImage);
        CellValidation cells = cellValidation;
        gameDatabase.totalUserCells -= cells.costCellUpgrade;
        cells.CalculateNextCost_CellUpgrade();
        DisplayTextCellUpgrade();
    }

    /// <summary>Spends the offline-refill cost and takes one step along the offline-refill track.</summary>
    public void LoadDisplayOfflineRefillData()
    {
        FlyUpgradeImage(offlineRefillSprite, offlineRefillCenterImage);
        NutritionValidation nutrition = nutritionValidation;
        gameDatabase.totalUserCells -= nutrition.costOfflineRefill;
        nutrition.CalculateOfflineRefill_Value_Cost();
        DisplayTextNutiritionOfflineRefill();
    }

    /// <summary>"Not enough" answers the button's press, with the inactive cell icon just below it.</summary>
    public void NotEngoutEffect(Button button, Vector3 position) =>
        gameManager.uiEffects?.DoNotEnoughEffect(button, position, cellInActiveImage);

    /// <summary>The "Maxed" state of the max-limit and fast-refill groups, with the meter held full.</summary>
    public void PermanentNutritionComplete()
    {
        fillNutritionImageBar.FillAmount = 1;
        fillNutritionPerSecondText.GameObject.SetActive(false);
        maxLimitCostText.Transform.Parent?.GameObject.SetActive(false);
        maxLimitButton.Interactable = false;
        maxLimitValueText.GameObject.SetActive(false);
        fastRefillCostText.Transform.Parent?.GameObject.SetActive(false);
        fastRefillButton.Interactable = false;
        fastRefillValueText.GameObject.SetActive(false);
        maxLimitMaxedText.Value = Constants.MAXED_TEXT;
        fastRefillMaxedText.Value = Constants.MAXED_TEXT;
    }

    /// <summary>Once a second: the meter reads "∞", full, and the two nutrition groups stay maxed.</summary>
    partial void NutritionBarRefill()
    {
        totalUserNutrtionText.Value = "∞";
        fillNutritionImageBar.FillAmount = 1;
        PermanentNutritionComplete();
    }

    private void BuyAfterPop(Button button, Func<IdleCurrency> cost, Action buy)
    {
        EffectsUtil.ButtonClickEffect(ParentOf(button.GameObject), () =>
        {
            if (gameDatabase.totalUserCells >= cost())
            {
                buy();
                HapticTouchManager.MediumHapticTouch();
                SoundController.PlaySound(SoundController.ButtonClick);
            }
            else
            {
                NotEngoutEffect(button, EffectPosition(button.Transform));
            }
        }, ClickEffectSeconds);
    }

    private void FlyUpgradeImage(Sprite sprite, Image centre) =>
        gameManager.uiEffects?.DoImageEffectForButtonClick(sprite, EffectPosition(centre.Transform));

    private static string Counter(int level) => level.ToString(CultureInfo.InvariantCulture);
}
