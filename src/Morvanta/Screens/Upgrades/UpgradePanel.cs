using System.Globalization;
using System.Numerics;
using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Effects;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;
using Morvanta.Session;
using static Morvanta.Screens.Hud.HudParts;

namespace Morvanta.Screens.Upgrades;

/// <summary>
/// The upgrade panel of the gameplay screen: cell upgrade and offline refill are bought with cells; max limit and
/// fast refill stay "Maxed" because the nutrition meter is always full. It works on the screen's panel references.
/// </summary>
public sealed class UpgradePanel
{
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.25f;

    private readonly GameplayView view;
    private GameManager gameManager = null!;
    private GameDatabase gameDatabase = null!;
    private CellValidation cellValidation = null!;
    private NutritionValidation nutritionValidation = null!;

    public UpgradePanel(GameplayView view) => this.view = view;

    /// <summary>Takes the game's controller, the database and its two records at the screen's set-up.</summary>
    public void Attach(GameManager manager, GameDatabase database, CellValidation cells, NutritionValidation nutrition)
    {
        gameManager = manager;
        gameDatabase = database;
        cellValidation = cells;
        nutritionValidation = nutrition;
    }

    /// <summary>Cost, level and offered yield of the cell upgrade, then the cell-generation button's text.</summary>
    public void DisplayTextCellUpgrade()
    {
        CellValidation cells = cellValidation;
        view.cellUpgradeAmountText.Value = AmountText.ShortRound(cells.costCellUpgrade);
        view.cellUpgradeCounterText.Value = Counter(cells.cellUpgradeLevelNumber);
        view.cellUpgradeValueText.Value = AmountText.ShortRound(cells.cellUpgrade);
        view.CellGenerationTextDisplay();
    }

    public void DisplayTextNutiritionOfflineRefill()
    {
        NutritionValidation nutrition = nutritionValidation;
        view.offlineRefillCostText.Value = AmountText.ShortRound(nutrition.costOfflineRefill);
        view.offlineRefillCounterText.Value = Counter(nutrition.levelNumberOfflineRefill);
        view.offlineRefillValueText.Value = AmountText.ShortRound(nutrition.valueOfflineRefill) + Constants.PER_SECOND;
    }

    public void DisplayTextNutritionMaxLimit()
    {
        NutritionValidation nutrition = nutritionValidation;
        view.maxLimitCostText.Value = AmountText.ShortRound(nutrition.costMaxLimit);
        view.maxLimitCounterText.Value = Counter(nutrition.levelNumberMaxLimit);
        view.maxLimitValueText.Value = AmountText.ShortRound(nutrition.valueMaxLimit);
    }

    /// <summary>Fast-refill texts and the pulsing nutrition per-second text.</summary>
    public void DisplayTextNutiritionFastRefill()
    {
        NutritionValidation nutrition = nutritionValidation;
        Text perSecond = view.fillNutritionPerSecondText;
        view.fastRefillCostText.Value = AmountText.ShortRound(nutrition.costFastRefill);
        view.fastRefillCounterText.Value = Counter(nutrition.levelNumberFastRefill);
        view.fastRefillValueText.Value = AmountText.ShortRound(nutrition.valueFastRefill, false) + Constants.PER_SECOND;
        perSecond.Value = Constants.PLUS_SIGN + AmountText.ShortRound(nutrition.incrementNutrition) + Constants.PER_SECOND;
        Vector3 normal = perSecond.Transform.LocalScale;
        Tweener.Scale(perSecond.Transform, normal * PulseScale, PulseSeconds)
            .SetLoops(2, LoopType.PingPong)
            .SetEase(Ease.InOutQuad);
    }

    public void OnCellUpgradeButtonClicked() => BuyAfterPop(view.cellUpgradeButton, LoadDisplayCellUpgrade);

    public void OnOfflineRefillButtonClicked() => BuyAfterPop(view.offlineRefillButton, LoadDisplayOfflineRefillData);

    /// <summary>Spends the cell-upgrade cost and takes one step along the cell-upgrade track; false, and nothing changes, when the wallet is short.</summary>
    public bool LoadDisplayCellUpgrade()
    {
        CellValidation cells = cellValidation;
        if (!gameDatabase.Wallet.TrySpend(cells.costCellUpgrade))
        {
            return false;
        }

        FlyUpgradeImage(view.cellUpgradeSprite, view.cellUpgradeCenterImage);
        cells.CalculateNextCost_CellUpgrade();
        DisplayTextCellUpgrade();
        return true;
    }

    /// <summary>Spends the offline-refill cost and takes one step along the offline-refill track; false, and nothing changes, when the wallet is short.</summary>
    public bool LoadDisplayOfflineRefillData()
    {
        NutritionValidation nutrition = nutritionValidation;
        if (!gameDatabase.Wallet.TrySpend(nutrition.costOfflineRefill))
        {
            return false;
        }

        FlyUpgradeImage(view.offlineRefillSprite, view.offlineRefillCenterImage);
        nutrition.CalculateOfflineRefill_Value_Cost();
        DisplayTextNutiritionOfflineRefill();
        return true;
    }

    /// <summary>"Not enough" answers the button's press, with the inactive cell icon just below it.</summary>
    public void NotEngoutEffect(Button button, Vector3 position) =>
        gameManager.uiEffects?.DoNotEnoughEffect(button, position, view.cellInActiveImage);

    /// <summary>The "Maxed" state of the max-limit and fast-refill groups, with the meter held full.</summary>
    public void PermanentNutritionComplete()
    {
        view.fillNutritionImageBar.FillAmount = 1;
        view.fillNutritionPerSecondText.GameObject.SetActive(false);
        view.maxLimitCostText.Transform.Parent?.GameObject.SetActive(false);
        view.maxLimitButton.Interactable = false;
        view.maxLimitValueText.GameObject.SetActive(false);
        view.fastRefillCostText.Transform.Parent?.GameObject.SetActive(false);
        view.fastRefillButton.Interactable = false;
        view.fastRefillValueText.GameObject.SetActive(false);
        view.maxLimitMaxedText.Value = Constants.MAXED_TEXT;
        view.fastRefillMaxedText.Value = Constants.MAXED_TEXT;
    }

    /// <summary>Once a second: the meter reads "∞", full, and the two nutrition groups stay maxed.</summary>
    public void NutritionBarRefill()
    {
        view.totalUserNutrtionText.Value = "∞";
        view.fillNutritionImageBar.FillAmount = 1;
        PermanentNutritionComplete();
    }

    private void BuyAfterPop(Button button, Func<bool> buy)
    {
        EffectsUtil.ButtonClickEffect(ParentOf(button.GameObject), () =>
        {
            if (buy())
            {
                HapticTouchManager.MediumHapticTouch();
                SoundController.PlaySound(SoundController.ButtonClick);
            }
            else
            {
                NotEngoutEffect(button, EffectPosition(button.Transform));
            }
        }, EffectsUtil.ClickSeconds);
    }

    private void FlyUpgradeImage(Sprite sprite, Image centre) =>
        gameManager.uiEffects?.DoImageEffectForButtonClick(sprite, EffectPosition(centre.Transform));

    private static string Counter(int level) => level.ToString(CultureInfo.InvariantCulture);
}
