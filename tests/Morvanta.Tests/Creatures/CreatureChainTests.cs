/*
 * Plays the creature chain in a running game, with GameHarness stepping the frames and ChainPlay
 * pressing the grow button and preparing saved games. A test starts fresh or at a chosen stage,
 * lets the game run for two seconds, presses, and then reads the current controllers, the saved
 * flags and the texts drawn. Hand-overs are timed by running to just before and just after the
 * expected moment. The last two tests play all eight stages, once waiting after each stage and
 * once pressing straight through the hand-overs.
 */
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Rendering;
using Morvanta.Testing;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Creatures;

/// <summary>The creature chain inside the running game: hand-overs, texts, restarts and the whole play-through.</summary>
[LongRun]
public class CreatureChainTests
{
    [Fact]
    public void A_fresh_game_shows_the_hidden_cell_over_an_opaque_background()
    {
        var game = GameHarness.StartPlayable();
        game.Host.RunFor(2f);

        var cell = game.Game.cellControllerManager;
        Assert.NotNull(cell);
        // A cutoff above 1 lets no alpha value through, so a material at 1.01 shows nothing.
        Assert.All(cell.materials, m => Assert.Equal(1.01f, m.GetFloat("_Cutoff")));
        Assert.Equal(255f, game.Game.planeBG!.GetColor("_Color").A);
        Assert.False(game.Game.coralObjects.ActiveSelf);
        Assert.Equal("WaterCamera", game.Host.RecordDrawList().Camera!.Name);
        Assert.Equal("WaterEnvironment", game.Game.gameplayView.World_Object.Transform.Parent!.Name);
    }

    [Fact]
    public void The_twentieth_cell_press_hands_over_to_the_egg_with_bubbles_then_the_completion_text()
    {
        var game = GameHarness.StartPlayable();
        game.Host.RunFor(2f);
        // Nineteen of the twenty presses are made with full waits; the last is clicked directly,
        // because Grow would run on past the moments checked below.
        ChainPlay.Grow(game, 19);
        var cell = game.Game.cellControllerManager!;

        Assert.True(game.Host.Click(game.Game.gameplayView.growButton));
        // The counter does not have to rise in the frame of the click, so the times below start
        // from when it reaches 20.
        Assert.True(game.Host.RunUntil(() => cell.clickCounter == 20, 1f));
        game.Host.Step();
        Assert.True(ChainPlay.Shows(game, "100% Cilia"));
        Assert.True(cell.IsInvoking(nameof(CellControllerManager.CompleteCellController)));
        // The steps add up to 2.4, 2.6, 3.4 and 3.6 seconds: the bubbles must start between the
        // first two and the egg replace the cell between the last two.
        game.Host.RunFor(2.4f);
        Assert.False(game.Game.bubbleParticles!.IsPlaying);
        game.Host.RunFor(0.2f);
        Assert.True(game.Game.bubbleParticles.IsPlaying);
        game.Host.RunFor(0.8f);
        Assert.Same(cell, game.Game.cellControllerManager);
        game.Host.RunFor(0.2f);

        Assert.Null(game.Game.cellControllerManager);
        Assert.True(cell.IsDestroyed);
        Assert.NotNull(game.Game.eggControllerManager);
        Assert.Equal(1, game.Database.gameData.cellController);
        Assert.True(ChainPlay.Shows(game, Constants.NAME_CREATURE_CELL_COMPLETE));
    }

    [Fact]
    public void A_restart_after_seven_cell_presses_shows_those_organelles_at_once()
    {
        var game = GameHarness.StartPlayable();
        game.Host.RunFor(2f);
        ChainPlay.Grow(game, 7);
        // The list is kept from the first run, to compare the restarted cell with what the presses
        // had revealed.
        var list = game.Game.cellControllerManager!.cellControllerClickCounters;

        game = game.Restart();
        game.Host.RunFor(1.5f);

        var cell = game.Game.cellControllerManager!;
        Assert.Equal(7, cell.clickCounter);
        foreach (var entry in list.Take(7))
        {
            int slot = CellSlot(entry!.cellControllerEnum);
            Assert.Equal(CutoffAfterSeven(list, slot), cell.materials[slot].GetFloat("_Cutoff"));
        }

        // The ninth entry lies beyond the seven presses, so its material must still be hidden.
        Assert.Equal(1.01f, cell.materials[CellSlot(list[8]!.cellControllerEnum)].GetFloat("_Cutoff"));
    }

    /// <summary>
    /// A cell entry's progress is the cutoff, the share still hidden: 0.25 reads as 75% and 0.875
    /// as 12.5%. A negative progress is held at 100%. The percent column only decides whether the
    /// text must be green.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "75% Probe", 75)]
    [InlineData(0.875f, "12.5% Probe", 12)]
    [InlineData(-0.4f, "100% Probe", 100)]
    public void Cell_press_texts_show_the_revealed_share(float progress, string text, int percent)
    {
        var game = GameHarness.StartPlayable();
        game.Host.RunFor(2f);
        var cell = game.Game.cellControllerManager!;
        // The first entry is replaced before the press, since a fresh game's first press reads it.
        cell.cellControllerClickCounters[0] = new CellControllerClickCounter
        {
            cellControllerEnum = CellControllerEnums.CILIA,
            infoText = "Probe",
            progress = progress,
        };

        ChainPlay.Grow(game);

        Assert.Contains(ChainPlay.Texts(game), t => t.Text == text && IsGreen(t.Color) == (percent >= 100));
    }

