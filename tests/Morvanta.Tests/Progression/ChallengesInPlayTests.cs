/*
 * Plays the evolution challenges through the game's own screens and checks what reaches the
 * preference store. A test prepares a store, starts a GameHarness on it, presses buttons and lets
 * simulated time run before it reads the result. The running challenge is a number under
 * Challenges.ActiveKey, with 0 for a plain evolution, and it decides whether grows cost nutrition,
 * whether taps pay and how far the earned genes are raised. Several tests restart on the same
 * store to show that a choice or a payment survives without being repeated. The last test carries
 * a challenge through export and import instead of play.
 */
using Morvanta.Core;
using Morvanta.Core.SaveTransfer;
using Morvanta.Engine.Storage;
using Morvanta.Progress;
using Morvanta.Progression;
using Morvanta.Screens;
using Morvanta.Session.Evolution;
using Morvanta.Session.Saving;
using Morvanta.Tests.Creatures;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Progression;

/// <summary>Challenges through the real scenes: chosen on "Evolve again", their rules in play, their pay once.</summary>
public sealed class ChallengesInPlayTests
{
    /// <summary>
    /// Simulated time given to a press or a screen change before its result is read.
    /// </summary>
    private const float PressSeconds = 0.4f;

    /// <summary>Cells that earn 46 plain genes.</summary>
    private const string RunCells = "2.2,12";

    /// <summary>
    /// The way is the row pressed on the choice screen and also the number expected in the store.
    /// Income x3 appears only for the plain way, since the question names the challenge's rule
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Income from now on: x3")]
    [InlineData(1, 1, "Challenge: Lean times, every grow spends nutrition; its genes x1.5")]
    [InlineData(2, 2, "Challenge: Hands off, no cell taps, half income; its genes x1.5")]
    public void The_choice_starts_the_next_evolution_under_the_way_chosen_and_a_restart_keeps_it(int way, int stored, string question)
    {
        MemoryPreferenceStore store = ChainPlay.StoreAtStage(8);
        store.SetString(PlayStatistics.CellsEarnedKey, RunCells);
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(3f);
        EvolveAgainOffer offer = OpenJournalOffer(game);

        ChainPlay.ChooseEvolution(game, offer, way);
        var choice = UIManager.GetScreen<ChallengesView>();
        Assert.Equal(["Plain evolution", "Lean times", "Hands off"], choice.rows.Select(row => row.Name.Value));
        Assert.Equal(["Genes as earned", "Pays genes x1.5", "Pays genes x1.5"], choice.rows.Select(row => row.Pays.Value));
        // The genes offered are those of the run just finished, so they stay at 46 whichever way
        // is chosen for the next one.
        Assert.StartsWith("Evolve now for 46 genes", choice.genesText.Value, StringComparison.Ordinal);
        Assert.EndsWith(question, UIManager.GetScreen<PopupView>().detailText.Value, StringComparison.Ordinal);
        Assert.True(game.Host.Click(UIManager.GetScreen<PopupView>().yesButton));
        game.Host.RunFor(PressSeconds);
        game.RunUntilPlayable();

        // Both values are read again after five hours away: the restart must neither clear the
        // challenge nor pay the 46 genes a second time.
        Assert.Equal((stored, 46), (store.GetInt(Challenges.ActiveKey, -1), store.GetInt(GeneBank.HeldKey, -1)));
        game = game.Restart(TimeSpan.FromHours(5));
        game.Host.RunFor(2f);
        Assert.Equal((stored, 46), (store.GetInt(Challenges.ActiveKey, -1), store.GetInt(GeneBank.HeldKey, -1)));
    }

