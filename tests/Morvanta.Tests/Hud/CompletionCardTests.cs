/*
 * Checks the cards that end the water stages and the whole evolution: when they appear, which
 * inputs dismiss them, and that the HUD panels slide out and back. Most tests put a store one
 * press short of a stage's end, start a GameHarness on it, grow once and wait for the card.
 * Continue then dismisses the card by button, back key or Enter and waits for the panels, and the
 * AssertPanels helpers compare their resting positions. ShownContinueButton is the common signal:
 * it is null while no card shows.
 */
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Economy;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.UI;
using Morvanta.Screens;
using Morvanta.Tests.Creatures;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Hud;

public sealed class CompletionCardTests
{
    /// <summary>
    /// Time allowed for the panels to finish sliding in either direction before their positions are
    /// compared.
    /// </summary>
    private const float SlideSeconds = 1.2f;

    public enum Way
    {
        Button,
        BackKey,
        Enter,
    }

    [Theory]
    [InlineData(Way.Button)]
    [InlineData(Way.BackKey)]
    [InlineData(Way.Enter)]
    public void The_230th_grow_shows_the_water_card_and_continue_brings_the_hud_back_for_the_reptile(Way way)
    {
        GameHarness game = AtLastFighterFishPress();

        ChainPlay.Grow(game);
        // The hand-over comes some seconds after the last press, so the wait covers that delay and
        // then the slide of the panels.
        game.Host.RunFor(3.5f + SlideSeconds);

        GameplayView view = game.Game.gameplayView;
        // The reptile must already exist behind the card, or there would be nothing to play once
        // the card is dismissed.
        Assert.NotNull(game.Game.reptileControllerManager);
        AssertCardAndPanelsOut(view);

        Continue(game, way);

        AssertPanelsIn(view);
        Assert.False(UIManager.GetScreen<PopupView>().IsScreenActive());
        AssertTheReptileTakesAGrow(game);
        game.Host.Quit();
    }

    /// <summary>The card belongs to the hand-over itself: a player who pressed during hand-overs has another grow count.</summary>
    [Theory]
    [InlineData(150)]
    [InlineData(400)]
    public void The_water_card_shows_on_the_hand_over_to_land_whatever_the_grow_count(int growsBefore)
    {
        // With 150 the press makes grow 151 and with 400 it makes 401; neither is 230, yet the
        // card must show, so it cannot hang on the total.
        GameHarness game = AtLastFighterFishPress(growsBefore);

        ChainPlay.Grow(game);
        game.Host.RunFor(3.5f + SlideSeconds);

        AssertCardAndPanelsOut(game.Game.gameplayView);
        game.Host.Quit();
    }

    [Fact]
    public void A_restart_after_the_water_card_shows_no_card_and_the_reptile_plays_on()
    {
        GameHarness game = AtLastFighterFishPress();
        ChainPlay.Grow(game);
        game.Host.RunFor(3.5f + SlideSeconds);
        Continue(game, Way.Button);

        // Restart returns a new harness, so the variable is replaced and the view is fetched again
        // below.
        game = game.Restart();
        game.Host.RunFor(2.6f);

        GameplayView view = game.Game.gameplayView;
        Assert.Null(view.ShownContinueButton);
        AssertPanelsIn(view);
        AssertTheReptileTakesAGrow(game);
        game.Host.Quit();
    }

    [Fact]
    public void Continue_pressed_while_the_panels_still_slide_out_leaves_them_in()
    {
        GameHarness game = AtLastFighterFishPress();
        ChainPlay.Grow(game);
        GameplayView view = game.Game.gameplayView;
        // Stops as soon as the card appears, while the panels are still moving, instead of waiting
        // for the slide to end.
        Assert.True(game.Host.RunUntil(() => view.ShownContinueButton is not null, 5f));

        // The card refuses input until it has settled; the extra 0.05 s steps just past that
        // moment.
        game.Host.RunFor(CompletionCard.SettleSeconds + 0.05f);
        Continue(game, Way.Button);

        // If the slide out were left running against the slide in, the panels could end off
        // screen, and this check would catch it.
        AssertPanelsIn(view);
        game.Host.Quit();
    }

