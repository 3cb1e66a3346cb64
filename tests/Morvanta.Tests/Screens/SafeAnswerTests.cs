/*
 * Checks that pressing Enter on a freshly opened question is harmless. Ask raises a question the
 * way a player would, and the tests then inspect the popup's focus and the sprites of its two
 * answers. Pressing Enter must close the popup and leave the app, the scene and the gems as they
 * were. A second test shows two questions in a row, because both use the same popup buttons and
 * the looks of the first could stay on the second.
 */
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.UI;
using Morvanta.Screens;
using Morvanta.Tests.Creatures;
using Morvanta.Tests.Services;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Screens;

/// <summary>Every Yes/No question of the game opens with the answer that changes nothing in the focus.</summary>
public sealed class SafeAnswerTests
{
    private const float SettleSeconds = 0.6f;

    /// <summary>Each question, and whether its Yes loses something (then No, not Yes, is the bright button).</summary>
    public static TheoryData<string, bool> Questions => new()
    {
        { "exit", true }, { "reset progress", true }, { "evolve again", false },
    };

    [Theory]
    [MemberData(nameof(Questions))]
    public void A_question_opens_with_no_focused_and_enter_keeps_everything(string question, bool destructive)
    {
        // Evolving again is offered only on a finished chain, so that question needs a save at
        // stage 8, while the others use a game started without one.
        var game = GameHarness.StartPlayable(question == "evolve again" ? Creatures.ChainPlay.StoreAtStage(8) : null);
        game.Host.RunFor(3f);
        // An arbitrary amount that serves as a marker: a reset or a new evolution would not be
        // expected to leave exactly 77 gems.
        game.Database.gameData.userGems = 77;
        Ask(game, question);
        PopupView popup = UIManager.GetScreen<PopupView>();
        KeyboardFocus focus = game.Host.ActiveScene.FindObjectOfType<KeyboardFocus>()!;

        Assert.True(popup.IsScreenActive());
        Assert.Same(popup.noButton, focus.Focused);
        Assert.True(focus.ring.GameObject.ActiveSelf, "the focus on No is not shown");
        // The bright sprite belongs to the harmless answer when Yes destroys something. For the
        // exit question Yes is therefore plain and No bright, and for evolving again it is the
        // other way round.
        Assert.Same(destructive ? popup.plainAnswerSprite : popup.mainAnswerSprite, Surface(popup.yesButton));
        Assert.Same(destructive ? popup.mainAnswerSprite : popup.plainAnswerSprite, Surface(popup.noButton));

        game.Host.PressKey(Key.Enter);
        game.Host.RunFor(SettleSeconds);

        Assert.False(popup.IsScreenActive());
        Assert.False(game.Host.Loop.HasQuit);
        // A wipe would go through the loading scene with index 0, so still being in scene 1 shows
        // that no reload has begun.
        Assert.Equal(1, game.Host.ActiveScene.BuildIndex);
        Assert.Equal(77, game.Gems());
    }

    /// <summary>The looks of one question do not stay on the next: a message after the exit question has a bright Yes again.</summary>
    [Fact]
    public void A_plain_question_after_a_destructive_one_has_the_bright_yes_again()
    {
        var game = GameHarness.StartPlayable();
        game.Host.RunFor(3f);
        Ask(game, "exit");
        // Escape answers No, which closes the exit question and frees the popup for the next one.
        game.Host.PressKey(Key.Escape);
        game.Host.RunFor(SettleSeconds);

        PopupView popup = UIManager.GetScreen<PopupView>();
        popup.DisplayConfirmPopup("Sure?", () => { });
        game.Host.RunFor(SettleSeconds);

        Assert.Same(popup.mainAnswerSprite, Surface(popup.yesButton));
        Assert.Same(popup.plainAnswerSprite, Surface(popup.noButton));
    }

    /// <summary>
    /// Each question is reached by its own route in the game and then given time to open. The reset
    /// button can be clicked only once the settings are open, so that case settles twice.
    /// </summary>
    private static void Ask(GameHarness game, string question)
    {
        switch (question)
        {
            case "exit":
                game.Host.PressBack();
                break;
            case "reset progress":
                UIManager.GetScreen<SettingView>().Display();
                game.Host.RunFor(SettleSeconds);
                Assert.True(game.Host.Click(game.Host.ActiveScene.FindObjectOfType<SettingsLinksRows>()!.resetProgressButton));
                break;
            case "evolve again":
                ChainPlay.ChooseEvolution(game, game.Game.gameplayView.finishedChainPanel.GetComponent<EvolveAgainOffer>()!);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(question), question, "no such question");
        }

        game.Host.RunFor(SettleSeconds);
    }

    /// <summary>
    /// Reads the sprite from the image on the button itself, which is the part that changes between
    /// bright and plain.
    /// </summary>
    private static object? Surface(Button answer) => answer.GetComponent<Image>()!.Sprite;
}
