/*
 * Plays a game from each of the stages 0 to 7, quits it, and checks every bound in the table
 * against the store that game left. The keys found are gathered over all eight runs, and at the
 * end each must have a bound or be listed in Unbounded.
 */
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Progress;
using Morvanta.Session.Saving;
using Morvanta.Tests.Creatures;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Robustness;

/// <summary>The bounds table covers the store: every key a game writes in any stage has its range there.</summary>
public sealed class StoredValueBoundsTests
{
    /// <summary>Written by the reset and never read.</summary>
    private static readonly string[] Unbounded = [PreferenceKeys.DeleteAll];

    [Fact]
    public void Every_key_a_game_stores_in_any_stage_has_a_bound_and_holds_a_value_within_it()
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        for (int stage = 0; stage < 8; stage++)
        {
            var store = new ListingPreferenceStore();
            store.SetString(PreferenceKeys.GameData, ChainPlay.StoreAtStage(stage).GetString(PreferenceKeys.GameData));
            var game = GameHarness.StartPlayable(store);
            game.Host.RunFor(1f);
            ChainPlay.Grow(game, 2);
            game.Host.Quit();
            Assert.All(StoredValueBounds.All, bound => Assert.Null(bound.Problem(store)));
            keys.UnionWith(store.Keys);
        }

        var bounded = StoredValueBounds.All.Select(b => b.Key).Concat(Unbounded).ToHashSet(StringComparer.Ordinal);
        // The check runs one way: a bound whose key no run stored does not fail here.
        Assert.DoesNotContain(keys, key => !bounded.Contains(key));
    }
}