    /// <summary>A key held, repeated or pressed as the card appears, or a tap then, leaves the card up; a later one continues.</summary>
    [Theory]
    [InlineData(Way.Button)]
    [InlineData(Way.BackKey)]
    [InlineData(Way.Enter)]
    public void Only_an_input_given_after_the_card_appeared_dismisses_it(Way way)
    {
        GameHarness game = AtLastFighterFishPress();
        ChainPlay.Grow(game);
        GameplayView view = game.Game.gameplayView;
        Assert.True(game.Host.RunUntil(() => view.ShownContinueButton is not null, 5f));

        int given = 0;
        // Gives the input again every 0.05 s for as long as the button refuses, and after each one
        // checks that the same card is still up.
        while (!view.gameCompleteContinueButton.IsInteractable())
        {
            Give(game, way, view.gameCompleteContinueButton);
            game.Host.RunFor(0.05f);
            given++;
            Assert.Same(view.gameCompleteContinueButton, view.ShownContinueButton);
        }

        // Guards against an empty test: if the card took input at once, the loop would not run and
        // nothing would have been proved. Five inputs mean at least 0.25 s of refusal.
        Assert.True(given >= 5, $"only {given} inputs fell in the card's first moments");
        Continue(game, way);
        AssertPanelsIn(view);
        game.Host.Quit();
    }

    /// <summary>
    /// Space is the grow key: a player growing with it, or holding Enter across the card's appearance (a repeat the
    /// backend reports as a press), leaves the card up for good; Enter given after it settled presses its Continue.
    /// </summary>
    [Fact]
    public void Space_and_a_key_held_since_before_the_card_leave_it_up_and_enter_then_continues()
    {
        GameHarness game = AtLastFighterFishPress();
        // The key goes down before the card exists and stays down, so the Enter presses in the
        // loop count as repeats of a held key and not as new ones.
        game.Host.Loop.Input.Feed.SetKey(Key.Enter, held: true);
        ChainPlay.Grow(game);
        GameplayView view = game.Game.gameplayView;
        Assert.True(game.Host.RunUntil(() => view.ShownContinueButton is not null, 5f));
        // Read once the card is up, so it includes the grow that brought the card and serves as
        // the baseline for Space growing nothing more.
        int grows = view.cellValidation.cellLevelNumber;

        // Forty rounds of 0.1 s last at least 4 s, well beyond the settling time, so it is the
        // held key and not the settling that keeps the card up.
        for (int i = 0; i < 40; i++)
        {
            game.Host.PressKey(Key.Space);
            game.Host.PressKey(Key.Enter);
            game.Host.RunFor(0.1f);
        }

        Assert.Same(view.gameCompleteContinueButton, view.ShownContinueButton);
        Assert.Equal(grows, view.cellValidation.cellLevelNumber);

        // The release needs a step of its own to be seen; without it the next Enter would still
        // belong to the held key.
        game.Host.Loop.Input.Feed.SetKey(Key.Enter, held: false);
        game.Host.Step();
        Continue(game, Way.Enter);
        AssertPanelsIn(view);
        game.Host.Quit();
    }

    [Fact]
    public void The_apes_last_press_shows_the_evolution_card_once_and_the_ape_stays_for_good()
    {
        // Stage 7 is the ape, and a counter of 39 makes the next grow its fortieth and last, which
        // the count of 40 after the restart confirms.
        var store = ChainPlay.StoreAtStage(7);
        store.SetInt(ApeAnimation.ClickCounterKey, 39);
        GameHarness game = GameHarness.StartPlayable(store);
        game.Host.RunFor(2.6f);
        ChainPlay.Grow(game);
        game.Host.RunFor(4.5f);

        GameplayView view = game.Game.gameplayView;
        AssertPanelsOut(view);
        Assert.True(view.evolutionCompleteObject.ActiveSelf);
        // The two cards are separate objects, and the ape's end must not bring up the water card
        // as well.
        Assert.False(view.gameCompleteObject.ActiveSelf);
        Assert.True(ChainPlay.Shows(game, "EVOLUTION COMPLETE"));
        Assert.False(ChainPlay.Shows(game, Constants.NAME_CREATURE_APE_COMPLETE), "the completion text gives way to the card");
        Assert.True(game.Game.FinishedWorld.Ape!.GameObject.ActiveInHierarchy, "the ape left the world");

        Continue(game, Way.Enter);
        Assert.False(view.evolutionCompleteObject.ActiveSelf);
        AssertPanelsIn(view);
        // A click that lands proves the HUD is usable again and not merely back in place.
        Assert.True(game.Host.Click(view.cellGenerationButton));

        game = game.Restart();
        game.Host.RunFor(2.6f);
        view = game.Game.gameplayView;
        Assert.Null(view.ShownContinueButton);
        AssertPanelsIn(view);
        // The count survives the restart at 40, so the finished ape is restored as it was and the
        // card does not come a second time.
        Assert.Equal(40, game.Game.FinishedWorld.Ape!.ApeClickCounter);
        Assert.True(game.Game.FinishedWorld.Ape.GameObject.ActiveInHierarchy);
        game.Host.Quit();
    }

