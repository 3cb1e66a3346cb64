/*
 * Checks the line of facts in the HUD: which facts a stage offers, which are too long to show, and
 * how the text appears. NextFacts takes the fact at the saved factIndex, fades for Fade seconds,
 * writes the text and moves the index on, wrapping at the end of the list. Tests replace factsList
 * and factIndex before calling it, so the real facts do not matter there. The last ones use the
 * real facts and the parser that sorts them by heading.
 */
using Morvanta.Creatures;
using Morvanta.Options;
using Morvanta.Screens;
using Morvanta.Session;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Hud;

public sealed class FactsTickerTests
{
    /// <summary>
    /// Seconds from NextFacts to the change of text; the waits add 0.05 s to land just after it.
    /// </summary>
    private const float Fade = 0.8f;

    /// <summary>
    /// The two lengths sit on either side of the limit: 19 words are shown, 20 are skipped.
    /// </summary>
    private static readonly string TwentyWords = string.Join(' ', Enumerable.Repeat("word", 20));
    private static readonly string NineteenWords = string.Join(' ', Enumerable.Repeat("word", 19));

    /// <summary>
    /// Empty and blank text give 0, and runs of blanks count once. The no-break and em spaces also
    /// separate words, while the hyphen does not, so the fifth case has 4 words.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("   \t\n ", 0)]
    [InlineData("  two   words  ", 2)]
    [InlineData("one", 1)]
    [InlineData("tabs\tand\u00A0no-break\u2003spaces", 4)]
    [InlineData("a line\r\n", 2)]
    public void Words_are_runs_of_non_white_space(string text, int expected)
    {
        using var game = HudGame.Start();
        Assert.Equal(expected, game.View.gameManager.WordCount(text));
    }

    [Fact]
    public void A_fact_of_twenty_words_is_skipped_and_the_next_is_shown_in_the_same_cycle()
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;
        view.gameDatabase.factsList = [TwentyWords, "Short fact"];
        view.gameData.factIndex = 0;

        view.NextFacts(false);
        game.Host.RunFor(Fade + 0.05f);
        // The skipped fact still uses up its turn: the index moves to 1 although its text is not
        // shown.
        Assert.Equal(1, view.gameData.factIndex);
        Assert.NotEqual("Short fact", view.factsTextView.Value);

