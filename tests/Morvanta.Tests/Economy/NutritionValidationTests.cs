/*
 * Checks the nutrition economy record, which holds four amounts and three upgrade tracks, each
 * with a level, a value, a cost and a multiplier for both. The tests load it from the tuning or
 * from the store inherited from StoreFixture, take the offline refill step, and save, reload or
 * delete it. LoadData must come before the step, which works on the loaded fields. Only the
 * offline refill track is advanced here, so the other tracks show whether a step touches more than
 * its own.
 */
using Morvanta.Economy;
using Morvanta.Tests.Core;

namespace Morvanta.Tests.Economy;

public class NutritionValidationTests : StoreFixture
{
    /// <summary>
    /// Each track has its own level, multipliers, value and cost, so a field filled from the wrong
    /// track fails the load test.
    /// </summary>
    private static readonly NutritionEconomyTuning Tuning = new()
    {
        CurrentNutrition = 7.5f,
        TotalNutrition = 100,
        IncrementNutrition = 3,
        OfflineNutrition = 1,
        MaxLimit = new() { LevelNumber = 1, ValueMutiplier = 1.05f, Value = 500, CostMutiplier = 1.2f, Cost = 1000 },
        FastRefill = new() { LevelNumber = 2, ValueMutiplier = 1.07f, Value = 2, CostMutiplier = 1.25f, Cost = 200 },
        OfflineRefill = new() { LevelNumber = 0, ValueMutiplier = 1.5f, Value = 4, CostMutiplier = 2f, Cost = 300 },
    };

    /// <summary>
    /// Three tracks of five keys and four single amounts make nineteen. The spelling "Mutiplier" is
    /// part of the stored keys, so correcting it would cut existing saves off from their values.
    /// </summary>
    private static readonly string[] KeyOrder =
    [
        "LevelNumberMaxLimit", "ValueMutiplierMaxLimit", "ValueMaxLimit", "CostMutiplierMaxLimit", "CostMaxLimit",
        "LevelNumberFastRefill", "ValueMutiplierFastRefill", "ValueFastRefill", "CostMutiplierFastRefill", "CostFastRefill",
        "LevelNumberOfflineRefill", "ValueMutiplierOfflineRefill", "ValueOfflineRefill", "CostMutiplierOfflineRefill", "CostOfflineRefill",
        "CurrentNutrition", "TotalNutrition", "IncrementNutrition", "OfflineNutrition",
    ];

    private readonly NutritionValidation record = new(Tuning);

    [Fact]
    public void A_new_game_loads_every_field_from_the_tuning()
    {
        record.LoadData();

        // Compared as value and exponent, because 7.5 must load as authored and not in a rescaled
        // form.
        Assert.Equal((7.5, 0), (record.currentNutrition.Value, record.currentNutrition.Exp));
        Assert.Equal((100.0, 0), (record.totalNutrition.Value, record.totalNutrition.Exp));
        Assert.Equal(3, record.incrementNutrition.RealValue);
        Assert.Equal(1, record.offlineNutrition.RealValue);
        Assert.Equal((1, 1.05f, 500.0, 1.2f, 1000.0), (record.levelNumberMaxLimit, record.valueMultiplierMaxLimit, record.valueMaxLimit.RealValue, record.costMultiplierMaxLimit, record.costMaxLimit.RealValue));
        Assert.Equal((2, 1.07f, 2.0, 1.25f, 200.0), (record.levelNumberFastRefill, record.valueMultiplierFastRefill, record.valueFastRefill.RealValue, record.costMultiplierFastRefill, record.costFastRefill.RealValue));
        Assert.Equal((0, 1.5f, 4.0, 2f, 300.0), (record.levelNumberOfflineRefill, record.valueMultiplierOfflineRefill, record.valueOfflineRefill.RealValue, record.costMultiplierOfflineRefill, record.costOfflineRefill.RealValue));
    }

    /// <summary>
    /// NaN, infinity and a negative number are all valid floats to the store, so the record itself
    /// has to refuse them on load.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-2f)]
    public void A_damaged_stored_multiplier_falls_back_to_its_tuning_value_so_the_upgrade_still_works(float stored)
    {
        Store.SetFloat("NutritionData-ValueMutiplierOfflineRefill", stored);
        // A sound neighbour, which must survive: only the damaged field returns to its tuning
        // value.
        Store.SetFloat("NutritionData-CostMutiplierOfflineRefill", 3f);

        record.LoadData();
        record.CalculateOfflineRefill_Value_Cost();

        Assert.Equal(1.5f, record.valueMultiplierOfflineRefill);
        Assert.Equal(3f, record.costMultiplierOfflineRefill);
        // 4 * 1.5 = 6 shows that the step used the restored multiplier; a NaN would have spread
        // into the value.
        Assert.Equal(6, record.valueOfflineRefill.RealValue, 9);
        Assert.Single(Warnings);
    }

