/*
 * Follows genes through the running game: earned by evolving again, spent on the genes screen, and
 * felt in play as automatic presses and shorter grows. The tests write held genes, upgrade levels
 * and completed evolutions into a store, start a GameHarness on it and compare the store, the
 * screens or the play statistics afterwards. Restarts reuse the same store, so a payment or
 * purchase applied twice would show in the stored numbers.
 */
using Morvanta.Core;
using Morvanta.Engine.Storage;
using Morvanta.Progress;
using Morvanta.Progression;
using Morvanta.Screens;
using Morvanta.Session.Evolution;
using Morvanta.Tests.Creatures;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Progression;

/// <summary>Genes through the real scenes: paid once per run whatever follows, spent once per press, and applied in play.</summary>
public sealed class GenesInPlayTests
{
    /// <summary>
    /// Simulated time given to a press before its effect is read.
    /// </summary>
    private const float PressSeconds = 0.4f;

    [Fact]
    public void A_new_evolution_pays_the_run_once_and_no_restart_or_clock_jump_pays_it_again()
    {
        MemoryPreferenceStore store = ChainPlay.StoreAtStage(8);
        store.SetString(PlayStatistics.CellsEarnedKey, "2.2,12");
        // The 5 genes held beforehand must be added to, not replaced: 5 + 46 = 51 after the
        // evolution.
        store.SetInt(GeneBank.HeldKey, 5);
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(3f);

        var journal = UIManager.GetScreen<EvolutionJournalView>();
        journal.Display();
        journal.ShowStatistics();
        game.Host.RunFor(PressSeconds);
        Assert.False(journal.genesButton.GameObject.ActiveSelf, "the genes screen is offered before any evolution");
        EvolveAgainOffer offer = journal.evolveAgainOffer.GetComponent<EvolveAgainOffer>()!;
        // 2.2e12 cells are 2200 billion, and the root 46.9 is rounded down to 46.
        Assert.StartsWith("Evolve now for 46 genes; 1 more at ", offer.genesText.Value, StringComparison.Ordinal);
        ChainPlay.ChooseEvolution(game, offer);
        Assert.Contains("Evolve now for 46 genes", UIManager.GetScreen<PopupView>().detailText.Value, StringComparison.Ordinal);
        Assert.True(game.Host.Click(UIManager.GetScreen<PopupView>().yesButton));
        game.Host.RunFor(PressSeconds);
        game.RunUntilPlayable();
        Assert.Equal(51, store.GetInt(GeneBank.HeldKey, -1));

        foreach (TimeSpan away in (TimeSpan[])[TimeSpan.Zero, TimeSpan.FromDays(3), TimeSpan.FromDays(400)])
        {
            game = game.Restart(away);
            game.Host.RunFor(2f);
            Assert.Equal(51, store.GetInt(GeneBank.HeldKey, -1));
            // The payment also has to start a new run: the cells counted for it must be worth no
            // gene, even after 400 days away, or evolving again would pay for the old cells.
            Assert.Equal(0, GeneFormula.Genes(GeneBank.RunCells(game.Game.playRecord!.Statistics)));
        }
    }

