using Morvanta.Progression;

namespace Morvanta.Tests.Progression;

/// <summary>The effects of the later permanent upgrades, as numbers: level 0 is always the game before any genes.</summary>
public sealed class GeneEffectsTests
{
    [Theory]
    [InlineData(0, 0d)]
    [InlineData(1, 1e4)]
    [InlineData(2, 1e6)]
    [InlineData(8, 1e18)]
    public void Starting_cells_rise_a_hundredfold_a_level(int level, double cells) =>
        Assert.Equal(cells, GeneEffects.StartingCells(level).RealValue, cells * 1e-9);

    [Theory]
    [InlineData(0, 1.6f, 1.6f)]
    [InlineData(1, 1.6f, 1.558f)]
    [InlineData(10, 1.6f, 1.2904f)]
    [InlineData(5, 1f, 1f)] // a price that does not grow is left alone
    public void Cheaper_upgrades_shrink_what_the_price_growth_adds_over_one(int level, float growth, float expected) =>
        Assert.Equal(expected, GeneEffects.CellUpgradePriceGrowth(growth, level), 3);

    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(1, 10, 13)]
    [InlineData(4, 7, 14)]
    [InlineData(10, 1000, 3500)]
    public void More_gems_adds_a_quarter_of_a_goals_gems_a_level_rounded_up(int level, int gems, int paid) =>
        Assert.Equal(paid, GeneEffects.GoalGems(gems, level));
}
