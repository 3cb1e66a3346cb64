/*
 * Plays the last press of each listed stage in the full game and collects the texts that appear on
 * screen. A saved counter one short of the total makes a single click on the grow button finish
 * the stage. Among the collected texts there must be the stage's own completion line and exactly
 * one "100% " line, and that line may not contain another stage's display name.
 */
using System.Text.RegularExpressions;
using Morvanta.Creatures;
using Morvanta.Progress;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Creatures;

/// <summary>Each stage has one name for the player: the texts of its last press and of its completion use it.</summary>
public sealed class StageNamesTests
{
    /// <summary>
    /// Pairs each stage with the preference key its controller keeps its presses under, since the
    /// keys belong to the controllers and cannot be derived from the stage; Egg, for instance, uses
    /// the one of JellyFishAnimation.
    /// </summary>
    public static TheoryData<EvolutionStage, string> StagesBeforeTheApe => new()
    {
        { EvolutionStage.Egg, JellyFishAnimation.ClickCounterKey },
        { EvolutionStage.Snake, SnakeAnimation.ClickCounterKey },
        { EvolutionStage.SmallFish, Small_to_FuguFishAnimation.ClickCounterKey },
        { EvolutionStage.CatFish, Cat_to_FighterFishAnimation.ClickCounterKey },
        { EvolutionStage.FighterFish, FighterFish_to_ReptileAnimation.ClickCounterKey },
        { EvolutionStage.Reptile, ReptileAnimation.ClickCounterKey },
    };

    [Theory]
    [MemberData(nameof(StagesBeforeTheApe))]
    public void A_stages_last_press_and_its_completion_name_the_creature_it_ends_with_and_no_other(EvolutionStage stage, string counterKey)
    {
        var store = ChainPlay.StoreAtStage((int)stage);
        store.SetInt(counterKey, StageTable.Standard.TotalPresses(stage) - 1);
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(2f);

        Assert.True(game.Host.Click(game.Game.gameplayView.growButton));
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Texts come and go, so the screen is sampled every 0.1 s for about 20 s; the set keeps
        // one copy of a text that stays up over several samples.
        for (float t = 0; t < 20f; t += 0.1f)
        {
            game.Host.RunFor(0.1f);
            seen.UnionWith(ChainPlay.Texts(game).Select(text => text.Text));
        }

        Assert.Contains(StageTable.Standard.Row(stage)!.DisplayName.ToUpperInvariant() + " COMPLETE", seen);
        string lastPress = Assert.Single(seen, text => text.StartsWith("100% ", StringComparison.Ordinal));
        // Tests the last-press text against the other stages in the standard table, not just those
        // in the theory data, and keeps the names found so that a failure can list them.
        string[] othersShown = [.. StageTable.Standard.All.Where(other => other != stage && Names(lastPress, other)).Select(stage => StageTable.Standard.Row(stage)!.DisplayName)];
        Assert.True(othersShown.Length == 0, $"\"{lastPress}\" names {string.Join(", ", othersShown)}");
    }

    /// <summary>
    /// Matches whole words in any letter case: a name "Fish" is found in "100% FISH" but not in
    /// "catfish". The name is escaped so that its characters are taken literally.
    /// </summary>
    private static bool Names(string text, EvolutionStage stage) =>
        Regex.IsMatch(text, $@"\b{Regex.Escape(StageTable.Standard.Row(stage)!.DisplayName)}\b", RegexOptions.IgnoreCase);
}