    [Fact]
    public void Under_lean_times_a_grow_needs_its_nutrition_and_the_limit_and_refill_are_bought_with_cells()
    {
        MemoryPreferenceStore store = LeanTimesRun();
        // The meter starts at 1 of 100, too low for a grow, so the first press below has to be
        // refused.
        store.SetString("NutritionData-CurrentNutrition", "1,0");
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(0.5f);
        GameplayView hud = game.Game.gameplayView;
        var nutrition = game.Database.nutritionValidation!;
        // Half a second of refill may have been added by now, but the meter must still be far from
        // full.
        Assert.Matches("^[1-4]/100$", hud.totalUserNutrtionText.Value);

        game.Host.Click(hud.growButton);
        game.Host.RunFor(1f);
        // The press was made but the level stays 0, which shows that the nutrition is really
        // required.
        Assert.Equal(0, game.Database.cellValidation!.cellLevelNumber);

        // The wallet is set to a known 5000 so that the price of the two upgrades can be checked
        // from what is left.
        game.Database.Wallet.Set(new IdleCurrency(5000));
        Assert.True(hud.maxLimitButton.Interactable && hud.fastRefillButton.Interactable, "the nutrition upgrades are not for sale");
        Assert.True(game.Host.Click(hud.maxLimitButton));
        game.Host.RunFor(PressSeconds);
        Assert.True(game.Host.Click(hud.fastRefillButton));
        game.Host.RunFor(PressSeconds);
        Assert.Equal((1, 1), (nutrition.levelNumberMaxLimit, nutrition.levelNumberFastRefill));
        // One level raises the limit from 100 to 500 and makes the refill step 2.
        Assert.Equal((500d, 2d), (nutrition.totalNutrition.RealValue, nutrition.incrementNutrition.RealValue));
        // From 5000 cells this leaves 1100 to 1200 spent on both upgrades together, so they were
        // paid in cells.
        Assert.InRange(game.Database.totalUserCells.RealValue, 3800d, 3900d);

        // Refilling takes simulated time, so the test waits up to 6 seconds for 10 nutrition
        // before it grows.
        Assert.True(game.Host.RunUntil(() => nutrition.currentNutrition.RealValue >= 10d, 6f), "the meter does not refill");
        ChainPlay.Grow(game);
        Assert.Equal(1, game.Database.cellValidation.cellLevelNumber);
        Assert.InRange(nutrition.currentNutrition.RealValue, 0d, 12d);
        // The bought limit level is looked for in the store only after this explicit save.
        game.Game.SaveData();
        Assert.Equal(1, store.GetInt("NutritionData-LevelNumberMaxLimit", -1));
    }

    [Fact]
    public void A_plain_evolution_keeps_the_meter_full_and_its_upgrades_maxed()
    {
        MemoryPreferenceStore store = ChainPlay.StoreAtStage(0);
        store.SetInt(PreferenceKeys.EvolutionsCompleted, 1);
        // An empty meter is stored on purpose: with no challenge active the game must ignore it,
        // show the endless sign and still let a grow through.
        store.SetString("NutritionData-CurrentNutrition", "0,0");
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(1.5f);
        GameplayView hud = game.Game.gameplayView;

        Assert.Equal("∞", hud.totalUserNutrtionText.Value);
        Assert.False(hud.maxLimitButton.Interactable || hud.fastRefillButton.Interactable);
        Assert.Equal(Constants.MAXED_TEXT, hud.maxLimitMaxedText.Value);
        ChainPlay.Grow(game);
        Assert.Equal(1, game.Database.cellValidation!.cellLevelNumber);
    }

    [Fact]
    public void Under_hands_off_a_cell_tap_pays_nothing()
    {
        MemoryPreferenceStore store = ChainPlay.StoreAtStage(0);
        store.SetInt(PreferenceKeys.EvolutionsCompleted, 1);
        store.SetInt(Challenges.ActiveKey, Challenges.HandsOff.Number);
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(1f);
        GameplayView hud = game.Game.gameplayView;
        // The wallet is read right before the tap and 0.1 seconds after it, and must agree to six
        // decimals, so neither a tap's pay nor income may arrive in between.
        IdleCurrency before = game.Database.totalUserCells;

        game.Host.Click(hud.cellGenerationButton);
        game.Host.RunFor(0.1f);

        Assert.Equal(before.RealValue, game.Database.totalUserCells.RealValue, 6);
        Assert.Equal("No taps", hud.cellGenerationText.Value);
    }

    /// <summary>
    /// Lean times leaves the income alone and hands off halves it, so the factors are 1 and 0.5
    /// against 1 for a plain evolution.
    /// </summary>
    [Theory]
    [InlineData(0, 1d)]
    [InlineData(1, 1d)]
    [InlineData(2, 0.5d)]
    public void The_income_a_second_carries_the_rule_of_the_running_evolution(int challenge, double factor)
    {
        MemoryPreferenceStore store = ChainPlay.StoreAtStage(3);
        store.SetInt(PreferenceKeys.EvolutionsCompleted, 1);
        store.SetInt(Challenges.ActiveKey, challenge);
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(1.5f);

        // The expected income is rebuilt from the cell's earning and the multiplier for one
        // completed evolution, matching the count stored above. The check that it is positive
        // keeps the comparison from passing as 0 against 0.
        IdleCurrency plain = game.Database.cellValidation!.cellEarning * EvolutionCycle.IncomeMultiplier(1);
        Assert.True(plain.RealValue > 0);
        Assert.Equal(plain.RealValue * factor, game.Database.cellPerSecond.RealValue, 6);
    }

