/*
 * Checks the state the game is in once it becomes playable: the defaults written on a first start,
 * the stored values that must survive, the order of the start steps and the income per second.
 * Each test starts a GameHarness, some with a seeded store, and reads the database, the store and
 * the HUD. One test watches the start itself, recording the state on each frame until the game is
 * playable.
 */
using Morvanta.Core;
using Morvanta.Engine.UI;
using Morvanta.Screens;
using Morvanta.Session;
using Morvanta.Session.Offline;
using Morvanta.Session.TimeTravel;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Session;

public sealed class GameStartTests
{
    [Fact]
    public void A_fresh_installation_starts_with_default_settings_ten_gems_and_the_starting_wallet()
    {
        GameHarness game = GameHarness.StartPlayable();

        foreach (string key in new[] { "Sound", "Music", "Notification" })
        {
            // Reading with a default of -1 shows that 0 was really written and is not just the
            // fallback.
            Assert.Equal(0, game.Store.GetInt(key, -1));
        }

        DateTimeOffset freeTravel = FreeTimeTravelClock.Parse(game.Store.GetString("Free_TimeTravel_Time"))!.Value;
        // The first free travel is stored as one day in the past, so it is available at once. The
        // clock moves on during the boot, hence a range and not one exact moment.
        Assert.InRange(freeTravel, GameHarness.StartTime.AddDays(-1), game.Clock.GetUtcNow().AddDays(-1));
        Assert.Equal(10, game.Database.gameData.userGems);
        Assert.True(game.Database.gameData.isWaterScene);
        Assert.Equal(0, game.Game.offlineSeconds);
        Assert.False(UIManager.GetScreen<OfflineEnergyView>().IsScreenActive());
        // The first per-second step runs as soon as the HUD is shown.
        Assert.Equal(2000 + game.Database.cellPerSecond.RealValue, game.Database.totalUserCells.RealValue, 6);
    }

    [Fact]
    public void The_start_steps_run_one_per_frame_with_input_off_from_the_second_step_until_the_last()
    {
        GameHarness game = GameHarness.Start();
        // Waits only until the manager exists, so that recording begins before its first step.
        Assert.True(game.Host.RunUntil(() => GameManager.Instance is not null, 30f));
        var frames = new List<string>();

        game.Host.RunUntil(() =>
        {
            GameManager manager = game.Game;
            bool shown = UIManager.GetScreen<GameplayView>().IsScreenActive();
            // Recorded before the playable check, so the final frame that ends the loop is in the
            // list as well.
            frames.Add($"{(EventSystem.InputEnabled ? "input" : "locked")} {(shown ? "hud" : "-")} {(manager.isGameInitialized ? "init" : "-")}");
            return game.IsPlayable;
        }, 5f);

        // Frame by frame after the scene is built: step 1, step 2 locks input, steps 3-5, step 6 shows the HUD,
        // step 7 initialises, step 8 unlocks.
        Assert.Equal(
            ["input - -", "input - -", "locked - -", "locked - -", "locked - -", "locked - -", "locked hud -", "locked hud init", "input hud init"],
            frames);
    }

    [Fact]
    public void Stored_settings_and_free_time_travel_are_kept()
    {
        var store = new ListingPreferenceStore();
        store.SetInt("Sound", 1);
        // Two hours ahead, so it cannot be confused with the past moment that a first start would
        // write.
        string due = FreeTimeTravelClock.Format(GameHarness.StartTime.AddHours(2));
        store.SetString("Free_TimeTravel_Time", due);

        GameHarness game = GameHarness.StartPlayable(store);

        Assert.Equal(1, game.Store.GetInt("Sound", -1));
        // Music was never stored and still gets its default, so defaults are filled in key by key.
        Assert.Equal(0, game.Store.GetInt("Music", -1));
        Assert.Equal(due, game.Store.GetString("Free_TimeTravel_Time"));
    }

    [Fact]
    public void A_cell_earning_of_twenty_five_adds_twenty_five_each_second_and_shows_it_per_second()
    {
        var store = new ListingPreferenceStore();
        // Mantissa and power of ten: 0.25 x 10^2 is 25.
        store.SetString("CellData-CellEarning", "0.25,2");
        GameHarness game = GameHarness.StartPlayable(store);
        IdleCurrency before = game.Database.totalUserCells;

        // Three whole seconds bring 3 x 25 = 75; the extra half second keeps the check away from
        // the edge of a step.
        game.Host.RunFor(3.5f);

        Assert.Equal(before.RealValue + 75, game.Database.totalUserCells.RealValue, 6);
        Assert.Equal("25/Sec", game.Game.gameplayView.totalUserCellsPerSecondsText.Value);
        Assert.Equal("25", game.Database.cellPerSecondInText);
    }
}
