using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Morvanta.Core;
using Morvanta.Session.Saving;
using Morvanta.Testing;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// A played game's store with one crafted damage, opened two hours later (so the offline screen is due too): the game
/// still reaches the playable HUD, logs what it repaired, leaves every other key (and every other member of the saved
/// game) as it was, keeps its amounts sane, and after its next save no damaged value is left to repair. The cases
/// come in three groups, one test class each, so that the groups run side by side.
/// </summary>
public static class DamagedStoreTests
{
    private static void Repairs_the_damage_and_keeps_every_other_key(string name)
    {
        var damage = DamagedStoreCase.Named(name);
        var store = PlayedGame.Save.ToStore();
        damage.Damage(store);
        var before = StoreSnapshot.Of(store);

        using var log = new LogCapture();
        var harness = GameHarness.StartPlayable(store, new FakeTimeProvider(PlayedGame.SavedAt.AddHours(2)));
        var changed = StoreSnapshot.Of(store).DifferencesFrom(before).Except(damage.Touched);
        Assert.Empty(changed);
        if (damage.SavedGameMember is { } member)
        {
            AssertOtherMembersKept(harness.Database.gameData, member);
        }

        harness.Host.RunFor(3f);
        var repairs = log.Lines;
        AssertSane(harness);
        log.Clear();
        var next = harness.Restart(TimeSpan.FromMinutes(5));
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("Error", StringComparison.Ordinal));
        AssertSane(next);
        Assert.All(StoredValueBounds.All, bound => Assert.Null(bound.Problem(store)));
        if (damage.LogSays is { } says)
        {
            bool Names(string line) => line.Contains(says, StringComparison.OrdinalIgnoreCase);
            if (says.StartsWith('"'))
            {
                Assert.Single(repairs, Names);
            }
            else
            {
                Assert.Contains(repairs, Names);
            }

            Assert.DoesNotContain(log.Lines, Names);
        }
    }

    private static void AssertSane(GameHarness harness)
    {
        var wallet = harness.Database.totalUserCells;
        Assert.True(double.IsFinite(wallet.Value) && wallet.Value >= 0 && wallet.IsWithinRange, $"wallet {wallet}");
        Assert.True(harness.Database.gameData.userGems >= 0, $"gems {harness.Database.gameData.userGems}");
        Assert.True(harness.IsPlayable);
        Assert.NotEmpty(harness.Game.gameplayView.totalUserCellsText.Value);
    }

    /// <summary>Every member of the loaded saved game but the damaged one holds the played game's value.</summary>
    private static void AssertOtherMembersKept(GameData loaded, string damaged)
    {
        using var played = JsonDocument.Parse(PlayedGame.Save.Values[PreferenceKeys.GameData].Text);
        using var now = JsonDocument.Parse(loaded.ToJson());
        foreach (var member in played.RootElement.EnumerateObject())
        {
            if (member.Name != damaged && !IsEnvironmentPartnerOf(member.Name, damaged))
            {
                Assert.Equal(member.Value.GetRawText(), now.RootElement.GetProperty(member.Name).GetRawText());
            }
        }
    }

    /// <summary>A damaged environment flag may set its partner too, to keep exactly one of the two.</summary>
    private static bool IsEnvironmentPartnerOf(string name, string damaged) =>
        damaged is nameof(GameData.isWaterScene) or nameof(GameData.isLandScene)
        && name is nameof(GameData.isWaterScene) or nameof(GameData.isLandScene);

    [LongRun]
    public sealed class SavedGame
    {
        [Theory]
        [MemberData(nameof(DamagedStoreCase.SavedGameNames), MemberType = typeof(DamagedStoreCase))]
        public void The_game_repairs_the_damage_and_keeps_every_other_key(string name) => Repairs_the_damage_and_keeps_every_other_key(name);
    }

    [LongRun]
    public sealed class WalletAndMoments
    {
        [Theory]
        [MemberData(nameof(DamagedStoreCase.WalletAndMomentNames), MemberType = typeof(DamagedStoreCase))]
        public void The_game_repairs_the_damage_and_keeps_every_other_key(string name) => Repairs_the_damage_and_keeps_every_other_key(name);
    }

    [LongRun]
    public sealed class Records
    {
        [Theory]
        [MemberData(nameof(DamagedStoreCase.RecordNames), MemberType = typeof(DamagedStoreCase))]
        public void The_game_repairs_the_damage_and_keeps_every_other_key(string name) => Repairs_the_damage_and_keeps_every_other_key(name);
    }
}
