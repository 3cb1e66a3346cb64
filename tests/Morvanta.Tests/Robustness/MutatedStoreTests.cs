/*
 * Each case copies the snapshot that PlayedGame builds once and shares, so its damage stays in its
 * own store. Random mutations are written into that copy, a game boots on it, takes one grow
 * press, runs four seconds and quits. The checks then read the same store instance, so they judge
 * what the game left there, not the values it held in memory.
 */
using Microsoft.Extensions.Time.Testing;
using Morvanta.Core;
using Morvanta.Engine.Storage;
using Morvanta.Session.Saving;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// A played game's store with a few of its keys overwritten by values of any kind, seeded so each case repeats: the
/// game boots to a playable HUD, and once it has saved, nothing it stored is outside its bound.
/// </summary>
[LongRun]
public sealed class MutatedStoreTests
{
    private const int Cases = 40;
    private const int KeysPerCase = 3;

    /// <summary>
    /// A mutation ignores the kind its key held, so a text key can end up as an int or a float.
    /// Seeds pick by index: adding or reordering entries changes what every seed tests.
    /// </summary>
    private static readonly Action<IPreferenceStore, string>[] Mutations =
    [
        (store, key) => store.SetInt(key, int.MinValue),
        (store, key) => store.SetInt(key, int.MaxValue),
        (store, key) => store.SetInt(key, -1),
        (store, key) => store.SetFloat(key, float.NaN),
        (store, key) => store.SetFloat(key, float.NegativeInfinity),
        (store, key) => store.SetFloat(key, 3.4e38f),
        (store, key) => store.SetString(key, "1e308,2147483647"),
        (store, key) => store.SetString(key, "-5,3"),
        (store, key) => store.SetString(key, string.Empty),
        (store, key) => store.SetString(key, "{\"userGems\":\"ten\",\"posX\":-1.5}"),
        (store, key) => store.SetString(key, "\u0000\uFFFF garbage"),
        (store, key) => store.DeleteKey(key),
    ];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, Cases)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_store_with_a_few_mutated_keys_boots_plays_and_saves_sound_values(int seed)
    {
        var random = new Random(seed);
        var store = PlayedGame.Save.ToStore();
        var keys = PlayedGame.Save.Values.Keys.ToArray();
        // Draws may repeat a key, and the later write then wins, so a case damages one to three
        // keys.
        for (int i = 0; i < KeysPerCase; i++)
        {
            Mutations[random.Next(Mutations.Length)](store, keys[random.Next(keys.Length)]);
        }

        // Starting two hours after the save makes the boot face an absence as well as the damage.
        var game = GameHarness.StartPlayable(store, new FakeTimeProvider(PlayedGame.SavedAt.AddHours(2)));
        Assert.NotEmpty(game.Game.gameplayView.totalUserCellsText.Value);
        Assert.True(game.Host.Click(game.Game.gameplayView.growButton));
        game.Host.RunFor(4f);
        game.Host.Quit();

        Assert.All(StoredValueBounds.All, bound => Assert.Null(bound.Problem(store)));
        Assert.True(GameData.TryParse(store.GetString(PreferenceKeys.GameData), out var saved));
        // Parsing and writing the record again must give the identical text, so a value that
        // parsing would alter fails here.
        Assert.Equal(saved.ToJson(), store.GetString(PreferenceKeys.GameData));
    }
}
