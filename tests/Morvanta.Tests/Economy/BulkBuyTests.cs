/*
 * Holds bulk buying to the result of buying level by level. Two identical tracks start from the
 * same tuning: one is stepped a level at a time while its prices are summed, the other takes a
 * quote from its UpgradeSeries and steps once by the quoted count. Further tests put wallets on
 * either side of a price boundary, compare the sum and count with a series added term by term, and
 * check the limits on levels and amounts. Amounts are compared by relative difference, levels
 * exactly.
 */
using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Tests.Core;

namespace Morvanta.Tests.Economy;

/// <summary>
/// Many levels bought at once against the same levels bought one at a time, on both tracks bought with cells: the
/// levels agree exactly; prices, values, effect and wallet agree to the rounding of the closed form.
/// </summary>
public class BulkBuyTests : StoreFixture
{
    /// <summary>
    /// The largest accepted difference as a share of the larger amount, not an absolute one,
    /// because the amounts compared span many orders of magnitude.
    /// </summary>
    private const double Rounding = 1e-12;

    private static readonly CellEconomyTuning CellTuning = new()
    {
        LevelNumberCells = 0,
        CellCost = 10,
        CellEarning = 4,
        MultiplierCells = 1.05f,
        CellEarningDivisor = 2.5f,
        DefaultCellGeneration = 1,
        LevelNumberCellUpgrade = 0,
        CellUpgrade = 2,
        MultiplierCellUpgrade = 1.6f,
        CostCellUpgrade = 1000,
        CostCellMultiplierUpgrade = 1.6f,
    };

    private static readonly NutritionEconomyTuning NutritionTuning = new()
    {
        CurrentNutrition = 100,
        TotalNutrition = 100,
        IncrementNutrition = 1,
        OfflineNutrition = 1,
        MaxLimit = new() { LevelNumber = 0, ValueMutiplier = 1.05f, Value = 500, CostMutiplier = 1.2f, Cost = 1000 },
        FastRefill = new() { LevelNumber = 0, ValueMutiplier = 1.07f, Value = 2, CostMutiplier = 1.25f, Cost = 200 },
        OfflineRefill = new() { LevelNumber = 0, ValueMutiplier = 1.5f, Value = 2, CostMutiplier = 2.1f, Cost = 1000 },
    };

