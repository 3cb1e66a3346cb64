using System.Globalization;
using System.Numerics;
using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Effects;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Timing;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;
using Morvanta.Progression;
using Morvanta.Session;
using static Morvanta.Screens.Hud.HudParts;

namespace Morvanta.Screens.Upgrades;

/// <summary>
/// The upgrade panel of the gameplay screen: cell upgrade and offline refill are bought with cells; max limit and
/// fast refill stay "Maxed" because the nutrition meter is always full, except in an evolution whose grows spend
/// nutrition (see <see cref="NutritionCards"/>). A press buys one level, or in the bulk mode
/// of the panel's toggle (or of Shift and Ctrl held) ten, a hundred or as many as the wallet covers, all or nothing;
/// holding a card's button repeats its press. It works on the screen's panel references.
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
    private BulkCard cellCard = null!;
    private BulkCard offlineCard = null!;
    private BulkMode shownMode = BulkMode.One;

    /// <summary>The wallet the bulk faces were last priced against; they follow it only when it changed.</summary>
    private IdleCurrency shownWallet;
    private readonly NutritionCards nutritionCards;

    public UpgradePanel(GameplayView view)
    {
        this.view = view;
        nutritionCards = new NutritionCards(view);
    }

    /// <summary>Takes the game's controller, the database and its two records at the screen's set-up.</summary>
    public void Attach(GameManager manager, GameDatabase database, CellValidation cells, NutritionValidation nutrition)
    {
        gameManager = manager;
        gameDatabase = database;
        cellValidation = cells;
        nutritionValidation = nutrition;
        nutritionCards.Attach(database, nutrition);
        cellCard = new BulkCard(view.cellUpgradeAmountText, view.cellUpgradeGainText, view.cellUpgradeCenterImage,
            () => cells.CellUpgradeSeries, () => cells.cellUpgradeLevelNumber);
        offlineCard = new BulkCard(view.offlineRefillCostText, view.offlineRefillGainText, view.offlineRefillCenterImage,
            () => nutrition.OfflineRefillSeries, () => nutrition.levelNumberOfflineRefill);
    }

    /// <summary>Cost, level and offered yield of the cell upgrade, then the cell-generation button's text.</summary>
    public void DisplayTextCellUpgrade()
    {
        CellValidation cells = cellValidation;
        view.cellUpgradeAmountText.Value = AmountText.ShortRound(cells.costCellUpgrade);
        view.cellUpgradeCounterText.Value = Counter(cells.cellUpgradeLevelNumber);
        view.cellUpgradeValueText.Value = AmountText.ShortRound(cells.cellUpgrade);
        view.CellGenerationTextDisplay();
        cellCard.Show(shownMode, gameDatabase.totalUserCells);
    }

    public void DisplayTextNutiritionOfflineRefill()
    {
        NutritionValidation nutrition = nutritionValidation;
        view.offlineRefillCostText.Value = AmountText.ShortRound(nutrition.costOfflineRefill);
        view.offlineRefillCounterText.Value = Counter(nutrition.levelNumberOfflineRefill);
        view.offlineRefillValueText.Value = AmountText.ShortRound(nutrition.valueOfflineRefill) + Constants.PER_SECOND;
        offlineCard.Show(shownMode, gameDatabase.totalUserCells);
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

    public void OnCellUpgradeButtonClicked()
    {
        if (!cellCard.Hold.ConsumeRelease())
        {
            BuyCellUpgrade();
        }
    }

    /// <summary>A max-limit press: a level bought while grows spend nutrition, the maxed face otherwise.</summary>
    public void OnMaxLimitButtonClicked() => BuyNutrition(view.maxLimitButton, nutritionCards.BuyMaxLimit);

    public void OnFastRefillButtonClicked() => BuyNutrition(view.fastRefillButton, nutritionCards.BuyFastRefill);

    public void OnOfflineRefillButtonClicked()
    {
        if (!offlineCard.Hold.ConsumeRelease())
        {
            BuyOfflineRefill();
        }
    }

    /// <summary>The toggle: the next bulk mode, stored, shown on the cards at once.</summary>
    public void OnBulkModeButtonClicked()
    {
        BulkModeSetting.ChooseNext();
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(view.bulkModeButton.GameObject, null, EffectsUtil.ClickSeconds);
        Refresh();
    }

    /// <summary>
    /// Every frame once the screen is set up: the toggle's text and the cards' bulk faces for the mode in force (a price that depends on the
    /// wallet follows it), then the repeats of a held card button.
    /// </summary>
    public void Refresh()
    {
        if (cellCard is null)
        {
            return; // the game screen is not set up yet
        }

        BulkMode mode = BulkModeSetting.Effective;
        view.bulkModeText.Value = BulkModeSetting.Label(mode);
        IdleCurrency wallet = gameDatabase.totalUserCells;
        if (mode != shownMode || (mode != BulkMode.One && !wallet.Equals(shownWallet)))
        {
            shownMode = mode;
            shownWallet = wallet;
            DisplayTextCellUpgrade();
            DisplayTextNutiritionOfflineRefill();
        }

        float dt = Time.UnscaledDeltaTime;
        if (cellCard.Hold.Tick(view.cellUpgradeButton.IsPressed, dt))
        {
            BuyCellUpgrade();
        }

        if (offlineCard.Hold.Tick(view.offlineRefillButton.IsPressed, dt))
        {
            BuyOfflineRefill();
        }
    }

    /// <summary>Spends the cell-upgrade cost and takes one step along the cell-upgrade track; false, and nothing changes, when the wallet is short.</summary>
    public bool LoadDisplayCellUpgrade() => LoadDisplayCellUpgrade(BulkQuote.Single(cellValidation.costCellUpgrade));

    /// <summary>Spends the quote's total price and takes its steps along the cell-upgrade track at once; false, and nothing changes, when the wallet is short.</summary>
    public bool LoadDisplayCellUpgrade(BulkQuote quote)
    {
        if (!gameDatabase.Wallet.TrySpend(quote.Price))
        {
            return false;
        }

        FlyUpgradeImage(view.cellUpgradeSprite, view.cellUpgradeCenterImage);
        cellValidation.CalculateNextCost_CellUpgrade(quote.Levels);
        DisplayTextCellUpgrade();
        return true;
    }

    /// <summary>Spends the offline-refill cost and takes one step along the offline-refill track; false, and nothing changes, when the wallet is short.</summary>
    public bool LoadDisplayOfflineRefillData() => LoadDisplayOfflineRefillData(BulkQuote.Single(nutritionValidation.costOfflineRefill));

    /// <summary>Spends the quote's total price and takes its steps along the offline-refill track at once; false, and nothing changes, when the wallet is short.</summary>
    public bool LoadDisplayOfflineRefillData(BulkQuote quote)
    {
        if (!gameDatabase.Wallet.TrySpend(quote.Price))
        {
            return false;
        }

        FlyUpgradeImage(view.offlineRefillSprite, view.offlineRefillCenterImage);
        nutritionValidation.CalculateOfflineRefill_Value_Cost(quote.Levels);
        DisplayTextNutiritionOfflineRefill();
        return true;
    }

    /// <summary>"Not enough" answers the button's press, with the inactive cell icon just below it.</summary>
    public void NotEngoutEffect(Button button, Vector3 position) =>
        gameManager.uiEffects?.DoNotEnoughEffect(button, position, view.cellInActiveImage);

    /// <summary>
    /// The "Maxed" state of the max-limit and fast-refill groups, with the meter held full; while grows spend
    /// nutrition, the two groups open for purchase instead.
    /// </summary>
    public void PermanentNutritionComplete()
    {
        if (NutritionRule.InForce())
        {
            nutritionCards.ShowPurchasable();
            return;
        }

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

    /// <summary>Once a second: the meter reads "∞", full, and the two nutrition groups stay maxed (or the meter refills).</summary>
    public void NutritionBarRefill()
    {
        if (NutritionRule.InForce())
        {
            nutritionCards.Refill();
            return;
        }

        view.totalUserNutrtionText.Value = "∞";
        view.fillNutritionImageBar.FillAmount = 1;
        PermanentNutritionComplete();
    }

    private void BuyNutrition(Button button, Func<bool> buy)
    {
        if (!NutritionRule.InForce())
        {
            PermanentNutritionComplete();
            return;
        }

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

    private void BuyCellUpgrade() => BuyAfterPop(view.cellUpgradeButton, cellCard, LoadDisplayCellUpgrade);

    private void BuyOfflineRefill() => BuyAfterPop(view.offlineRefillButton, offlineCard, LoadDisplayOfflineRefillData);

    /// <summary>
    /// The press effect, then the buy: the mode is the one in force at the press, the wallet is tested when the
    /// effect completes.
    /// </summary>
    private void BuyAfterPop(Button button, BulkCard card, Func<BulkQuote, bool> buy)
    {
        BulkMode mode = BulkModeSetting.Effective;
        EffectsUtil.ButtonClickEffect(ParentOf(button.GameObject), () =>
        {
            BulkQuote quote = card.Quote(mode, gameDatabase.totalUserCells);
            if (quote.IsCoveredBy(gameDatabase.totalUserCells) && buy(quote))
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
