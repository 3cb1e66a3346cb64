/*
 * Checks the cell economy record against a small hand-picked tuning, so that each expected figure
 * can be worked out by hand. A test first calls LoadData, which fills the record's fields from the
 * fixture's store or else from the tuning, then runs a grow or upgrade step and reads the fields
 * back. The save, delete and damage tests go through the same store, either with a second record
 * or by loading again. Amounts are compared as a Value and Exp pair where their stored form
 * matters, and through RealValue where only their size does.
 */
using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Tests.Core;

namespace Morvanta.Tests.Economy;

public class CellValidationTests : StoreFixture
{
    /// <summary>
    /// Shared by the tests, so a test that needs another figure builds a changed copy with a
    /// with-expression and leaves this one as it is.
    /// </summary>
    private static readonly CellEconomyTuning Tuning = new()
    {
        LevelNumberCells = 3,
        CellCost = 40,
        CellEarning = 1.5f,
        MultiplierCells = 2,
        CellEarningDivisor = 4,
        DefaultCellGeneration = 6,
        LevelNumberCellUpgrade = 1,
        CellUpgrade = 12,
        MultiplierCellUpgrade = 1.5f,
        CostCellUpgrade = 500,
        CostCellMultiplierUpgrade = 3,
    };

    /// <summary>
    /// xUnit builds a new test class object for each case, so no steps carry over. C# runs this
    /// initialiser before the StoreFixture constructor, so building the record must not depend on
    /// what that constructor prepares.
    /// </summary>
    private readonly CellValidation record = new(Tuning);

    [Fact]
    public void A_new_game_loads_every_field_from_the_tuning_unnormalised()
    {
        record.LoadData();

        Assert.Equal(3, record.cellLevelNumber);
        // The pair pins the form as well as the size: 40 stays (40, 0) and is not rewritten as (4,
        // 1).
        Assert.Equal((40.0, 0), (record.cellCost.Value, record.cellCost.Exp));
        Assert.Equal((1.5, 0), (record.cellEarning.Value, record.cellEarning.Exp));
        Assert.Equal(1, record.cellUpgradeLevelNumber);
        Assert.Equal((12.0, 0), (record.cellUpgrade.Value, record.cellUpgrade.Exp));
        Assert.Equal((500.0, 0), (record.costCellUpgrade.Value, record.costCellUpgrade.Exp));
        Assert.Equal((6.0, 0), (record.cellGeneration.Value, record.cellGeneration.Exp));
        // 40 × 10^8 is the 4e9 that the lower-case totalYears field starts from on the next line.
        Assert.Equal((40.0, 8), (record.TotalYears.Value, record.TotalYears.Exp));
        Assert.Equal(4e9, record.totalYears.RealValue);
        // The total is ten times the current yield, 6 × 10 = 60.
        Assert.Equal(60, record.TotalCellUpgrade.RealValue, 9);
    }

    [Fact]
    public void The_grow_step_sets_the_income_from_the_figure_before_it_grows()
    {
        record.LoadData();

        // Income is taken from the cost before that cost doubles: 40 / 4 = 10, then 40 × 2 = 80.
        // Growing the cost first would give an income of 20.
        record.CalculateNextCost();

        Assert.Equal(4, record.cellLevelNumber);
        Assert.Equal(10, record.cellEarning.RealValue, 9);
        Assert.Equal(80, record.cellCost.RealValue, 9);

        // Starts at 2 because one step has already run, which makes 40 steps in total and level 3
        // + 40 = 43.
        for (int n = 2; n <= 40; n++)
        {
            record.CalculateNextCost();
        }

        Assert.Equal(43, record.cellLevelNumber);
        // The tolerance is a billionth of the expected value, since a fixed one would mean nothing
        // at this size.
        Assert.Equal(40 * Math.Pow(2, 40), record.cellCost.RealValue, 1e-9 * 40 * Math.Pow(2, 40));
        // The exponent is one lower than for the cost because income lags by a step: 40 × 2^39 / 4
        // = 10 × 2^39.
        Assert.Equal(10 * Math.Pow(2, 39), record.cellEarning.RealValue, 1e-9 * 10 * Math.Pow(2, 39));
    }

    [Fact]
    public void The_income_displays_show_the_next_income_and_the_gain()
    {
        record.LoadData();

        Assert.Equal(10, record.CellEarningNextDisplay().RealValue, 9);
        // The gain is the next income less the current one, 10 − 1.5 = 8.5.
        Assert.Equal(8.5, record.CellDifferenceDisplay().RealValue, 9);
    }

    [Fact]
    public void A_gain_below_zero_shows_as_zero()
    {
        // With a current income of 25 the next is still 40 / 4 = 10, so the raw gain would be −15
        // and the display has to clamp it.
        var losing = new CellValidation(Tuning with { CellEarning = 25 });
        losing.LoadData();

        Assert.Equal(0, losing.CellDifferenceDisplay().Sign);
    }

