/*
 * Plays a headless game to a known point, opens the evolution journal and compares its cards,
 * stage pages and statistics with the stage table and the play record. Most tests start from
 * HudGame with a number of finished stages and go through Open, which clicks the gameplay view's
 * button and waits for the screen. Time moves only when the host runs, so a test must run it
 * before reading what needs time to appear. Two tests carry saved data over, one into a restarted
 * game and one into a new evolution.
 */
using Morvanta.Content.Creatures;
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Rendering;
using Morvanta.Progress;
using Morvanta.Screens;
using Morvanta.Engine.Storage;
using Morvanta.Session.Evolution;
using Morvanta.Tests.Creatures;
using Morvanta.Tests.Hud;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Progress;

public sealed class JournalTests
{
    [Fact]
    public void The_timeline_shows_reached_stages_with_portraits_and_years_and_locked_ones_as_silhouettes()
    {
        using var game = HudGame.Start(stagesDone: 3);
        EvolutionJournalView journal = Open(game);

        for (int i = 0; i < StageTable.Standard.Count; i++)
        {
            JournalCard card = journal.cards[i];
            // Three finished stages are indexes 0 to 2, and index 3 is the one now growing, so it
            // counts as reached too.
            bool reached = i <= 3;
            Assert.Equal(reached, card.Button.IsInteractable());
            Assert.Equal(reached ? StageTable.Standard.Row((EvolutionStage)i)!.DisplayName : EvolutionJournalView.LockedName, card.Name.Value);
            (int coloured, int silhouette) = Pixels(card.Portrait.Sprite!);
            // Without this floor an empty portrait would pass the next check, since both of its
            // counts would be zero.
            Assert.True(coloured + silhouette > 200, $"stage {i} has no picture");
            Assert.True(reached ? silhouette == 0 : coloured == 0, $"stage {i}: {coloured} coloured and {silhouette} silhouette pixels");
        }

        // 4000M years less the cell's 20 x 100M, the egg's 30 x 50M and the snake's 50 x 5M.
        Assert.Equal("Reached with 4B years to go", journal.cards[0].Years.Value);
        Assert.Equal("Reached with 250M years to go", journal.cards[3].Years.Value);
        Assert.StartsWith("Complete", journal.cards[1].Summary.Value);
        Assert.StartsWith("Growing", journal.cards[3].Summary.Value);
    }

    [Fact]
    public void A_stage_page_lists_the_traits_its_presses_added_and_the_facts_seen_during_it()
    {
        using var game = HudGame.Start(stagesDone: 1);
        // Lets the first fact be shown and recorded while the egg is the current stage, before the
        // presses below.
        game.Host.RunFor(1f);
        string firstFact = game.Harness.Database.factsList[0].Trim();
        game.Grow();
        game.Grow();

        EvolutionJournalView journal = Open(game);
        journal.ShowStage(EvolutionStage.Egg);

        Assert.Equal(EvolutionStage.Egg, journal.OpenStage);
        // With one stage done, the two Grow calls are the egg's first two presses, so its page
        // should list just the traits of those.
        IReadOnlyList<string> traits = JournalStages.Traits(journal.pressLists[1], 2);
        Assert.Equal(2, traits.Count);
        Assert.Equal(string.Join("  ·  ", traits), journal.detail.Traits.Value);
        Assert.Contains(firstFact, journal.detail.Facts.Value);
        journal.ShowStage(EvolutionStage.Cell);
        // The cell was finished before play started, so no fact was recorded during it.
        Assert.Equal(EvolutionJournalView.NoFactsYet, journal.detail.Facts.Value);
        // All 20 of the cell's presses are done. Splitting on the separator counts the traits
        // listed.
        Assert.Equal(JournalStages.Traits(journal.pressLists[0], 20).Count, journal.detail.Traits.Value.Split("  ·  ").Length);

        // The snake is not reached yet, so the request is ignored and the cell's page stays open.
        journal.ShowStage(EvolutionStage.Snake);
        Assert.Equal(EvolutionStage.Cell, journal.OpenStage);

        // Back leaves the stage page for the timeline first; the journal itself must stay open.
        game.Host.PressBack();
        Assert.True(journal.IsScreenActive());
        Assert.True(journal.timelinePage.ActiveSelf);
        Assert.Null(journal.OpenStage);
    }

    [Fact]
    public void The_facts_seen_per_stage_survive_a_restart()
    {
        using var game = HudGame.Start(stagesDone: 2);
        game.Host.RunFor(1f);
        var record = game.Harness.Game.playRecord!;
        // Proves there is a fact to lose; otherwise the comparison after the restart could pass on
        // two empty lists.
        Assert.Single(record.FactsSeen.Of(EvolutionStage.Snake));

        var next = game.Harness.Restart();
        Assert.Equal(record.FactsSeen.Of(EvolutionStage.Snake), next.Game.playRecord!.FactsSeen.Of(EvolutionStage.Snake));
        next.Host.Quit();
    }

