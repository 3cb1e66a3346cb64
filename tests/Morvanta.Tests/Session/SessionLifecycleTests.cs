/*
 * Covers what is saved, and when, as a game is paused, resumed, quit, crashed, restarted or reset,
 * and also how the gameplay panels move in and out. GameHarness plays the game against a store and
 * a clock; a later run that takes over both sees exactly what the earlier one wrote, which is how
 * loading is checked. Once the store has been reset or replaced, later saves from the old run must
 * not write to it. The helpers at the end turn game state into plain arrays, so that whole records
 * or layouts compare in one assertion.
 */
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Logging;
using Morvanta.Screens;
using Morvanta.Screens.Grow;
using Morvanta.Session;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Session;

public sealed class SessionLifecycleTests
{
    [Fact]
    public void Pausing_before_the_game_is_initialised_saves_nothing_and_tells_the_ad_sdk_nothing()
    {
        GameHarness game = GameHarness.Start();
        // Waits for the gap in which the database already holds its ten starting gems but the game
        // is not yet initialised. A save in that gap could store a half-built state.
        Assert.True(game.Host.RunUntil(() => GameManager.Instance is { gameDatabase.gameData.userGems: 10 }, 30f));
        Assert.False(game.Game.isGameInitialized);

        game.Host.Pause();

        Assert.False(game.Store.HasKey("gameData"));
        Assert.False(game.Store.HasKey("offline_game_time"));
        Assert.DoesNotContain("Pause", game.Ads.Calls);
    }

    /// <summary>
    /// The stored leave time is what the next absence is measured from, so the seconds already
    /// counted are cleared at the same moment; otherwise the 42 would linger into the next count.
    /// </summary>
    [Fact]
    public void Pausing_saves_zeroes_the_offline_seconds_and_resuming_tells_the_ad_sdk()
    {
        GameHarness game = GameHarness.StartPlayable();
        game.Game.offlineSeconds = 42;
        game.Database.gameData.userGems = 33;

        game.Host.Pause();

        Assert.Equal(0, game.Game.offlineSeconds);
        Assert.Contains("\"userGems\":33", game.Store.GetString("gameData"), StringComparison.Ordinal);
        Assert.Equal(DataManager.Now.ToString(DataManager.DatePattern, System.Globalization.CultureInfo.InvariantCulture), game.Store.GetString("offline_game_time"));
        game.Host.Resume();
        // The filter ignores unrelated ad calls but keeps order and number, so a repeated Pause or
        // a Resume that came first would fail.
        Assert.Equal(["Pause", "Resume"], game.Ads.Calls.Where(c => c is "Pause" or "Resume"));
    }

    [Fact]
    public void A_crash_loses_at_most_the_last_thirty_seconds_of_play()
    {
        GameHarness game = GameHarness.StartPlayable();
        game.Database.gameData.userGems = 21;
        // Nothing has been written yet, so the 21 found later can only come from the periodic save
        // that falls within the next 30.5 seconds. The 22 is set after that save and is the part a
        // crash may lose.
        Assert.False(game.Store.HasKey("gameData"));
        game.Host.RunFor(30.5f);
        game.Database.gameData.userGems = 22;

        // The process dies: no pause, no quit; the next run starts on what the store holds.
        GameHarness next = GameHarness.StartPlayable(game.Store, game.Clock);

        Assert.Equal(21, next.Database.gameData.userGems);
    }

    [Fact]
    public void Quitting_saves_and_the_next_run_loads_every_record_equal()
    {
        GameHarness first = GameHarness.StartPlayable();
        GameDatabase played = first.Database;
        // Moves the records away from their starting values; without this a second run that loaded
        // nothing could still compare equal.
        for (int i = 0; i < 5; i++)
        {
            played.cellValidation!.CalculateNextCost();
        }

        played.cellValidation!.CalculateNextCost_CellUpgrade();
        played.nutritionValidation!.CalculateOfflineRefill_Value_Cost();
        played.gameData.userGems = 7;
        played.gameData.factIndex = 4;
        played.gameData.cellController = 1;
        played.gameData.posX = -0.25f;
        played.Wallet.Set(new IdleCurrency(1.5, 9));
        // Taken as text before the restart, so nothing the first run does while quitting can alter
        // the expected values.
        string[] savedRecords = [played.gameData.ToJson(), .. CellRecord(played), .. NutritionRecord(played)];

        GameHarness second = first.Restart();
        GameDatabase loaded = second.Database;

        string[] loadedRecords = [loaded.gameData.ToJson(), .. CellRecord(loaded), .. NutritionRecord(loaded)];
        Assert.Equal(savedRecords, loadedRecords);
        // One per-second step has run since the load.
        Assert.Equal(1.5e9 + loaded.cellPerSecond.RealValue, loaded.totalUserCells.RealValue, 3);
    }

    [Fact]
    public void The_next_run_counts_the_seconds_since_the_quit_time_save()
    {
        GameHarness first = GameHarness.StartPlayable();

        GameHarness second = first.Restart(away: TimeSpan.FromSeconds(90));

        // The boot of the second run takes a few seconds of its own before the game scene measures.
        Assert.InRange(second.Game.offlineSeconds, 90, 100);
    }