    [Fact]
    public void Space_grows_while_no_card_shows_and_the_back_key_still_asks_the_exit_question()
    {
        // Six stages done and 231 grows put the game past the hand-over to land, where no card is
        // due.
        using var game = HudGame.Start(stagesDone: 6, grows: 231);
        Assert.Null(game.View.ShownContinueButton);
        int before = game.View.cellValidation.cellLevelNumber;

        game.Host.PressKey(Key.Space);
        game.Host.RunFor(0.3f);
        Assert.Equal(before + 1, game.View.cellValidation.cellLevelNumber);

        game.Host.RunFor(4f);
        game.Host.PressBack();
        // With no card to dismiss, the back key falls through to the exit popup; the first test
        // checks that dismissing a card does not open it.
        Assert.True(UIManager.GetScreen<PopupView>().IsScreenActive());
    }

    /// <summary>
    /// Builds a game one press short of the hand-over to land: fighter fish in play with 49
    /// presses, and by default 229 grows so that the next is the 230th. The 2.6 s run lets the
    /// start finish before a test presses anything.
    /// </summary>
    private static GameHarness AtLastFighterFishPress(int growsBefore = 229)
    {
        var store = ChainPlay.StoreAtStage(5);
        store.SetInt(FighterFish_to_ReptileAnimation.ClickCounterKey, 49);
        store.SetInt(BaseValidation.CellDataPrefix + "-CellLevelNumber", growsBefore);
        GameHarness game = GameHarness.StartPlayable(store);
        game.Host.RunFor(2.6f);
        return game;
    }

    /// <summary>
    /// Dismisses the shown card and returns when the panels have had time to slide in. It throws
    /// when no card shows, so a missing card fails with a clear message and not as a null button.
    /// </summary>
    private static void Continue(GameHarness game, Way way)
    {
        GameplayView view = game.Game.gameplayView;
        Button shown = view.ShownContinueButton ?? throw new InvalidOperationException("no completion card shows");
        Give(game, way, shown);

        // The card must be gone within 0.25 s, well before the panels have arrived.
        game.Host.RunFor(0.25f);
        Assert.Null(view.ShownContinueButton);
        game.Host.RunFor(SlideSeconds);
    }

    /// <summary>
    /// Sends one input and ignores whether it was taken, because the settling test uses it for
    /// inputs that are meant to be refused.
    /// </summary>
    private static void Give(GameHarness game, Way way, Button shown)
    {
        switch (way)
        {
            case Way.Button:
                game.Host.Click(shown);
                break;
            case Way.BackKey:
                game.Host.PressBack();
                break;
            case Way.Enter:
                game.Host.PressKey(Key.Enter);
                break;
        }
    }

    private static void AssertCardAndPanelsOut(GameplayView view)
    {
        Assert.True(view.gameCompleteObject.ActiveSelf);
        Assert.Same(view.gameCompleteContinueButton, view.ShownContinueButton);
        AssertPanelsOut(view);
    }

    /// <summary>
    /// The panels leave by their own edges: top up by 500, bottom down by 900, right and left
    /// outwards by 300. Positions are compared to one decimal, which absorbs rounding at the end of
    /// a tween.
    /// </summary>
    private static void AssertPanelsOut(GameplayView view)
    {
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
        // Anchored positions are relative, so the grow button's centre is also checked on the
        // canvas itself, where it must lie within the 1920 units of height.
        var centre = view.growButton.GameObject.RectTransform!.CanvasRect.Center;
        Assert.InRange(centre.Y, 0f, 1920f);
    }

    /// <summary>
    /// Proves that play goes on by pressing grow once and expecting the reptile's own counter to
    /// rise by one, with no water card coming back.
    /// </summary>
    private static void AssertTheReptileTakesAGrow(GameHarness game)
    {
        ReptileAnimation reptile = game.Game.reptileControllerManager!;
        int presses = reptile.ReptileClickCounter;
        ChainPlay.Grow(game);
        Assert.Equal(presses + 1, reptile.ReptileClickCounter);
        Assert.False(game.Game.gameplayView.gameCompleteObject.ActiveSelf);
    }
}
