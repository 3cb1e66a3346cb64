/*
 * Presses the back key in a running game and checks what it closes, asks or ends. Each test lets
 * the host run for a short while after a press, because screens open and close over time, and then
 * reads the screens' active state. GameplayView.exitFromGame is a class-wide flag that is set
 * while the exit question is open, so it is checked along with the popup.
 */
using Morvanta.Tests.Effects;
using Morvanta.Core;
using Morvanta.Screens;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Screens;

public sealed class BackKeyAcrossScreensTests
{
    [Fact]
    public void With_a_message_over_the_store_one_back_press_closes_both_and_asks_no_exit_question()
    {
        var game = GameHarness.StartPlayable();
        var store = UIManager.GetScreen<StoreView>();
        var popup = UIManager.GetScreen<PopupView>();
        store.Display();
        popup.DisplayPopup(Constants.APP_NAME, Constants.COMING_SOON, true);
        game.Host.Step();

        game.Host.PressBack();
        // Closing takes time: the store is still active 0.05 s after the press, and by 0.45 s both
        // screens must be gone.
        game.Host.RunFor(0.05f);
        Assert.True(store.IsScreenActive());
        game.Host.RunFor(0.4f);

        Assert.False(popup.IsScreenActive());
        Assert.False(store.IsScreenActive());
        Assert.False(GameplayView.exitFromGame);
    }

    [Fact]
    public void On_the_bare_hud_the_back_key_asks_the_exit_question_and_only_a_second_press_answers_no()
    {
        var game = GameHarness.StartPlayable();
        var popup = UIManager.GetScreen<PopupView>();

        game.Host.PressBack();
        game.Host.RunFor(0.3f);
        Assert.True(popup.IsScreenActive());
        Assert.Equal(Constants.EXIT_GAME, popup.detailText.Value);
        Assert.True(GameplayView.exitFromGame);

        game.Host.PressBack();
        game.Host.RunFor(0.5f);
        Assert.False(popup.IsScreenActive());
        Assert.False(game.Host.Loop.HasQuit);
        Assert.False(GameplayView.exitFromGame);
    }

    [Fact]
    public void Yes_on_the_exit_question_saves_the_game_and_quits()
    {
        var store = new ListingPreferenceStore();
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(2.5f);
        var popup = UIManager.GetScreen<PopupView>();
        var database = game.Database;
        game.Host.PressBack();
        game.Host.RunFor(0.3f);
        // Counted once the question is already open, so a save made earlier in the game cannot
        // satisfy the check after the quit.
        var saves = store.SaveCount;

        Assert.True(game.Host.Click(popup.yesButton));
        game.Host.RunFor(0.3f);

        Assert.True(game.Host.Loop.HasQuit);
        Assert.True(store.SaveCount > saves, "the quit saved the game");
        Assert.Equal(database.totalUserCells.GetStringForSave(), store.GetString(PreferenceKeys.UserTotalCell));
    }
}