    /// <summary>
    /// Tries the ways an old run could write after a reset: a pause, 31 seconds that span the
    /// periodic save, and the quit. Any one of them storing gameData would bring the deleted
    /// progress back.
    /// </summary>
    [Fact]
    public void A_reset_followed_by_the_quit_and_destroy_saves_leaves_only_delete_all()
    {
        GameHarness game = GameHarness.StartPlayable();
        // Puts real data in the store first, so that the reset has something to delete.
        game.Host.Pause();
        game.Host.Resume();
        Assert.Contains("gameData", game.StoredKeys);

        game.Game.DeleteAllData();
        game.Host.Pause();
        game.Host.RunFor(31f);
        game.Host.Quit();

        Assert.Equal(new[] { "DeleteAll" }, game.StoredKeys);
        Assert.Equal(1, game.Store.GetInt("DeleteAll", 0));
    }

    [Theory]
    [InlineData("reset")]
    [InlineData("import")]
    public void Once_the_store_is_replaced_the_periodic_save_stops_too(string replacement)
    {
        GameHarness game = GameHarness.StartPlayable();
        if (replacement == "reset")
        {
            game.Game.DeleteAllData();
        }
        else
        {
            // Puts the save's own snapshot back, so the contents stay the same and it is the act
            // of replacing that has to stop the saver.
            game.Game.Saves.ReplaceSave(game.Game.Saves.SnapshotOfSave()!);
        }

        int skipped = 0;
        using var sink = Log.AddScopedSink((_, line) => skipped += line.StartsWith("Save skipped", StringComparison.Ordinal) ? 1 : 0);
        // Long enough for two periodic saves. Zero skipped lines shows that the timer itself has
        // stopped, rather than going on and being turned down at each save.
        game.Host.RunFor(61f);

        Assert.True(game.Game.Saver.IsStopped);
        Assert.Equal(0, skipped);
    }

    /// <summary>
    /// Two kinds of settings must part ways on a reset: values the grow session changed during play
    /// return to 1.8 and 1000, while the table installed in Constants stays the very same object.
    /// </summary>
    [Fact]
    public void A_reset_puts_the_run_time_tuning_back_but_keeps_the_remote_tables()
    {
        GameHarness game = GameHarness.StartPlayable();
        var served = new CellsPackData { PACK_SECONDS_PER_GEM = 9 };
        Constants.Install(Constants.Table with { CELLS_PACK_DATA = served });
        GrowSession played = game.Game.gameplayView.growSession;
        played.Pressed(EvolutionStage.Reptile);
        played.TookYears(1);

        game.Game.DeleteAllData();
        UIScreenManager.UIManager.GetScreen<PopupView>().LoadingScreen();
        game.Host.Step();
        game.RunUntilPlayable();

        // Read again from the view after loading, because the variable above still refers to the
        // session played before the reset.
        GrowSession fresh = game.Game.gameplayView.growSession;
        Assert.Equal(1.8f, fresh.BUTTON_CLICK_ANIMATION_TIME);
        Assert.Equal(1000, fresh.PER_CLICK_HOURS);
        Assert.Same(served, Constants.CELLS_PACK_DATA);
    }

    /// <summary>
    /// Without the effect the panels jump within the call. With it they have not moved after 0.25
    /// seconds and must be home by 1.15, so the delay and the slide together have to fit in that
    /// time.
    /// </summary>
    [Fact]
    public void Panels_are_placed_out_of_view_at_once_or_slide_in_after_the_delay_and_move()
    {
        GameHarness game = GameHarness.StartPlayable();
        GameManager manager = game.Game;
        GameplayView view = manager.gameplayView;

        manager.GamePlayTransform(isOut: true, isEffect: false);
        Assert.Equal([500f, -900f, 300f, -300f], PanelOffsets(view));

        manager.GamePlayTransform(isOut: false, isEffect: true);
        game.Host.RunFor(0.25f);
        Assert.Equal([500f, -900f, 300f, -300f], PanelOffsets(view));
        game.Host.RunFor(0.9f);
        Assert.Equal([0f, 0f, 0f, 0f], PanelOffsets(view));
    }

    /// <summary>
    /// Top and bottom panels move along Y, right and left along X; the expected arrays rely on this
    /// order.
    /// </summary>
    private static float[] PanelOffsets(GameplayView view) =>
        [view.topPanel.AnchoredPosition.Y, view.bottomPanel.AnchoredPosition.Y, view.rightPanel.AnchoredPosition.X, view.leftPanel.AnchoredPosition.X];

    /// <summary>
    /// Values are compared by position as text. A field added to the saved cell state goes
    /// unchecked by the quit test until it is listed here, and the same holds for the nutrition
    /// record.
    /// </summary>
    private static string[] CellRecord(GameDatabase database)
    {
        var cell = database.cellValidation!;
        return [$"{cell.cellLevelNumber}", Amount(cell.cellCost), Amount(cell.cellEarning), $"{cell.cellUpgradeLevelNumber}",
            Amount(cell.costCellUpgrade), Amount(cell.cellUpgrade), Amount(cell.cellGeneration), Amount(cell.totalYears)];
    }

    private static string[] NutritionRecord(GameDatabase database)
    {
        var nutrition = database.nutritionValidation!;
        return [$"{nutrition.levelNumberOfflineRefill}", Amount(nutrition.valueOfflineRefill), Amount(nutrition.costOfflineRefill),
            Amount(nutrition.currentNutrition), Amount(nutrition.offlineNutrition)];
    }

    /// <summary>An amount as its value to twelve significant digits, whichever normal form it is held in.</summary>
    private static string Amount(IdleCurrency amount) =>
        amount.RealValue.ToString("G12", System.Globalization.CultureInfo.InvariantCulture);
}
