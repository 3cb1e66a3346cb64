using Morvanta.Screens;

namespace Morvanta.Tests.Hud;

public sealed class FactsTickerTests
{
    private const float Fade = 0.8f;

    private static readonly string TwentyWords = string.Join(' ', Enumerable.Repeat("word", 20));
    private static readonly string NineteenWords = string.Join(' ', Enumerable.Repeat("word", 19));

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
        Assert.Equal(1, view.gameData.factIndex);
        Assert.NotEqual("Short fact", view.factsTextView.Value);

        game.Host.RunFor(Fade + 1.3f);
        Assert.Equal("Short fact", view.factsTextView.Value);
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
        view.gameData.factIndex = 9;

        view.NextFacts(false);
        game.Host.RunFor(Fade + 0.05f);

        Assert.Equal("first", view.factsTextView.Value);
        Assert.Equal(1, view.gameData.factIndex);
    }

    [Fact]
    public void A_fact_types_itself_out_letter_by_letter_a_tenth_of_a_second_apart()
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;
        string fact = new('x', 40);
        view.gameDatabase.factsList = [fact];
        view.gameData.factIndex = 0;

        view.NextFacts(true);
        game.Host.RunFor(Fade + 2f);
        string midway = view.factsTextView.Value;
        Assert.InRange(midway.Length, 15, 25);
        Assert.StartsWith(midway, fact, StringComparison.Ordinal);

        game.Host.RunFor(2.5f);
        Assert.Equal(fact, view.factsTextView.Value);
    }

    [Fact]
    public void The_game_starts_with_the_authored_facts_and_shows_the_first_one()
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;

        Assert.True(view.gameDatabase.factsList.Count >= 60);
        Assert.Contains(view.gameDatabase.factsList, f => view.gameManager.WordCount(f) > 19);
        game.Host.RunFor(10f);
        Assert.Equal(view.gameDatabase.factsList[0], view.factsTextView.Value);
    }
}
