using Morvanta.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;
using Morvanta.Tests.Support;
using UIScreenManager;
using Xunit.Abstractions;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// An hour of game time at 60 frames per second with seeded monkeys, in two games played side by side on two threads:
/// taps on whatever button is on screen, back keys, trips to the background (with time away), restarts; the first game
/// plays half an hour from a fresh store, the second is reset after a minute and plays half an hour after its reset,
/// so half of the hour is a reset game's, as in a player's life. After every game second
/// the wallet and gems are sane, the HUD and the time-travel screens agree with their parents, input is never stuck off,
/// and a save read back gives the same records. Any script error fails the run (the harness rethrows them).
/// </summary>
[LongRun]
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int HalfHour = 1800;
    private const int ResetAfter = 60;
    private const float LongestInputLock = 15f;

    [Fact]
    public async Task An_hour_of_random_play_in_two_games_side_by_side_keeps_each_sound_every_second()
    {
        var games = new[] { (Seed: 20261223, ResetAt: (int?)null), (Seed: 20261224, ResetAt: ResetAfter) }
            .Select(game => Task.Factory.StartNew(() => Play(game.Seed, game.ResetAt), TaskCreationOptions.LongRunning))
            .ToArray();
        var logs = await Task.WhenAll(games);

        foreach (var log in logs)
        {
            output.WriteLine(log.ToString());
            Assert.True(log.Taps > 500 && log.Restarts > 0 && log.Pauses > 0, log.ToString());
            Assert.True(log.CheckedSeconds > HalfHour / 2, log.ToString());
        }

        Assert.Equal([0, 1], logs.Select(l => l.Resets));
    }

    /// <summary>Half an hour of seeded play from a fresh store; with <paramref name="resetAt"/>, the reset then and half an hour after it.</summary>
    private static MonkeyLog Play(int seed, int? resetAt)
    {
        var random = new Random(seed);
        var harness = GameHarness.StartPlayable();
        var log = new MonkeyLog();
        var inputOffSince = 0f;
        for (var second = 0; second < (resetAt ?? 0) + HalfHour; second++)
        {
            if (second == resetAt)
            {
                harness = Reset(harness);
                log.Resets++;
            }

            for (var frame = 0; frame < 60; frame++)
            {
                harness = Act(harness, random, log);
            }

            inputOffSince = EventSystem.InputEnabled ? 0f : inputOffSince + 1f;
            Assert.True(inputOffSince <= LongestInputLock, $"input off for {inputOffSince} s at second {second}");
            if (harness.IsPlayable)
            {
                AssertSound(harness, second);
                log.CheckedSeconds++;
            }
        }

        return log;
    }

    private static GameHarness Act(GameHarness harness, Random random, MonkeyLog log)
    {
        if (harness.Host.Loop.HasQuit)
        {
            // The exit question was answered yes: the player starts the game again.
            log.Restarts++;
            return harness.Restart(TimeSpan.FromMinutes(random.Next(1, 30)));
        }

        switch (random.Next(400))
        {
            case < 40:
                if (PickButton(random) is { } button)
                {
                    harness.Host.Click(button);
                    log.Taps++;
                }

                return harness;
            case < 44:
                harness.Host.PressBack();
                log.BackKeys++;
                return harness;
            case 44:
                harness.Host.Pause();
                harness.Clock.Advance(TimeSpan.FromSeconds(random.Next(0, 4 * 3600)));
                harness.Host.Resume();
                log.Pauses++;
                return harness;
            case 45 when random.Next(20) == 0:
                log.Restarts++;
                return harness.Restart(TimeSpan.FromSeconds(random.Next(0, 600)));
            default:
                harness.Host.Step();
                return harness;
        }
    }

    /// <summary>Any button a player could press now, except the reset (the run does exactly one, on purpose).</summary>
    private static Button? PickButton(Random random)
    {
        var buttons = GameObject.FindObjectsOfType<Button>()
            .Where(b => b.Interactable && b.GameObject.Name != "ResetProgressButton")
            .ToList();
        return buttons.Count == 0 ? null : buttons[random.Next(buttons.Count)];
    }

    private static GameHarness Reset(GameHarness harness)
    {
        var popup = UIManager.GetScreen<PopupView>();
        popup.ClearGameProgress();
        popup.LoadingScreen();
        harness.RunUntilPlayable();
        Assert.Equal(10, harness.Database.gameData.userGems);
        return harness;
    }

    private static void AssertSound(GameHarness harness, int second)
    {
        var database = harness.Database;
        var wallet = database.totalUserCells;
        Assert.True(double.IsFinite(wallet.Value) && wallet.Value >= 0, $"wallet {wallet.Value},{wallet.Exp} at {second}");
        Assert.True(database.gameData.userGems >= 0, $"gems {database.gameData.userGems} at {second}");
        AssertScreensConsistent(harness, second);
        AssertSaveReadsBack(harness, second);
    }

    /// <summary>
    /// The HUD is up and live; an open time-travel or result screen is on screen under its parent, and a parent is up
    /// only while its screen is open.
    /// </summary>
    private static void AssertScreensConsistent(GameHarness harness, int second)
    {
        var game = harness.Game;
        Assert.True(game.gameplayView.GameObject.ActiveInHierarchy, $"the HUD is gone at {second}");
        Assert.True(
            (game.timeTravelScript is { } travel && travel.GameObject.ActiveInHierarchy) == game.timeTravelParent.ActiveSelf,
            $"time-travel screen {game.timeTravelScript is not null} but its parent active {game.timeTravelParent.ActiveSelf} at {second}");
        Assert.True(
            (game.timeTravelledScript is { } result && result.GameObject.ActiveInHierarchy) == game.timeTravelledParent.ActiveSelf,
            $"result screen {game.timeTravelledScript is not null} but its parent active {game.timeTravelledParent.ActiveSelf} at {second}");
    }

    /// <summary>Saves, reads the saved game and wallet back, reloads the records and saves again: nothing may change.</summary>
    private static void AssertSaveReadsBack(GameHarness harness, int second)
    {
        var database = harness.Database;
        harness.Game.SaveData();
        var first = StoreSnapshot.Of((ListingPreferenceStore)harness.Store);
        Assert.True(GameData.TryParse(harness.Store.GetString(PreferenceKeys.GameData), out var saved));
        Assert.Equal(database.gameData.ToJson(), saved.ToJson());
        Assert.True(IdleCurrency.TryParse(harness.Store.GetString(PreferenceKeys.UserTotalCell), out var wallet));
        Assert.Equal(database.totalUserCells.GetStringForSave(), wallet.GetStringForSave());

        database.cellValidation?.LoadData();
        database.nutritionValidation?.LoadData();
        harness.Game.SaveData();
        var again = StoreSnapshot.Of((ListingPreferenceStore)harness.Store);
        Assert.True(
            !again.DifferencesFrom(first).Any(),
            $"records changed by a load at {second}: {string.Join(", ", again.DifferencesFrom(first))}");
    }

    private sealed class MonkeyLog
    {
        public int Taps { get; set; }

        public int BackKeys { get; set; }

        public int Pauses { get; set; }

        public int Restarts { get; set; }

        public int Resets { get; set; }

        public int CheckedSeconds { get; set; }

        public override string ToString() =>
            $"{Taps} taps, {BackKeys} back keys, {Pauses} pauses, {Restarts} restarts, {Resets} reset; " +
            $"{CheckedSeconds} seconds checked";
    }
}
