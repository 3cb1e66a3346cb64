/*
 * Checks the restart offered once the last creature stage is finished, which trades all progress
 * for a lasting income factor of three per completed evolution. The offer appears on the end card,
 * in the HUD of a finished chain and in the journal's statistics, and each leads to the same popup
 * question. Yes rewrites the saved preferences and reloads the game, so screens and data must be
 * fetched again afterwards. Most setups write a nearly or fully finished save into a preference
 * store before the game starts. The count under EvolutionsCompleted is what the factor and the
 * offer texts are worked out from.
 */
using Morvanta.Core;
using Morvanta.Engine.Storage;
using Morvanta.Screens;
using Morvanta.Session.Evolution;
using Morvanta.Tests.Creatures;
using Morvanta.Tests.Hud;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Session;

public sealed class EvolveAgainTests
{
    /// <summary>
    /// Game time allowed after a click before its effect is checked or the next click is made.
    /// </summary>
    private const float PressSeconds = 0.4f;

    [Fact]
    public void Evolve_again_restarts_the_chain_and_the_economy_and_keeps_gems_settings_and_other_features_keys()
    {
        var store = new ListingPreferenceStore();
        // Seven of the eight stages are done, which leaves only the ape. With its click counter at
        // 39 below, one more press on the grow button completes the chain.
        GameData done = EvolutionStagesTests.WithStagesDone(7);
        done.userGems = 55;
        // The save is moved to the land scene and away from position 0, so the return to water and
        // to 0 after the restart can be seen.
        done.isWaterScene = false;
        done.isLandScene = true;
        done.posX = -14f;
        store.SetString(PreferenceKeys.GameData, done.ToJson());
        store.SetString(PreferenceKeys.UserTotalCell, "0.5,12");
        store.SetInt("CellData-CellLevelNumber", 320);
        store.SetString("CellData-TotalYears", "30,6");
        store.SetInt("CellData-CellUpgradeLevelNumber", 9);
        store.SetInt("Ape_Click_Counter", 39);
        store.SetFloat("Scale_CatFish", 12f);
        store.SetInt(PreferenceKeys.Sound, 1);
        store.SetInt(PreferenceKeys.Notation, (int)NumberNotation.Engineering);
        // A key that belongs to no part of the evolution. It must survive, which shows that the
        // restart removes chosen keys and does not clear the store.
        store.SetInt("Another_Feature_Key", 1);
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(3f);
        GameplayView hud = game.Game.gameplayView;
        // These three taps are counted in the play record, and the statistics must still show them
        // after the restart.
        for (int i = 0; i < 3; i++)
        {
            Assert.True(game.Host.Click(hud.cellGenerationButton));
            game.Host.RunFor(PressSeconds);
        }

        Assert.True(game.Host.Click(hud.growButton), "the ape's last press");
        // The end card animates in, so the test waits up to 30 seconds for it to settle before
        // using its button.
        Assert.True(game.Host.RunUntil(() => hud.evolutionCompleteObject.GetComponent<CompletionCard>()!.IsSettled, 30f), "no end card");
        EvolveAgainOffer offer = hud.evolutionCompleteObject.GetComponent<EvolveAgainOffer>()!;
        Assert.Equal("Evolve again: income x3 for good", offer.offerText.Value);

        ChainPlay.ChooseEvolution(game, offer);
        PopupView popup = UIManager.GetScreen<PopupView>();
        Assert.StartsWith(EvolveAgainOffer.Question, popup.detailText.Value, StringComparison.Ordinal);
        Assert.EndsWith("x3", popup.detailText.Value, StringComparison.Ordinal);
        Assert.True(game.Host.Click(popup.yesButton));
        game.Host.RunFor(PressSeconds);
        // Yes reloads the game. From here on everything is read through game again, because hud
        // and popup belong to the session that has ended.
        game.RunUntilPlayable();
        game.Host.RunFor(3f);

        GameData next = game.Database.gameData;
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0], new[]
        {
            next.cellController, next.eggController, next.snakeController, next.smallFishController,
            next.catFishController, next.fighterFishController, next.reptileController, next.apeController,
        });
        Assert.Equal((55, true, 0f), (next.userGems, next.isWaterScene, next.posX));
        Assert.NotNull(game.Game.cellControllerManager);
        Assert.Equal("4B", game.Game.gameplayView.totalYearsText.Value);
        Assert.Equal(0, game.Database.cellValidation!.cellLevelNumber);
        Assert.Equal(0, game.Database.cellValidation.cellUpgradeLevelNumber);
        // The limit is above zero because the new game has already run for three seconds and may
        // have earned a little.
        Assert.True(game.Database.totalUserCells.RealValue < 3000, $"the wallet kept {game.Database.totalUserCells.RealValue}");
        Assert.False(store.HasKey("Ape_Click_Counter"));
        Assert.False(store.HasKey("Scale_CatFish"));
        // The fallback of -1 tells a missing key from a stored value, so each 1 proves that the
        // key is really there.
        Assert.Equal((1, 1, 1), (store.GetInt(PreferenceKeys.Sound, -1), store.GetInt("Another_Feature_Key", -1), store.GetInt(PreferenceKeys.EvolutionsCompleted, -1)));
        Assert.Equal(NumberNotation.Engineering, AmountText.Notation);
        Assert.Equal(3, game.Game.playRecord!.Statistics.Taps);
        Assert.False(game.Game.gameplayView.evolutionCompleteObject.ActiveSelf);

        double earning = game.Database.cellValidation.cellEarning.RealValue;
        // One evolution gives a factor of 3, so the income per second must be three times what the
        // cells earn by themselves.
        Assert.Equal(3 * earning, game.Database.cellPerSecond.RealValue, 6);
    }

    [Fact]
    public void After_the_end_card_the_journal_still_offers_a_new_evolution_and_only_once_the_chain_is_complete()
    {
        var store = new ListingPreferenceStore();
        // All eight stages are done before the start, so the chain was completed in an earlier
        // session and the end card must stay away. The journal is then a way to reach the offer.
        GameData done = EvolutionStagesTests.WithStagesDone(8);
        done.isWaterScene = false;
        done.isLandScene = true;
        store.SetString(PreferenceKeys.GameData, done.ToJson());
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(3f);
        Assert.False(game.Game.gameplayView.evolutionCompleteObject.ActiveSelf, "a start shows no end card");

        var journal = UIManager.GetScreen<EvolutionJournalView>();
        journal.Display();
        journal.ShowStatistics();
        game.Host.RunFor(PressSeconds);
        EvolveAgainOffer offer = journal.evolveAgainOffer.GetComponent<EvolveAgainOffer>()!;
        Assert.True(offer.evolveAgainButton.GameObject.ActiveInHierarchy);
        ChainPlay.ChooseEvolution(game, offer);
        Assert.True(game.Host.Click(UIManager.GetScreen<PopupView>().yesButton));
        game.Host.RunFor(PressSeconds);
        game.RunUntilPlayable();

        Assert.Equal(1, store.GetInt(PreferenceKeys.EvolutionsCompleted, -1));
        // The journal is fetched again because the restart replaced the screens. The chain is now
        // at its beginning, so the offer is hidden and the summary reports the one evolution and
        // its factor.
        journal = UIManager.GetScreen<EvolutionJournalView>();
        journal.Display();
        journal.ShowStatistics();
        Assert.False(journal.evolveAgainOffer.ActiveSelf);
        Assert.Equal("1 evolution completed, income x3", journal.evolutionSummaryText.Value);
    }

    /// <summary>The end card shows once; the HUD of a finished chain then says so and offers the new evolution itself.</summary>
    [Fact]
    public void The_hud_of_a_finished_chain_shows_it_complete_with_the_offer_hidden_only_while_the_end_card_shows()
    {
        var store = ChainPlay.StoreAtStage(7);
        store.SetInt("Ape_Click_Counter", 39);
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(3f);
        GameplayView hud = game.Game.gameplayView;
        Assert.False(hud.finishedChainPanel.ActiveInHierarchy, "the ape's stage is still in play");

        ChainPlay.Grow(game);
        Assert.True(game.Host.RunUntil(() => hud.evolutionCompleteObject.GetComponent<CompletionCard>()!.IsSettled, 30f), "no end card");
        // While the card is up it carries the offer itself, so the HUD panel waits until the card
        // has been dismissed.
        Assert.False(hud.finishedChainPanel.ActiveInHierarchy, "the HUD's offer shows beside the card's");
        Assert.True(game.Host.Click(hud.evolutionCompleteContinueButton));
        game.Host.RunFor(2f);
        AssertOffered(game);

        // Restart gives back a new harness, which has to replace the old variable. The panel must
        // return from the saved state alone, without the end card being shown again.
        game = game.Restart();
        game.Host.RunFor(3f);
        AssertOffered(game);
        ChainPlay.ChooseEvolution(game, game.Game.gameplayView.finishedChainPanel.GetComponent<EvolveAgainOffer>()!);
        Assert.StartsWith(EvolveAgainOffer.Question, UIManager.GetScreen<PopupView>().detailText.Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// The factor is 3 to the power of the completed count. After nine evolutions it is 3^9 =
    /// 19,683, shown as 19.68K, and the next makes it 3^10 = 59,049, shown as 59.05K. With none
    /// completed there is no earlier factor to mention.
    /// </summary>
    [Theory]
    [InlineData(0, "Evolve again: income x3 for good")]
    [InlineData(1, "Evolve again: income x3 becomes x9 for good")]
    [InlineData(9, "Evolve again: income x19.68K becomes x59.05K for good")]
    public void The_card_tells_the_income_before_and_after_the_next_evolution(int completed, string offer)
    {
        Assert.Equal(offer, EvolveAgainOffer.Offer(completed));
    }

    [Fact]
    public void Any_count_of_evolutions_gives_its_factor_at_once_and_the_count_never_wraps()
    {
        // 3^210 is about 1.568 x 10^100, which the short format writes as 15.68bc.
        Assert.Equal("15.68bc", EvolutionCycle.IncomeMultiplier(210).ToShortString(IdleCurrency.DefaultShortFormat));
        // A factor far beyond the currency's range must come out as its largest value and not
        // overflow.
        Assert.Equal(
            IdleCurrency.MaxValue.ToShortString(IdleCurrency.DefaultShortFormat),
            EvolutionCycle.IncomeMultiplier(int.MaxValue).ToShortString(IdleCurrency.DefaultShortFormat));
        var store = new MemoryPreferenceStore();
        store.SetString(PreferenceKeys.GameData, GameData.CreateFresh().ToJson());
        store.SetInt(PreferenceKeys.EvolutionsCompleted, int.MaxValue);
        // Adding one to int.MaxValue would wrap to a negative count, so the count has to stay
        // where it is.
        Assert.Equal(int.MaxValue, EvolutionCycle.NextEvolution(store.TakeSnapshot()).Ints[PreferenceKeys.EvolutionsCompleted]);
    }

    /// <summary>
    /// Checks that the panel is active, that its texts are shown and that its button can be reached
    /// by a tap. The expected text is the one for zero completed evolutions, so this helper suits
    /// only games that have not evolved yet.
    /// </summary>
    private static void AssertOffered(GameHarness game)
    {
        GameplayView hud = game.Game.gameplayView;
        Assert.True(hud.finishedChainPanel.ActiveInHierarchy, "the HUD does not tell that the chain is complete");
        Assert.True(ChainPlay.Shows(game, "EVOLUTION COMPLETE"));
        Assert.True(ChainPlay.Shows(game, EvolveAgainOffer.Offer(0)));
        EvolveAgainOffer offer = hud.finishedChainPanel.GetComponent<EvolveAgainOffer>()!;
        Assert.True(ButtonReach.IsTappable(offer.evolveAgainButton), "the HUD's Evolve again cannot be tapped");
    }
}