    [Fact]
    public void The_upgrade_step_makes_the_offered_yield_current()
    {
        record.LoadData();

        // The offered 12 becomes the current yield before the offer itself grows to 12 × 1.5 = 18,
        // while the price goes from 500 to 500 × 3 = 1500. The second call repeats this from the
        // new figures.
        record.CalculateNextCost_CellUpgrade();

        Assert.Equal(2, record.cellUpgradeLevelNumber);
        Assert.Equal(12, record.cellGeneration.RealValue, 9);
        Assert.Equal(18, record.cellUpgrade.RealValue, 9);
        Assert.Equal(1500, record.costCellUpgrade.RealValue, 9);
        Assert.Equal(120, record.TotalCellUpgrade.RealValue, 9);
        Assert.Equal(10f, record.DisplayMultplierCellUpgrade());

        record.CalculateNextCost_CellUpgrade();

        Assert.Equal(18, record.cellGeneration.RealValue, 9);
        Assert.Equal(27, record.cellUpgrade.RealValue, 9);
        Assert.Equal(4500, record.costCellUpgrade.RealValue, 9);
    }

    [Fact]
    public void Save_writes_eight_keys_under_the_prefix_and_load_brings_every_field_back()
    {
        record.LoadData();
        record.CalculateNextCost();
        record.CalculateNextCost_CellUpgrade();
        // Takes 0.1 × 10^9 off, leaving 3.9e9, so the reload can tell a saved remainder from the
        // starting 4e9.
        record.totalYears -= new IdleCurrency(0.1, 9);
        record.SaveData();

        var reloaded = new CellValidation(Tuning);
        reloaded.LoadData();

        // The list is compared in order, so it pins the sequence of the keys as well as their
        // names. Renaming a key would leave existing saves unread.
        Assert.Equal(
            ["CellData-CellLevelNumber", "CellData-CellCost", "CellData-CellEarning", "CellData-CellUpgradeLevelNumber",
             "CellData-CellCostUpgrade", "CellData-CellUpgrade", "CellData-CellGeneration", "CellData-TotalYears"],
            Store.Values.Keys);
        Assert.IsType<int>(Store.Values["CellData-CellLevelNumber"]);
        Assert.Equal(record.cellLevelNumber, reloaded.cellLevelNumber);
        Assert.Equal(record.cellUpgradeLevelNumber, reloaded.cellUpgradeLevelNumber);
        Assert.True(record.cellCost.Equals(reloaded.cellCost));
        AmountAssert.SameToSavedDigits(record.cellEarning, reloaded.cellEarning);
        AmountAssert.SameToSavedDigits(record.cellUpgrade, reloaded.cellUpgrade);
        AmountAssert.SameToSavedDigits(record.costCellUpgrade, reloaded.costCellUpgrade);
        AmountAssert.SameToSavedDigits(record.cellGeneration, reloaded.cellGeneration);
        Assert.Equal(3.9e9, reloaded.totalYears.RealValue, 1e-3);
        // The property still gives the full starting span after a reload; only the totalYears
        // field carries the reduced figure.
        Assert.Equal((40.0, 8), (reloaded.TotalYears.Value, reloaded.TotalYears.Exp));
    }

    [Fact]
    public void Delete_then_load_gives_a_new_game_again()
    {
        record.LoadData();
        record.CalculateNextCost();
        record.totalYears -= new IdleCurrency(0.1, 9);
        record.SaveData();
        // A key outside the record's prefix, there to show that deleting removes the record's own
        // keys and not the whole store.
        Store.SetInt("Sound", 1);

        record.DeleteData();
        record.LoadData();

        // Checked after LoadData, so it also shows that loading a new game writes nothing to the
        // store.
        Assert.Equal(["Sound"], Store.Values.Keys);
        Assert.Equal(3, record.cellLevelNumber);
        Assert.Equal(4e9, record.totalYears.RealValue);
    }

    [Fact]
    public void A_damaged_stored_amount_falls_back_to_its_tuning_value_and_keeps_the_others()
    {
        // The text parses as a pair but its value is not a number, so this field alone returns to
        // the tuning's 40 and logs the one warning. The earning below is valid and is kept as
        // (0.25, 2), without being normalised.
        Store.SetString("CellData-CellCost", "NaN,3");
        Store.SetString("CellData-CellEarning", "0.25,2");

        record.LoadData();

        Assert.Equal((40.0, 0), (record.cellCost.Value, record.cellCost.Exp));
        Assert.Equal((0.25, 2), (record.cellEarning.Value, record.cellEarning.Exp));
        Assert.Single(Warnings);
    }

    /// <summary>
    /// Each row breaks one figure and keeps the other valid, so the refusal can be traced to a zero
    /// divisor, a NaN multiplier or a negative one. The constructor throws, before anything is
    /// loaded.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(4f, float.NaN)]
    [InlineData(4f, -1f)]
    public void Tuning_that_would_break_the_economy_is_refused(float divisor, float multiplier)
    {
        Assert.Throws<ArgumentException>(() => new CellValidation(Tuning with { CellEarningDivisor = divisor, MultiplierCells = multiplier }));
    }

    [Fact]
    public void The_tuning_properties_return_the_authored_figures()
    {
        Assert.Equal(
            (3, 2f, 40f, 1.5f, 4f, 1, 1.5f, 12f, 500f, 3f),
            (record.LevelNumberCells, record.MultiplierCells, record.CellCost, record.CellEarning, record.CellEarningDivisor,
             record.LevelNumberCellUpgrade, record.MultiplierCellUpgrade, record.CellUpgrade, record.CostCellUpgrade,
             record.CostCellMultiplierUpgrade));
        Assert.Equal("CellData", record.fileName);
        Assert.Equal(6, record.defaultCellGeneration);
    }
}
