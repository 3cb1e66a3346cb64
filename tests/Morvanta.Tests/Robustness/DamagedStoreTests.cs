using Morvanta.Testing;
using Microsoft.Extensions.Time.Testing;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// A played game's store with one crafted damage: the game still reaches the playable HUD, logs what it repaired,
/// leaves every other key as it was, keeps its amounts sane, and plays, saves and starts again without an error.
/// </summary>
public sealed class DamagedStoreTests
{
    [Theory]
    [MemberData(nameof(DamagedStoreCase.Names), MemberType = typeof(DamagedStoreCase))]
    public void TheGameRepairsTheDamageAndKeepsEveryOtherKey(string name)
    {
        var damage = DamagedStoreCase.Named(name);
        var store = PlayedGame.Save.ToStore();
        damage.Damage(store);
        var before = StoreSnapshot.Of(store);

        using var log = new LogCapture();
        var harness = GameHarness.StartPlayable(store, new FakeTimeProvider(PlayedGame.SavedAt.AddSeconds(30)));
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
}