    [Fact]
    public void After_a_new_evolution_every_stage_stays_in_the_journal_with_its_years_beside_this_evolutions_progress()
    {
        const string ApeFact = "Apes have no tails.";
        // Holds the save of a completed evolution with one ape fact. NextEvolution turns its
        // snapshot into the starting data of a second store, so the game below begins again at the
        // cell but keeps what the journal needs.
        var finished = new MemoryPreferenceStore();
        finished.SetString(PreferenceKeys.GameData, EvolutionStagesTests.WithStagesDone(8).ToJson());
        finished.SetString(StageFactsSeen.Key(EvolutionStage.Ape), $"[\"{ApeFact}\"]");
        var store = new MemoryPreferenceStore();
        store.Restore(EvolutionCycle.NextEvolution(finished.TakeSnapshot()));
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(3f);
        ChainPlay.Grow(game, 2);

        Assert.True(game.Host.Click(game.Game.gameplayView.evolutionButton));
        game.Host.RunFor(0.25f);
        var journal = UIManager.GetScreen<EvolutionJournalView>();
        // The years shown are worked out from the cell's starting total, not from this evolution's
        // progress, so stages not yet reached again still show theirs.
        IdleCurrency start = game.Database.cellValidation!.TotalYears;
        foreach (EvolutionStage stage in StageTable.Standard.All)
        {
            JournalCard card = journal.cards[(int)stage];
            Assert.True(card.Button.IsInteractable(), $"{stage} is locked");
            Assert.Equal(StageTable.Standard.Row(stage)!.DisplayName, card.Name.Value);
            Assert.Equal($"Reached with {JournalStages.YearsWhenReached(StageTable.Standard, stage, start).ToShortStringRound(true)} years to go", card.Years.Value);
        }

        Assert.StartsWith("Growing 2/20", journal.cards[0].Summary.Value, StringComparison.Ordinal);
        // The ape is index 7. Its traits come from the full press list even though this evolution
        // has made only two presses, and the one fact is the one stored above.
        Assert.Equal($"{EvolutionJournalView.NotReachedThisEvolution}  ·  {JournalStages.Traits(journal.pressLists[7], 40).Count} traits  ·  1 fact", journal.cards[7].Summary.Value);
        journal.ShowStage(EvolutionStage.Ape);
        Assert.Equal(EvolutionStage.Ape, journal.OpenStage);
        Assert.Equal(ApeFact, journal.detail.Facts.Value);
        Assert.Equal(journal.cards[7].Years.Value, journal.detail.Years.Value);
    }

    /// <summary>
    /// The open statistics page follows the game: a travel taken and the time played show within a second, without
    /// leaving the page.
    /// </summary>
    [Fact]
    public void The_open_statistics_page_shows_new_values_within_a_second()
    {
        using var game = HudGame.Start();
        EvolutionJournalView journal = Open(game);
        Assert.True(game.Host.Click(journal.statisticsTab));
        game.Host.RunFor(0.25f);
        Assert.True(journal.statisticsPage.ActiveSelf);
        // Taken before the clock runs on, to be compared with the later value.
        string played = Row(journal, "Time played");
        Assert.Equal("0", Row(journal, "Time travels"));

        // Changes the record directly, with no click or page change, so the new value can appear
        // only if the open page reads the record again.
        game.Harness.Game.playRecord!.Statistics.CountTimeTravel();
        // Slightly over a second, so a refresh made once a second has come due.
        game.Host.RunFor(1.1f);

        Assert.Equal("1", Row(journal, "Time travels"));
        Assert.NotEqual(played, Row(journal, "Time played"));
    }

    private static string Row(EvolutionJournalView journal, string label)
    {
        // The value texts are matched to the labels by position, so both lists must keep the same
        // order. An unknown label gives -1, which is no valid index, and the test fails there.
        int row = JournalStatistics.Rows.Select(r => r.Label).ToList().IndexOf(label);
        return journal.statisticValues[row].Value;
    }

    private static EvolutionJournalView Open(HudGame game)
    {
        Assert.True(game.Host.Click(game.View.evolutionButton));
        // The click only starts the opening; the screen is looked up after the host has run a
        // little.
        game.Host.RunFor(0.25f);
        var journal = UIManager.GetScreen<EvolutionJournalView>();
        Assert.True(journal.IsScreenActive());
        return journal;
    }

    /// <summary>
    /// Counts the clearly visible pixels that match the silhouette colour exactly and those that do
    /// not. The buffer holds four bytes a pixel, red, green, blue, then alpha, hence the step of 4.
    /// </summary>
    private static (int Coloured, int Silhouette) Pixels(Sprite sprite)
    {
        var s = CreaturePortraits.SilhouetteColour.ToBytes();
        int coloured = 0;
        int silhouette = 0;
        for (int i = 0; i < sprite.Pixels.Length; i += 4)
        {
            // Faint pixels count for neither side, so soft edges do not affect the result.
            if (sprite.Pixels[i + 3] < 200)
            {
                continue;
            }

            bool flat = sprite.Pixels[i] == s.R && sprite.Pixels[i + 1] == s.G && sprite.Pixels[i + 2] == s.B;
            coloured += flat ? 0 : 1;
            silhouette += flat ? 1 : 0;
        }

        return (coloured, silhouette);
    }
}