    /// <summary>
    /// From the egg on, progress is the share already shown, the reverse of the cell: 0.25 reads as
    /// 25%. 0.125 gives 12%, not 13%, and a negative progress counts as complete.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "25% Probe", false)]
    [InlineData(0.125f, "12% Probe", false)]
    [InlineData(1f, "100% Probe", true)]
    [InlineData(-0.4f, "100% Probe", true)]
    public void Later_stage_texts_show_the_rounded_percentage(float progress, string text, bool green)
    {
        var game = GameHarness.StartPlayable(ChainPlay.StoreAtStage(1));
        game.Host.RunFor(2f);
        game.Game.eggControllerManager!.cellControllerClickCounters[0] = new CellControllerClickCounter
        {
            cellControllerEnum = CellControllerEnums.UMBRELLA,
            infoText = "Probe",
            progress = progress,
        };

        ChainPlay.Grow(game);

        Assert.Contains(ChainPlay.Texts(game), t => t.Text == text && IsGreen(t.Color) == green);
    }

    [Fact]
    public void The_fighter_fish_moves_the_world_to_land_before_the_reptile_is_made()
    {
        var store = ChainPlay.StoreAtStage(5);
        // With 49 presses stored, the single press below completes the stage.
        store.SetInt(FighterFish_to_ReptileAnimation.ClickCounterKey, 49);
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(2f);
        // It stays null if the awaited line is never logged, and Assert.True fails on null as well
        // as on false.
        bool? landWhenTheReptileWasMade = null;
        // The order can't be seen once both steps are over, so the sink reads the saved land flag
        // at the very moment the "Index: " line is logged.
        using var sink = Log.AddScopedSink((_, line) =>
        {
            if (line.StartsWith("Index: ", StringComparison.Ordinal))
            {
                landWhenTheReptileWasMade = game.Database.gameData.isLandScene;
            }
        });

        ChainPlay.Grow(game);
        game.Host.RunFor(2f);

        Assert.True(landWhenTheReptileWasMade);
        var reptile = game.Game.reptileControllerManager;
        Assert.NotNull(reptile);
        Assert.Null(game.Game.fighterFishControllerManager);
        Assert.True(reptile.GameObject.ActiveInHierarchy);
        Assert.False(game.Database.gameData.isWaterScene);
        Assert.True(game.Database.gameData.isLandScene);
        Assert.False(game.Game.evolutionSceneManager.sceneSetup[0].environment_Object!.ActiveSelf);
        // The picture must now come from the camera on the reptile's way-point controller, not
        // from the water scene.
        Assert.Same(reptile.wayPointController!.camera!.GetComponent<Camera>(), game.Host.RecordDrawList().Camera);
    }

    [Fact]
    public void The_fiftieth_reptile_press_ends_the_stage_at_once_and_hands_over_eighteen_seconds_later()
    {
        var store = ChainPlay.StoreAtStage(6);
        store.SetInt(ReptileAnimation.ClickCounterKey, 49);
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(2f);
        // The completion line is looked up at debug level, so the capture has to include that
        // level.
        using var log = new LogCapture(LogLevel.Debug);

        var reptile = game.Game.reptileControllerManager!;
        Assert.True(game.Host.Click(game.Game.gameplayView.growButton));
        Assert.True(game.Host.RunUntil(() => reptile.ReptileClickCounter == 50, 1f));
        Assert.Contains("Click Completed", log.Messages(LogLevel.Debug));
        // The stage is saved as done with the press itself, while the reptile stays for some 18
        // seconds more.
        Assert.Equal(1, game.Database.gameData.reptileController);
        // The waits add up to 16.9, 17.1, 17.9 and 18.1 seconds: dust and completion text come at
        // about 17, the ape at about 18.
        game.Host.RunFor(16.9f);
        Assert.False(game.Game.dustParticles!.IsPlaying);
        game.Host.RunFor(0.2f);
        Assert.True(game.Game.dustParticles.IsPlaying);
        Assert.True(ChainPlay.Shows(game, Constants.NAME_CREATURE_CROCODILE_COMPLETE));
        Assert.Null(game.Game.apeControllerManager);
        game.Host.RunFor(0.8f);
        Assert.Same(reptile, game.Game.reptileControllerManager);
        game.Host.RunFor(0.2f);

        Assert.NotNull(game.Game.apeControllerManager);
        Assert.Null(game.Game.reptileControllerManager);
    }

