using Microsoft.Extensions.Time.Testing;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// A played game's store with one crafted damage: the game still reaches the playable HUD, logs what it repaired,
/// leaves every other key as it was, keeps its amounts sane, and plays, saves and starts again without an error.
/// </summary>
public sealed class DamagedStoreTests
{
    private static readonly Lazy<(StoreSnapshot Save, DateTimeOffset SavedAt)> Played = new(PlayAndSave);

    [Theory]
    [MemberData(nameof(DamagedStoreCase.Names), MemberType = typeof(DamagedStoreCase))]
    public void TheGameRepairsTheDamageAndKeepsEveryOtherKey(string name)
    {
        var damage = DamagedStoreCase.Named(name);
        var store = Played.Value.Save.ToStore();
        damage.Damage(store);
        var before = StoreSnapshot.Of(store);

        using var log = new LogCapture();
        var harness = GameHarness.StartPlayable(store, new FakeTimeProvider(Played.Value.SavedAt.AddSeconds(30)));
        var changed = StoreSnapshot.Of(store).DifferencesFrom(before).Except(damage.Touched);
        Assert.Empty(changed);

        harness.Host.RunFor(3f);
        var repairs = log.Lines;
        AssertSane(harness);
        log.Clear();
        var next = harness.Restart(TimeSpan.FromMinutes(5));
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("Error", StringComparison.Ordinal));
        AssertSane(next);
        if (damage.LogSays is { } says)
        {
            Assert.Contains(repairs, line => line.Contains(says, StringComparison.OrdinalIgnoreCase));
        }
    }

    private static void AssertSane(GameHarness harness)
    {
        var wallet = harness.Database.totalUserCells;
        Assert.True(double.IsFinite(wallet.Value) && wallet.Value >= 0, $"wallet {wallet.Value},{wallet.Exp}");
        Assert.True(harness.Database.gameData.userGems >= 0, $"gems {harness.Database.gameData.userGems}");
        Assert.True(harness.IsPlayable);
    }

    /// <summary>A game played for a while (cells tapped, a few grows, a pause) and quit; its store and the moment it quit.</summary>
    private static (StoreSnapshot Save, DateTimeOffset SavedAt) PlayAndSave()
    {
        var harness = GameHarness.StartPlayable();
        var view = harness.Game.gameplayView;
        for (var i = 0; i < 6; i++)
        {
            harness.Host.Click(view.cellGenerationButton);
            harness.Host.Click(view.growButton);
            harness.Host.RunFor(3f);
        }

        harness.Host.Pause();
        harness.Host.Resume();
        harness.Host.Quit();
        return (StoreSnapshot.Of((ListingPreferenceStore)harness.Store), harness.Clock.GetUtcNow());
    }
}