    /// <summary>
    /// The large counts are there for the size of the numbers: a price growing 1.6 times a level is
    /// about 10^2041 times its start after 10,000 levels, far past the range of a double.
    /// </summary>
    public static TheoryData<string, int> Purchases => new()
    {
        { "cell", 1 }, { "cell", 2 }, { "cell", 10 }, { "cell", 100 }, { "cell", 1000 }, { "cell", 10_000 },
        { "offline", 1 }, { "offline", 10 }, { "offline", 100 }, { "offline", 3000 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Buying_n_levels_at_once_ends_where_buying_them_one_by_one_does(string track, int levels)
    {
        Track single = Track.New(track);
        Track bulk = Track.New(track);
        // Half as much again as the whole purchase costs, so rounding in the one-by-one
        // subtraction cannot make the last level unaffordable.
        IdleCurrency wallet = bulk.Series.TotalCost(levels) * 1.5f;
        IdleCurrency singleWallet = wallet;
        for (int i = 0; i < levels; i++)
        {
            Assert.True(singleWallet >= single.Series.NextCost, $"level {i + 1} is not affordable one by one");
            // The price has to be paid before Step, which moves NextCost on to the following
            // level.
            singleWallet -= single.Series.NextCost;
            single.Step(1);
        }

        // Counts with no button of their own, such as 2 or 3000, go through Max, where levelsLeft
        // keeps the quote from going above the wanted count.
        BulkMode mode = levels switch { 1 => BulkMode.One, 10 => BulkMode.Ten, 100 => BulkMode.Hundred, _ => BulkMode.Max };
        BulkQuote quote = bulk.Series.Quote(mode, wallet, levelsLeft: levels);
        Assert.Equal(levels, quote.Levels);
        Assert.True(quote.IsCoveredBy(wallet));
        bulk.Step(quote.Levels);
        IdleCurrency bulkWallet = wallet - quote.Price;

        Assert.Equal(single.Level, bulk.Level);
        AssertClose(single.Series.NextCost, bulk.Series.NextCost, "next price");
        AssertClose(single.Offered, bulk.Offered, "next value");
        AssertClose(single.Effect, bulk.Effect, "effect");
        AssertClose(wallet - singleWallet, quote.Price, "total price");
        // Adding the starting wallet to both sides measures the error against the money involved;
        // a small remainder alone would magnify the rounding left by the subtractions.
        AssertClose(singleWallet + wallet, bulkWallet + wallet, "wallet left");
        if (levels == 1)
        {
            // One level is today's single step, to the bit.
            Assert.Equal(single.Series.NextCost, bulk.Series.NextCost);
            Assert.Equal(single.Effect, bulk.Effect);
            Assert.Equal(singleWallet, bulkWallet);
        }
    }

    /// <summary>Wallets just above and just below the price of k levels bought one at a time.</summary>
    public static TheoryData<string, int, bool> Wallets => new()
    {
        { "cell", 1, true }, { "cell", 1, false }, { "cell", 7, true }, { "cell", 7, false }, { "cell", 100, true },
        { "cell", 100, false }, { "cell", 2500, true }, { "offline", 3, true }, { "offline", 40, false }, { "offline", 900, true },
    };

    /// <summary>
    /// Sums k prices on one track, then asks an unused track for quotes, so that both series begin
    /// at the first level.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wallets))]
    public void Max_buys_what_one_by_one_buying_affords_and_ten_buys_ten_or_nothing(string track, int k, bool justAbove)
    {
        Track single = Track.New(track);
        IdleCurrency sum = default;
        IdleCurrency last = default;
        for (int i = 0; i < k; i++)
        {
            last = single.Series.NextCost;
            sum += last;
            single.Step(1);
        }

        // Half a price keeps the wallet well clear of the boundary. With prices of 1000 and 1600
        // and k = 1, the upper wallet is 1800 and buys one level, the lower one is 500 and buys
        // none.
        IdleCurrency wallet = justAbove ? sum + (single.Series.NextCost / 2) : sum - (last / 2);
        int afforded = justAbove ? k : k - 1;
        UpgradeSeries fresh = Track.New(track).Series;

        BulkQuote max = fresh.Quote(BulkMode.Max, wallet, int.MaxValue);
        // When nothing is affordable, Max still quotes one level, and IsCoveredBy reports that the
        // wallet does not reach it.
        Assert.Equal(Math.Max(afforded, 1), max.Levels);
        Assert.Equal(afforded > 0, max.IsCoveredBy(wallet));

        BulkQuote ten = fresh.Quote(BulkMode.Ten, wallet, int.MaxValue);
        // Ten does not shrink to what the wallet affords: it quotes ten levels, and only the cover
        // check changes.
        Assert.Equal(10, ten.Levels);
        Assert.Equal(afforded >= 10, ten.IsCoveredBy(wallet));
    }

    public static TheoryData<float> Multipliers => new() { 1.6f, 3f, 1f, 0.5f, 0f };

    /// <summary>Rising, flat, falling and vanishing prices: the sum and the count match the series added term by term.</summary>
    [Theory]
    [MemberData(nameof(Multipliers))]
    public void The_sum_and_the_count_follow_the_series_for_any_price_multiplier(float multiplier)
    {
        var series = new UpgradeSeries(new IdleCurrency(500), multiplier);
        IdleCurrency price = series.NextCost;
        IdleCurrency sum = default;
        // Starts with a sum of zero, so an index into the list equals the number of levels bought.
        var sums = new List<IdleCurrency> { sum };
        for (int n = 1; n <= 200; n++)
        {
            sum += price;
            price *= multiplier;
            sums.Add(sum);
            AssertClose(sum, series.TotalCost(n), $"sum of {n}");
        }

        foreach (double wallet in (double[])[0, 499, 500, 900, 12345, 1e9, 1e300])
        {
            var held = new IdleCurrency(wallet);
            // The largest count whose sum fits the wallet. The 1e-9 of slack keeps a wallet that
            // exactly equals a sum from losing a level to rounding. At multiplier 0.5 the sums run
            // 500, 750, 875, 937.5, so 900 buys 3; at 0 the levels after the first are free, so
            // 500 buys all 200.
            int expected = sums.FindLastIndex(s => s <= held * new IdleCurrency(1 + 1e-9));
            Assert.Equal(expected, series.AffordableLevels(held, 200));
        }
    }

    [Fact]
    public void Max_never_takes_a_level_past_what_a_save_may_hold()
    {
        var series = new UpgradeSeries(new IdleCurrency(1000), 1.6f);

        // With unlimited money the remaining levels are the only bound, and they cut a fixed mode
        // too: Hundred gives 5.
        Assert.Equal(5, series.Quote(BulkMode.Max, IdleCurrency.MaxValue, levelsLeft: 5).Levels);
        Assert.Equal(5, series.Quote(BulkMode.Hundred, IdleCurrency.MaxValue, levelsLeft: 5).Levels);
        Assert.Equal(0, series.Quote(BulkMode.One, IdleCurrency.MaxValue, levelsLeft: 0).Levels);
        // A quote for zero levels counts as not covered even by the largest wallet, so a finished
        // track cannot be bought.
        Assert.False(series.Quote(BulkMode.One, IdleCurrency.MaxValue, levelsLeft: 0).IsCoveredBy(IdleCurrency.MaxValue));
        // The sum stops at MaxValue instead of overflowing.
        Assert.Equal(IdleCurrency.MaxValue, new UpgradeSeries(IdleCurrency.MaxValue, 1.6f).TotalCost(1_000_000_000));
    }

    private static void AssertClose(IdleCurrency expected, IdleCurrency actual, string what)
    {
        IdleCurrency larger = expected > actual ? expected : actual;
        // Two zero amounts are equal, and returning here avoids dividing by zero below.
        if (larger.Sign == 0)
        {
            return;
        }

        // Subtracts the smaller from the larger so that the difference is not negative, then
        // divides by the larger: 2000 and 2000.000000001 differ by 5e-13 and pass.
        IdleCurrency difference = larger - (expected > actual ? actual : expected);
        double relative = (difference / larger).RealValue;
        Assert.True(relative <= Rounding, $"{what}: {expected} and {actual} differ by {relative:E2} of the amount");
    }

    /// <summary>One upgrade track on its record: its prices, its step, its level, its next value and what it gives.</summary>
    private sealed record Track(Func<UpgradeSeries> SeriesOf, Action<int> Step, Func<int> LevelOf, Func<IdleCurrency> OfferedOf, Func<IdleCurrency> EffectOf)
    {
        /// <summary>
        /// Asks the delegate on each read, so the price seen after a Step belongs to the new level.
        /// </summary>
        public UpgradeSeries Series => SeriesOf();

        public int Level => LevelOf();

        public IdleCurrency Offered => OfferedOf();

        public IdleCurrency Effect => EffectOf();

        public static Track New(string name)
        {
            // Any name other than "cell" selects the offline refill track.
            if (name == "cell")
            {
                var cells = new CellValidation(CellTuning);
                cells.LoadData();
                // The delegates capture one CellValidation, so Step and the readers work on the
                // same record, and each call to New gives an independent one.
                return new Track(() => cells.CellUpgradeSeries, cells.CalculateNextCost_CellUpgrade, () => cells.cellUpgradeLevelNumber,
                    () => cells.cellUpgrade, () => cells.cellGeneration);
            }

            var nutrition = new NutritionValidation(NutritionTuning);
            nutrition.LoadData();
            return new Track(() => nutrition.OfflineRefillSeries, nutrition.CalculateOfflineRefill_Value_Cost,
                () => nutrition.levelNumberOfflineRefill, () => nutrition.valueOfflineRefill, () => nutrition.offlineNutrition);
        }
    }
}
