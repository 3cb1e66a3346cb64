using Morvanta.Creatures;
using Morvanta.Economy;
using Morvanta.Engine;
using Morvanta.Screens;
using Morvanta.Tests.Creatures;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Hud;

public sealed class CompletionCardTests
{
    private const float SlideSeconds = 1.2f;

    public enum Way
    {
        Button,
        BackKey,
        Space,
    }

    [Theory]
    [InlineData(Way.Button)]
    [InlineData(Way.BackKey)]
    [InlineData(Way.Space)]
    public void The_230th_grow_shows_the_water_card_and_continue_brings_the_hud_back_for_the_reptile(Way way)
    {
        GameHarness game = AtLastFighterFishPress();

        ChainPlay.Grow(game);
        game.Host.RunFor(3.5f + SlideSeconds);

        GameplayView view = game.Game.gameplayView;
        Assert.NotNull(game.Game.reptileControllerManager);
        AssertCardAndPanelsOut(view);

        Continue(game, way);

        AssertPanelsIn(view);
        Assert.False(UIManager.GetScreen<PopupView>().IsScreenActive());
        AssertTheReptileTakesAGrow(game);
        game.Host.Quit();
    }

    [Fact]
    public void A_restart_at_230_grows_shows_the_card_again_and_continue_works_again()
    {
        GameHarness game = AtLastFighterFishPress();
        ChainPlay.Grow(game);
        game.Host.RunFor(3.5f + SlideSeconds);
        Continue(game, Way.Button);

        game = game.Restart();
        game.Host.RunFor(2.6f);

        GameplayView view = game.Game.gameplayView;
        AssertCardAndPanelsOut(view);
        Continue(game, Way.Button);
        AssertPanelsIn(view);
        AssertTheReptileTakesAGrow(game);
        game.Host.Quit();
    }

    [Fact]
    public void Continue_pressed_while_the_panels_still_slide_out_leaves_them_in()
    {
        using var game = HudGame.Start(stagesDone: 6, grows: 230);
        GameplayView view = game.View;
        Assert.True(view.gameCompleteObject.ActiveSelf);

        game.Host.RunFor(0.2f);
        Continue(game.Harness, Way.Button);

        AssertPanelsIn(view);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_every_stage_done_the_evolution_card_shows_and_continue_slides_the_hud_in(bool afterTheApe)
    {
        GameHarness game;
        if (afterTheApe)
        {
            var store = ChainPlay.StoreAtStage(7);
            store.SetInt(ApeAnimation.ClickCounterKey, 39);
            game = GameHarness.StartPlayable(store);
            game.Host.RunFor(2.6f);
            ChainPlay.Grow(game);
            game.Host.RunFor(4.5f);
            AssertPanelsIn(game.Game.gameplayView);
        }
        else
        {
            game = GameHarness.StartPlayable(ChainPlay.StoreAtStage(8));
            game.Host.RunFor(2.6f);
            Assert.Equal(500f, game.Game.gameplayView.topPanel.AnchoredPosition.Y, 1);
        }

        GameplayView view = game.Game.gameplayView;
        Assert.True(view.evolutionCompleteObject.ActiveSelf);
        Assert.False(view.gameCompleteObject.ActiveSelf);
        Assert.True(ChainPlay.Shows(game, "EVOLUTION COMPLETE"));

        Continue(game, Way.Space);

        Assert.False(view.evolutionCompleteObject.ActiveSelf);
        AssertPanelsIn(view);
        Assert.True(game.Host.Click(view.cellGenerationButton));
        game.Host.Quit();
    }

    [Fact]
    public void Space_grows_while_no_card_shows_and_the_back_key_still_asks_the_exit_question()
    {
        using var game = HudGame.Start(stagesDone: 6, grows: 231);
        Assert.Null(game.View.ShownContinueButton);
        int before = game.View.cellValidation.cellLevelNumber;

        game.Host.PressKey(Key.Space);
        game.Host.RunFor(0.3f);
        Assert.Equal(before + 1, game.View.cellValidation.cellLevelNumber);

        game.Host.RunFor(4f);
        game.Host.PressBack();
        Assert.True(UIManager.GetScreen<PopupView>().IsScreenActive());
    }

    private static GameHarness AtLastFighterFishPress()
    {
        var store = ChainPlay.StoreAtStage(5);
        store.SetInt(FighterFish_to_ReptileAnimation.ClickCounterKey, 49);
        store.SetInt(BaseValidation.CellDataPrefix + "-CellLevelNumber", 229);
        GameHarness game = GameHarness.StartPlayable(store);
        game.Host.RunFor(2.6f);
        return game;
    }

    private static void Continue(GameHarness game, Way way)
    {
        GameplayView view = game.Game.gameplayView;
        Button shown = view.ShownContinueButton ?? throw new InvalidOperationException("no completion card shows");
        switch (way)
        {
            case Way.Button:
                Assert.True(game.Host.Click(shown));
                break;
            case Way.BackKey:
                game.Host.PressBack();
                break;
            case Way.Space:
                game.Host.PressKey(Key.Space);
                break;
        }

        game.Host.RunFor(0.25f);
        Assert.Null(view.ShownContinueButton);
        game.Host.RunFor(SlideSeconds);
    }

    private static void AssertCardAndPanelsOut(GameplayView view)
    {
        Assert.True(view.gameCompleteObject.ActiveSelf);
        Assert.Same(view.gameCompleteContinueButton, view.ShownContinueButton);
        Assert.Equal(500f, view.topPanel.AnchoredPosition.Y, 1);
        Assert.Equal(-900f, view.bottomPanel.AnchoredPosition.Y, 1);
        Assert.Equal(300f, view.rightPanel.AnchoredPosition.X, 1);
        Assert.Equal(-300f, view.leftPanel.AnchoredPosition.X, 1);
    }

    private static void AssertPanelsIn(GameplayView view)
    {
        Assert.Equal(0f, view.topPanel.AnchoredPosition.Y, 1);
        Assert.Equal(0f, view.bottomPanel.AnchoredPosition.Y, 1);
        Assert.Equal(0f, view.rightPanel.AnchoredPosition.X, 1);
        Assert.Equal(0f, view.leftPanel.AnchoredPosition.X, 1);
        var centre = view.growButton.GameObject.RectTransform!.CanvasRect.Center;
        Assert.InRange(centre.Y, 0f, 1920f);
    }

    private static void AssertTheReptileTakesAGrow(GameHarness game)
    {
        ReptileAnimation reptile = game.Game.reptileControllerManager!;
        int presses = reptile.ReptileClickCounter;
        ChainPlay.Grow(game);
        Assert.Equal(presses + 1, reptile.ReptileClickCounter);
        Assert.False(game.Game.gameplayView.gameCompleteObject.ActiveSelf);
    }
}