    [Fact]
    public void A_run_won_under_a_challenge_pays_its_genes_raised_once_whatever_follows()
    {
        MemoryPreferenceStore store = ChainPlay.StoreAtStage(8);
        store.SetInt(PreferenceKeys.EvolutionsCompleted, 1);
        store.SetInt(Challenges.ActiveKey, Challenges.LeanTimes.Number);
        store.SetString(PlayStatistics.CellsEarnedKey, RunCells);
        // Five genes are held beforehand to show that the raise applies to the run alone: 46 x 1.5
        // = 69, and 5 + 69 = 74. Raising the whole sum of 51 would give another number.
        store.SetInt(GeneBank.HeldKey, 5);
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(3f);
        EvolveAgainOffer offer = OpenJournalOffer(game);
        Assert.Equal("Evolve now for 69 genes (Lean times x1.5)", offer.genesText.Value);

        ChainPlay.ChooseEvolution(game, offer);
        Assert.True(game.Host.Click(UIManager.GetScreen<PopupView>().yesButton));
        game.Host.RunFor(PressSeconds);
        game.RunUntilPlayable();

        // The check stands before the restart, so the first pass reads the state right after
        // evolving and the next ones read what the restart before them left. The active challenge
        // is back to 0 and its win is counted once.
        foreach (TimeSpan away in (TimeSpan[])[TimeSpan.Zero, TimeSpan.FromDays(2), TimeSpan.FromDays(400)])
        {
            Assert.Equal((74, 0, 1), (store.GetInt(GeneBank.HeldKey, -1), store.GetInt(Challenges.ActiveKey, -1), store.GetInt(Challenges.LeanTimes.WonKey, -1)));
            game = game.Restart(away);
            game.Host.RunFor(2f);
        }

        // The choice screen is not opened after the restart, so its rows are refreshed by hand
        // before the count of wins is read.
        UIManager.GetScreen<ChallengesView>().Refresh();
        Assert.Equal("Pays genes x1.5, won 1", UIManager.GetScreen<ChallengesView>().rows[1].Pays.Value);
    }

    /// <summary>
    /// With the challenges numbered 1 and 2, the values 3 and -1 lie just outside the range on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(3, "\"Challenge_Active\" holds 3")]
    [InlineData(-1, "\"Challenge_Active\" holds -1")]
    public void An_exported_challenge_imports_as_it_was_and_a_damaged_one_is_refused(int active, string? problem)
    {
        MemoryPreferenceStore store = LeanTimesRun();
        store.SetInt(Challenges.ActiveKey, active);
        store.SetInt(Challenges.HandsOff.WonKey, 4);
        string text = SaveText.Write(store.TakeSnapshot(), new DateTimeOffset(2026, 5, 1, 9, 0, 0, TimeSpan.Zero));

        PreferenceSnapshot read = SaveText.Read(text).Snapshot!;

        // Even a damaged number comes through writing and reading unchanged; refusing it is the
        // work of SaveImportCheck, which returns null when it finds no problem.
        Assert.Equal(store.TakeSnapshot(), read);
        string? found = SaveImportCheck.FirstProblem(read);
        if (problem is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.StartsWith(problem, found, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// A store at stage 0 with one evolution completed and lean times running.
    /// </summary>
    private static MemoryPreferenceStore LeanTimesRun()
    {
        MemoryPreferenceStore store = ChainPlay.StoreAtStage(0);
        store.SetInt(PreferenceKeys.EvolutionsCompleted, 1);
        store.SetInt(Challenges.ActiveKey, Challenges.LeanTimes.Number);
        return store;
    }

    /// <summary>
    /// Opens the journal at its statistics, where the offer is shown, and lets the screen settle
    /// before handing the offer back.
    /// </summary>
    private static EvolveAgainOffer OpenJournalOffer(GameHarness game)
    {
        var journal = UIManager.GetScreen<EvolutionJournalView>();
        journal.Display();
        journal.ShowStatistics();
        game.Host.RunFor(PressSeconds);
        return journal.evolveAgainOffer.GetComponent<EvolveAgainOffer>()!;
    }
}