    [Fact]
    public void The_offline_refill_step_makes_the_offered_refill_current()
    {
        record.LoadData();

        // The first step makes the offered 4 current, raises the offer to 6 and the cost to 600.
        // The second makes 6 current, with an offer of 9 and a cost of 1200.
        record.CalculateOfflineRefill_Value_Cost();
        record.CalculateOfflineRefill_Value_Cost();

        Assert.Equal(2, record.levelNumberOfflineRefill);
        Assert.Equal(6, record.offlineNutrition.RealValue, 9);
        Assert.Equal(9, record.valueOfflineRefill.RealValue, 9);
        Assert.Equal(1200, record.costOfflineRefill.RealValue, 9);
        // The other two tracks must still stand at their tuning figures.
        Assert.Equal(500, record.valueMaxLimit.RealValue);
        Assert.Equal(2, record.levelNumberFastRefill);
    }

    [Fact]
    public void Save_writes_nineteen_keys_in_order_with_multipliers_as_floats_and_load_brings_them_back()
    {
        record.LoadData();
        record.CalculateOfflineRefill_Value_Cost();
        // Adds 1,234,560 to 7.5, which gives an amount with many digits to carry through the saved
        // text.
        record.currentNutrition += new Morvanta.Core.IdleCurrency(0.123456, 7);
        record.SaveData();

        var reloaded = new NutritionValidation(Tuning);
        reloaded.LoadData();

        // The keys are compared as a sequence, so a changed writing order fails as well as a
        // missing key.
        Assert.Equal(KeyOrder.Select(k => "NutritionData-" + k), Store.Values.Keys);
        // Multipliers are stored as floats, levels as integers and amounts as text; a changed type
        // would no longer match what existing saves hold.
        Assert.IsType<float>(Store.Values["NutritionData-ValueMutiplierOfflineRefill"]);
        Assert.IsType<int>(Store.Values["NutritionData-LevelNumberOfflineRefill"]);
        Assert.IsType<string>(Store.Values["NutritionData-CostOfflineRefill"]);
        Assert.Equal(record.levelNumberOfflineRefill, reloaded.levelNumberOfflineRefill);
        // A float goes through the store without becoming text, so it must return exactly, while
        // amounts are compared only to their saved digits.
        Assert.Equal(record.valueMultiplierFastRefill, reloaded.valueMultiplierFastRefill);
        AmountAssert.SameToSavedDigits(record.currentNutrition, reloaded.currentNutrition);
        AmountAssert.SameToSavedDigits(record.offlineNutrition, reloaded.offlineNutrition);
        AmountAssert.SameToSavedDigits(record.costOfflineRefill, reloaded.costOfflineRefill);
        AmountAssert.SameToSavedDigits(record.valueOfflineRefill, reloaded.valueOfflineRefill);
    }

    [Fact]
    public void Delete_then_load_gives_a_new_game_again()
    {
        record.LoadData();
        record.CalculateOfflineRefill_Value_Cost();
        record.SaveData();

        record.DeleteData();
        // Loading with no keys left puts the tuning back: the level drops from 1 to 0 and the
        // offline amount from 4 to 1.
        record.LoadData();

        Assert.Empty(Store.Values);
        Assert.Equal(0, record.levelNumberOfflineRefill);
        Assert.Equal(1, record.offlineNutrition.RealValue);
    }

    /// <summary>
    /// Read without LoadData, since these properties come from the tuning and not from the working
    /// fields.
    /// </summary>
    [Fact]
    public void The_tuning_properties_return_the_authored_figures()
    {
        Assert.Equal((7.5f, 100, 3, 1), (record.CurrentNutrition, record.TotalNutrition, record.IncrementNutrition, record.OfflineNutrition));
        Assert.Equal((1, 1.05f, 500, 1.2f, 1000), (record.LevelNumberMaxLimit, record.ValueMutiplierMaxLimit, record.ValueMaxLimit, record.CostMutiplierMaxLimit, record.CostMaxLimit));
        Assert.Equal((2, 1.07f, 2, 1.25f, 200), (record.LevelNumberFastRefill, record.ValueMutiplierFastRefill, record.ValueFastRefill, record.CostMutiplierFastRefill, record.CostFastRefill));
        Assert.Equal((0, 1.5f, 4, 2f, 300), (record.LevelNumberOfflineRefill, record.ValueMutiplierOfflineRefill, record.ValueOfflineRefill, record.CostMutiplierOfflineRefill, record.CostOfflineRefill));
        // This prefix already ends in the dash, whereas the cell record's fileName does not.
        Assert.Equal("NutritionData-", record.name);
    }
}