    [Fact]
    public void The_whole_chain_takes_320_presses_and_leaves_thirty_million_years()
    {
        var game = GameHarness.StartPlayable();
        game.Host.FrameTime = 1f / 30f;
        game.Host.RunFor(2f);
        // Each counted press moves the world by about -0.0451, which makes about -14.44 after 320
        // presses.
        float step = -10.38f / 230f;
        float expectedX = 0f;

        // Presses per stage in chain order, adding up to 320; they must match the stage totals in
        // Constants.
        int[] totals = [20, 30, 50, 30, 50, 50, 50, 40];
        foreach (int presses in totals)
        {
            ChainPlay.Grow(game, presses);
            expectedX += presses * step;
            // The reptile's hand-over takes about 18 seconds. A shorter wait would let the next
            // presses fall between creatures, where they do not count.
            game.Host.RunFor(18.5f);
        }

        var data = game.Database.gameData;
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 1], new[]
        {
            data.cellController, data.eggController, data.snakeController, data.smallFishController,
            data.catFishController, data.fighterFishController, data.reptileController, data.apeController,
        });
        Assert.Equal("30M", game.Game.gameplayView.totalYearsText.Value);
        Assert.Null(game.Game.cellControllerManager);
        Assert.Null(game.Game.apeControllerManager);
        // The finished ape leaves the chain's own slot, checked as null above, and is held by
        // FinishedWorld from then on.
        Assert.NotNull(game.Game.FinishedWorld.Ape);
        Assert.Null(game.Game.reptileControllerManager);
        Assert.Equal(320 * step, data.posX, 3);
        Assert.Equal(data.posX, game.Game.gameplayView.World_Object.Transform.LocalPosition.X, 4);
        // The sum is built stage by stage as the game ran, so float rounding allows agreement to
        // three decimals only.
        Assert.Equal(expectedX, data.posX, 3);

        // The chain is over: the ape stays, the years stand still and no years text says otherwise.
        var ape = game.Game.FinishedWorld.Ape!;
        int walked = ape.ApeClickCounter;
        Assert.True(game.Host.Click(game.Game.gameplayView.growButton));
        // These 120 frames are four seconds, looked at one by one because a text shown briefly
        // would be gone by the end.
        for (int frame = 0; frame < 120; frame++)
        {
            game.Host.Step();
            Assert.DoesNotContain(game.Host.RecordDrawList().OfKind(DrawItemKind.Text), t => t.Value?.EndsWith("M years", StringComparison.Ordinal) == true);
        }

        game.Host.RunFor(2f);
        Assert.Equal("30M", game.Game.gameplayView.totalYearsText.Value);
        Assert.Same(ape, game.Game.FinishedWorld.Ape);
        Assert.True(ape.GameObject.ActiveInHierarchy);
        Assert.Equal(walked, ape.ApeClickCounter);
    }

    [Fact]
    public void Presses_between_creatures_take_no_years_so_a_player_who_never_waits_still_ends_at_thirty_million()
    {
        var game = GameHarness.StartPlayable();
        game.Host.FrameTime = 1f / 30f;
        game.Host.RunFor(2f);
        var view = game.Game.gameplayView;
        var data = game.Database.gameData;

        int presses = 0;
        // The limit of 400 ends the loop if the chain gets stuck, and the flag check after it then
        // fails.
        while (data.apeController == 0 && presses < 400)
        {
            // A card with a continue button may come up between creatures. It takes no input at
            // first, so the test waits for it, then dismisses it before pressing grow again.
            if (view.ShownContinueButton is { } next)
            {
                Assert.True(game.Host.RunUntil(next.IsInteractable, 2f), "the card never took input");
                Assert.True(game.Host.Click(next));
                game.Host.RunFor(1f);
            }

            ChainPlay.Grow(game);
            presses++;
        }

        Assert.Equal(1, data.apeController);
        // More than 320 presses proves that some fell into a hand-over; without them the years
        // check below would show nothing new.
        Assert.True(presses > 320, $"every press was taken by a creature ({presses}), so no hand-over was pressed through");
        game.Host.RunFor(2f);
        Assert.Equal("30M", view.totalYearsText.Value);
    }

    private static bool IsGreen(Color color) => color.G > 0.5f && color.R < 0.5f;

    /// <summary>
    /// Gives the index in the cell's materials for a part. Three parts sit at slots of their own,
    /// and the others use their enum number.
    /// </summary>
    private static int CellSlot(CellControllerEnums part) => part switch
    {
        CellControllerEnums.NUCLEOLUS => 9,
        CellControllerEnums.CTOPLASM => 8,
        CellControllerEnums.CELL_MEMBRANE => 7,
        _ => (int)part,
    };

    /// <summary>
    /// Several presses may reveal the same material step by step, so the last of the first seven
    /// entries for a slot gives its cutoff.
    /// </summary>
    private static float CutoffAfterSeven(List<CellControllerClickCounter?> list, int slot)
        => list.Take(7).Last(e => CellSlot(e!.cellControllerEnum) == slot)!.progress;
}
