/*
 * Predicts the wallet, cost, income and years in plain doubles and compares them with what the HUD
 * and database reach after the same clicks. The tuning is read from the game before the first
 * grow, so the formulas hold for whatever values it carries. Clicks and income are kept in step by
 * ending each round right after an income tick, and expectedWallet is raised alongside the real
 * one.
 */
using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Screens;
using Morvanta.Session;

namespace Morvanta.Tests.Hud;

/// <summary>
/// Fifty grows and two hundred taps from a fresh game, played through the buttons, against the closed forms of the
/// cell economy with the authored tuning.
/// </summary>
public sealed class FiftyGrowsMustShowTests
{
    private const int Grows = 50;
    private const int TapsPerGrow = 4;
    private const int TicksPerRound = 3;
    /// <summary>
    /// A share of the expected value, not a fixed amount, since the wallet and cost differ greatly
    /// in size.
    /// </summary>
    private const double Tolerance = 1e-9;

    [Fact]
    public void Fifty_grows_and_two_hundred_taps_give_the_predicted_wallet_counter_cost_income_and_years()
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;
        CellValidation cells = view.cellValidation;
        GameDatabase database = view.gameDatabase;

        // The grow figure at level 0 is the base of both series: after n grows the cost is figure
        // * multiplier^n.
        double growFigure = cells.CellCost;
        double multiplier = cells.MultiplierCells;
        double divisor = cells.CellEarningDivisor;
        double tapYield = cells.defaultCellGeneration * 10.0;
        Assert.Equal(0, cells.cellLevelNumber);

        game.AfterIncomeTick();
        double startWallet = database.totalUserCells.RealValue;
        // Some income has arrived since the start, so the wallet may exceed the default by up to
        // ten ticks; the exact amount becomes the starting point.
        Assert.InRange(startWallet - Constants.DEFAULT_CELLS, 0, 10 * cells.CellEarning);
        double expectedWallet = startWallet;

        for (int grow = 1; grow <= Grows; grow++)
        {
            Assert.True(game.Host.Click(view.growButton), $"grow {grow} was refused");
            for (int tap = 0; tap < TapsPerGrow; tap++)
            {
                Assert.True(game.Host.Click(view.cellGenerationButton));
                expectedWallet += tapYield;
            }

            // Income follows the figure of the grow just made, one power behind the next cost:
            // grow 1 earns figure / divisor, grow 2 earns figure * multiplier / divisor.
            double earning = growFigure * Math.Pow(multiplier, grow - 1) / divisor;
            PlayRound(game, ref expectedWallet, earning);
            if (grow == Constants.CELL_TOTAL_CLICKS)
            {
                // The cell stage hands over 3.5 s after its last press; wait for the jelly fish.
                PlayRound(game, ref expectedWallet, earning);
                // With the normal round this makes nine income ticks for that grow, all at the
                // same earning, so the expected wallet must count the waiting time too.
                PlayRound(game, ref expectedWallet, earning);
            }
        }

        double expectedCost = growFigure * Math.Pow(multiplier, Grows);
        double expectedIncome = growFigure * Math.Pow(multiplier, Grows - 1) / divisor;
        Assert.Equal(Grows, cells.cellLevelNumber);
        Assert.Equal("50", view.clickCounterText.Value);
        AssertClose(expectedCost, cells.cellCost);
        Assert.Equal(((IdleCurrency)expectedCost).ToShortStringRound(true), view.growAmountText.Value);
        AssertClose(expectedIncome, database.cellPerSecond);
        // The label shows what the next grow would add, which is next income less present income;
        // a leading plus is allowed but not required.
        Assert.Equal(((IdleCurrency)(expectedCost / divisor - expectedIncome)).ToShortStringRound(true) + "/Sec",
            view.cellEarningAmountText.Value.TrimStart('+'));
        AssertClose(expectedWallet, database.totalUserCells);
        // 500 million left of 4000 million means the grows took 3500 million, 70 million each on
        // average. That is below the cell stage's 100 million, so the run must have crossed into
        // the next stage.
        AssertClose(5e8, cells.totalYears);
        Assert.Equal("500M", view.totalYearsText.Value);
    }

    /// <summary>Three per-second steps at the income the grows so far have reached, ending right after the third.</summary>
    private static void PlayRound(HudGame game, ref double wallet, double earning)
    {
        for (int tick = 0; tick < TicksPerRound; tick++)
        {
            game.AfterIncomeTick();
            wallet += earning;
        }
    }

    private static void AssertClose(double expected, IdleCurrency actual) =>
        Assert.True(Math.Abs(actual.RealValue - expected) <= Math.Abs(expected) * Tolerance,
            $"expected {expected:R}, got {actual.RealValue:R}");
}
