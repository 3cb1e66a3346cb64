using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Engine.UI;
using Morvanta.Progression;
using Morvanta.Session;

namespace Morvanta.Screens.Upgrades;

/// <summary>
/// The nutrition meter and its max-limit and fast-refill cards while grows spend nutrition: the meter reads what it
/// holds of its capacity and refills each second, and the two cards are bought with cells, one level a press.
/// Outside that rule the panel keeps them maxed and the meter full.
/// </summary>
public sealed class NutritionCards(GameplayView view)
{
    private GameDatabase gameDatabase = null!;
    private NutritionValidation nutrition = null!;

    public void Attach(GameDatabase database, NutritionValidation record)
    {
        gameDatabase = database;
        nutrition = record;
    }

    /// <summary>The two cards open for purchase, with their cost and value shown and no "Maxed" face.</summary>
    public void ShowPurchasable()
    {
        view.fillNutritionPerSecondText.GameObject.SetActive(true);
        foreach ((Button button, Text cost, Text value, Text maxed) in Cards())
        {
            cost.Transform.Parent?.GameObject.SetActive(true);
            button.Interactable = true;
            value.GameObject.SetActive(true);
            maxed.Value = string.Empty;
        }

        ShowMeter();
    }

    /// <summary>Once a second: the refill, then the meter.</summary>
    public void Refill()
    {
        NutritionRule.Refill(nutrition);
        ShowMeter();
    }

    public bool BuyMaxLimit() => Buy(nutrition.costMaxLimit, nutrition.CalculateMaxLimit_Value_Cost, view.DisplayTextNutritionMaxLimit);

    public bool BuyFastRefill() => Buy(nutrition.costFastRefill, nutrition.CalculateFastRefill_Value_Cost, view.DisplayTextNutiritionFastRefill);

    private bool Buy(IdleCurrency cost, Action step, Action show)
    {
        if (!gameDatabase.Wallet.TrySpend(cost))
        {
            return false;
        }

        step();
        show();
        ShowMeter();
        return true;
    }

    private void ShowMeter()
    {
        view.totalUserNutrtionText.Value = AmountText.ShortRound(nutrition.currentNutrition) + "/" + AmountText.ShortRound(nutrition.totalNutrition);
        double share = nutrition.totalNutrition.Sign > 0 ? (nutrition.currentNutrition / nutrition.totalNutrition).RealValue : 1d;
        view.fillNutritionImageBar.FillAmount = (float)Math.Clamp(share, 0d, 1d);
    }

    private (Button, Text, Text, Text)[] Cards() =>
    [
        (view.maxLimitButton, view.maxLimitCostText, view.maxLimitValueText, view.maxLimitMaxedText),
        (view.fastRefillButton, view.fastRefillCostText, view.fastRefillValueText, view.fastRefillMaxedText),
    ];
}
