/*
 * Checks the economy content file and the errors for content that can't be used. Load reads a path
 * and Parse takes the JSON text with a name for it; both report failure as InvalidDataException.
 * The shipped file is also turned into real records to see that a new game can progress.
 */
using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Tests.Core;

namespace Morvanta.Tests.Economy;

public class EconomyContentTests : StoreFixture
{
    [Fact]
    public void The_shipped_content_gives_a_first_grow_within_seconds_and_a_first_upgrade_from_the_fresh_wallet()
    {
        var content = EconomyContent.Load(EconomyContent.DefaultPath);
        var cells = content.CreateCellValidation();
        var nutrition = content.CreateNutritionValidation();
        cells.LoadData();
        nutrition.LoadData();

        Assert.True(cells.CellEarningNextDisplay() > cells.cellEarning);
        // The starting wallet must cover the first upgrade, so raising its price or lowering
        // DEFAULT_CELLS can break this.
        Assert.True(new IdleCurrency(Constants.DEFAULT_CELLS, 0) >= cells.costCellUpgrade);
        Assert.True(cells.TotalCellUpgrade > default(IdleCurrency));
        Assert.True(nutrition.costOfflineRefill > default(IdleCurrency));
    }

    /// <summary>
    /// The later rows give a valid divisor of 2, so that what fails is the unknown CellCots, the
    /// missing Nutrition or the negative multiplier.
    /// </summary>
    [Theory]
    [InlineData("{", "not valid")]
    [InlineData("null", "empty")]
    [InlineData("{\"Cell\":{\"CellEarningDivisor\":0},\"Nutrition\":{}}", "divisor")]
    [InlineData("{\"Cell\":{\"CellEarningDivisor\":2,\"CellCots\":5},\"Nutrition\":{}}", "not valid")]
    [InlineData("{\"Cell\":{\"CellEarningDivisor\":2}}", "not valid")]
    [InlineData("{\"Cell\":{\"CellEarningDivisor\":2},\"Nutrition\":{\"OfflineRefill\":{\"CostMutiplier\":-1}}}", "track")]
    public void Content_that_would_break_the_economy_is_refused_with_its_reason(string json, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => EconomyContent.Parse(json, "test.json"));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_refused_with_its_path()
    {
        var error = Assert.Throws<InvalidDataException>(() => EconomyContent.Load("/nonexistent/economy.json"));

        Assert.Contains("/nonexistent/economy.json", error.Message, StringComparison.Ordinal);
    }
}