    [Fact]
    public void The_genes_screen_buys_a_level_per_press_while_the_genes_last_and_keeps_it_over_a_restart()
    {
        var store = ChainPlay.StoreAtStage(0);
        store.SetInt(PreferenceKeys.EvolutionsCompleted, 1);
        // Exactly enough for two levels of the automatic grow: the first costs 6 and the second
        // the remaining 14.
        store.SetInt(GeneBank.HeldKey, 20);
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(3f);

        var journal = UIManager.GetScreen<EvolutionJournalView>();
        journal.Display();
        journal.ShowStatistics();
        game.Host.RunFor(PressSeconds);
        Assert.True(game.Host.Click(journal.genesButton));
        game.Host.RunFor(1f);
        var genes = UIManager.GetScreen<GenesView>();
        Assert.True(genes.IsScreenActive());
        Assert.Equal("20", genes.genesText.Value);
        // One evolution is completed in this store, so the row that asks for two is locked and
        // cannot be bought.
        Assert.Equal("Unlocks after 2 evolutions", genes.rows[2].Effect.Value);
        Assert.False(genes.rows[2].Buy.Interactable);

        GeneRow autoGrow = genes.rows[0];
        Assert.Equal("6", autoGrow.Price.Value);
        Assert.Equal("Next: A grow by itself every 6 s", autoGrow.Effect.Value);
        // The third press comes with no genes left. It must change nothing, so the level stays at
        // 2 and the held genes at 0 instead of going negative.
        for (int press = 0; press < 3; press++)
        {
            game.Host.Click(autoGrow.Buy);
            game.Host.RunFor(PressSeconds);
        }

        Assert.Equal((0, 2), (store.GetInt(GeneBank.HeldKey, -1), store.GetInt(GeneUpgrades.AutoGrow.LevelKey, -1)));
        Assert.Equal("Lv 2/8", autoGrow.Level.Value);
        Assert.False(autoGrow.Buy.Interactable);

        game = game.Restart();
        Assert.Equal((0, 2), (store.GetInt(GeneBank.HeldKey, -1), store.GetInt(GeneUpgrades.AutoGrow.LevelKey, -1)));
    }

    /// <summary>
    /// The last two numbers are the fewest grows and taps expected in 20 seconds; a level of 0 must
    /// give none at all.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(3, 0, 3, 0)]
    [InlineData(0, 2, 0, 30)]
    public void Automatic_grow_and_taps_play_while_the_player_does_nothing(int growLevel, int tapLevel, int minGrows, int minTaps)
    {
        var store = ChainPlay.StoreAtStage(0);
        store.SetInt(PreferenceKeys.EvolutionsCompleted, 3);
        store.SetInt(GeneUpgrades.AutoGrow.LevelKey, growLevel);
        store.SetInt(GeneUpgrades.AutoTaps.LevelKey, tapLevel);
        var game = GameHarness.StartPlayable(store);
        PlayStatistics statistics = game.Game.playRecord!.Statistics;
        (long grows, long taps) = (statistics.Grows, statistics.Taps);

        game.Host.RunFor(20f);

        long grown = statistics.Grows - grows;
        long tapped = statistics.Taps - taps;
        Assert.InRange(grown, minGrows, growLevel == 0 ? 0 : 20);
        // Each level taps once a second, so level 2 may reach 2 x 20 = 40 taps, plus one for a tap
        // falling on the edge of the period.
        Assert.InRange(tapped, minTaps, tapLevel == 0 ? 0 : (tapLevel * 20) + 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(8)]
    public void Faster_grows_shorten_the_grow_fill_by_their_factor(int level)
    {
        var store = ChainPlay.StoreAtStage(0);
        store.SetInt(PreferenceKeys.EvolutionsCompleted, 1);
        store.SetInt(GeneUpgrades.FasterGrows.LevelKey, level);
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(1f);
        GameplayView hud = game.Game.gameplayView;

        Assert.True(game.Host.Click(hud.growButton));
        // While isUpdateGrow is false a grow is filling, so timing begins only once the press has
        // taken hold.
        Assert.True(game.Host.RunUntil(() => !hud.isUpdateGrow, 1f), "the grow did not start");
        float busy = 0f;
        // Time is counted in steps of 0.05 seconds and given up after 5, so a fill that never ends
        // fails the range check instead of hanging.
        for (; !hud.isUpdateGrow && busy < 5f; busy += 0.05f)
        {
            game.Host.RunFor(0.05f);
        }

        float fill = Constants.BUTTON_CLICK_ANIMATION_TIME * (float)GeneEffects.GrowTimeFactor(level);
        // The range allows for the part of the fill that passed before timing began and for the
        // coarse steps.
        Assert.InRange(busy, fill - 0.1f, fill + 0.15f);
    }
}