        game.Host.RunFor(Fade + 1.3f);
        Assert.Equal("Short fact", view.factsTextView.Value);
        // Showing the second of two facts moves the index past the end, so it wraps to 0.
        Assert.Equal(0, view.gameData.factIndex);
    }

    [Fact]
    public void A_fact_of_nineteen_words_is_shown()
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;
        view.gameDatabase.factsList = [NineteenWords, "next"];
        view.gameData.factIndex = 0;

        view.NextFacts(false);
        game.Host.RunFor(Fade + 0.05f);

        Assert.Equal(NineteenWords, view.factsTextView.Value);
        Assert.Equal(1, view.gameData.factIndex);
    }

    [Fact]
    public void A_saved_index_beyond_a_shorter_list_starts_again_at_the_first_fact()
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;
        view.gameDatabase.factsList = ["first", "second"];
        // Index 9 does not exist in a list of two, as happens when a saved place meets a shorter
        // list; fact 0 is shown and the index becomes 1.
        view.gameData.factIndex = 9;

        view.NextFacts(false);
        game.Host.RunFor(Fade + 0.05f);

        Assert.Equal("first", view.factsTextView.Value);
        Assert.Equal(1, view.gameData.factIndex);
    }

    /// <summary>With reduced motion the fact appears whole at once instead of typing itself out.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fact_types_itself_out_letter_by_letter_a_tenth_of_a_second_apart(bool reducedMotion)
    {
        using var game = HudGame.Start();
        DisplayOptions.ReducedMotion = reducedMotion;
        GameplayView view = game.View;
        // Forty letters at 0.1 s each take 4 s, so about 20 stand after 2 s; the range of 15 to 25
        // leaves room for frame timing. The further 2.5 s make 4.5 s, enough for the rest.
        string fact = new('x', 40);
        view.gameDatabase.factsList = [fact];
        view.gameData.factIndex = 0;

        view.NextFacts(true);
        game.Host.RunFor(Fade + 2f);
        string midway = view.factsTextView.Value;
        if (reducedMotion)
        {
            Assert.Equal(fact, midway);
        }
        else
        {
            Assert.InRange(midway.Length, 15, 25);
            // The partial text must be a beginning of the fact, so letters arrive in order with
            // none left out.
            Assert.StartsWith(midway, fact, StringComparison.Ordinal);
        }

        game.Host.RunFor(2.5f);
        Assert.Equal(fact, view.factsTextView.Value);
    }

    [Fact]
    public void The_game_starts_with_the_facts_of_the_first_cells_and_shows_the_first_one()
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;

        Assert.Equal("Life on Earth began more than 3.5 billion years ago.", view.gameDatabase.factsList[0]);
        // The real list does hold facts over the limit, so the skipping is needed in play and not
        // just in the made-up lists.
        Assert.Contains(view.gameDatabase.factsList, f => view.gameManager.WordCount(f) > 19);
        Assert.DoesNotContain(view.gameDatabase.factsList, f => f.Contains("dinosaurs", StringComparison.Ordinal));
        // The first fact has 52 characters and needs 5.2 s if typed out, so 10 s cover it.
        game.Host.RunFor(10f);
        Assert.Equal(view.gameDatabase.factsList[0], view.factsTextView.Value);
    }

    /// <summary>Each stage's facts are of its time: the ones it names, none of a later stage's.</summary>
    [Theory]
    [InlineData(1, "first animals", "backbones")]
    [InlineData(2, "jawless", "dinosaurs")]
    [InlineData(5, "Lungfish", "asteroid")]
    [InlineData(6, "Crocodile", "asteroid")]
    [InlineData(7, "asteroid", "jawless")]
    public void Every_stage_shows_facts_of_its_own_time(int stagesDone, string told, string notYet)
    {
        using var game = HudGame.Start(stagesDone: stagesDone, onLand: stagesDone >= 6);
        List<string> facts = game.View.gameDatabase.factsList;

        Assert.Contains(told, facts[0], StringComparison.Ordinal);
        // The fact about Charles Darwin marks where the timeless facts begin. FindIndex gives -1
        // if it is missing and 0 if the stage has no facts of its own, and the check for more than
        // 0 catches both.
        int timeless = facts.FindIndex(f => f.StartsWith("Charles Darwin", StringComparison.Ordinal));
        Assert.True(timeless > 0, "the timeless facts follow the stage's own");
        // The search stops at the marker because timeless facts may mention other ages.
        Assert.DoesNotContain(facts.Take(timeless), f => f.Contains(notYet, StringComparison.Ordinal));
    }

    [Fact]
    public void A_stage_change_starts_the_new_stages_facts_from_the_first_and_a_restart_keeps_the_place()
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;
        view.gameData.factIndex = 3;

        // Marking the cell stage done and running ScreenInit again loads the next stage's facts,
        // and the index falls from 3 to 0 with them.
        view.gameData.cellController = 1;
        view.ScreenInit();
        Assert.Equal(0, view.gameData.factIndex);
        Assert.StartsWith("The first animals", view.gameDatabase.factsList[0], StringComparison.Ordinal);

        view.gameData.factIndex = 4;
        // The stage is the same after the restart, so the saved index of 4 must not be reset this
        // time.
        GameHarness next = game.Harness.Restart();
        Assert.Equal(4, next.Database.gameData.factIndex);
        Assert.StartsWith("The first animals", next.Database.factsList[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Headings_sort_the_facts_notes_are_dropped_and_an_unknown_heading_counts_as_timeless()
    {
        // The sample covers the parser's cases: a note, a fact before the first heading, a
        // carriage return, headings in other letter case, and one that names no stage.
        StageFacts facts = StageFacts.Parse("# a note\nfirst timeless\n[Egg]\negg fact\r\n[cell]\ncell fact\n[moon]\nmoon fact\n[ANY]\nlast\n");

        // A stage's own facts come first even where they stand later in the source, followed by
        // the timeless ones in source order. With no stage in play, the facts of every heading
        // come in source order.
        Assert.Equal("cell fact\nfirst timeless\nmoon fact\nlast", facts.TextFor(EvolutionStage.Cell));
        Assert.Equal("egg fact\nfirst timeless\nmoon fact\nlast", facts.TextFor(EvolutionStage.Egg));
        Assert.Equal("first timeless\nmoon fact\nlast", facts.TextFor(EvolutionStage.Ape));
        Assert.Equal("first timeless\negg fact\ncell fact\nmoon fact\nlast", facts.TextFor(EvolutionStage.None));
    }
}
