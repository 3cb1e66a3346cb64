/*
 * Drives the link, share, rate and reset rows of the settings screen through real button presses.
 * OpenSettings shows the screen and finds the rows; Press then clicks a button and runs the host
 * until the press effect is over and the action has run. Results are read from the recording
 * platform, from the shared popup or from the game data. The reset tests follow the popup further,
 * through No, through Yes into a new boot, and into a later exit question.
 */
using Morvanta.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Services;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Services;

public sealed class SettingsLinksRowsTests
{
    [Fact]
    public void The_rows_open_the_privacy_help_and_support_addresses_and_share_from_the_settings_screen()
    {
        var game = GameHarness.StartPlayable();
        var rows = OpenSettings(game);

        game.Press(rows.privacyPolicyButton);
        game.Press(rows.helpButton);
        game.Press(rows.supportButton);
        game.Press(rows.shareButton);

        var opened = ((RecordingUrlOpener)game.Platform.UrlOpener).Opened;
        // Four rows were pressed but only three addresses are expected, because sharing goes to
        // the share sheet and not to the opener.
        Assert.Equal(3, opened.Count);
        Assert.Equal(Constants.PRIVACY_POLICY, opened[0]);
        Assert.Equal(Constants.HELP_URL, opened[1]);
        Assert.StartsWith("mailto:" + Constants.SUPPORT_MAIL + "?subject=", opened[2], StringComparison.Ordinal);
        Assert.Single(((ClipboardShareSheet)game.Platform.ShareSheet).Shares);
        Assert.True(NativeSharing.notice!.IsShowing);
    }

    [Fact]
    public void A_row_acts_only_after_its_press_effect_and_the_rows_are_unwired_while_the_screen_is_hidden()
    {
        var game = GameHarness.StartPlayable();
        var rows = OpenSettings(game);
        var opened = ((RecordingUrlOpener)game.Platform.UrlOpener).Opened;

        // Uses a bare click because Press would also run the effect, which would hide the moment
        // when the tap is taken but nothing has opened yet.
        Assert.True(game.Host.Click(rows.helpButton));
        Assert.Empty(opened);
        game.Host.RunFor(ServicesPlay.PressSettle);
        Assert.Single(opened);

        UIManager.GetScreen<SettingView>().Hide();
        // A listener left behind could make the row act twice once the screen is shown again.
        Assert.Equal(0, rows.helpButton.OnClick.ListenerCount);
    }

    [Fact]
    public void Rating_yes_then_five_stars_opens_the_review_page()
    {
        var game = GameHarness.StartPlayable();
        var rows = OpenSettings(game);
        var popup = UIManager.GetScreen<PopupView>();

        // The rate question and the star question are two steps of the same popup, so each press
        // has to finish before the next button can be used.
        game.Press(rows.rateButton);
        Assert.True(popup.ratePopup.ActiveSelf);
        game.Press(popup.rateYesButton);
        game.Press(popup.fiveStarYesButton);

        Assert.False(popup.IsScreenActive());
        Assert.Equal([Constants.APPLICATION_URL_ANDROID], ((RecordingUrlOpener)game.Platform.UrlOpener).Opened);
    }

    [Fact]
    public void Reset_asks_first_and_no_keeps_the_game()
    {
        var game = GameHarness.StartPlayable();
        game.Database.gameData.userGems = 77;
        var rows = OpenSettings(game);
        var popup = UIManager.GetScreen<PopupView>();

        game.Press(rows.resetProgressButton);
        Assert.Equal(SettingsLinksRows.ResetQuestion, popup.detailText.Value);
        Assert.True(popup.yesButton.GameObject.ActiveSelf);
        game.Press(popup.noButton);

        Assert.False(popup.IsScreenActive());
        Assert.Equal(77, game.Gems());
        // Scene 1 still being active shows that answering No did not send the game back through
        // its boot.
        Assert.Equal(1, game.Host.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Reset_confirmed_wipes_the_store_and_boots_a_fresh_game()
    {
        var game = GameHarness.StartPlayable();
        game.Database.gameData.userGems = 77;
        // Saving first puts the 77 gems into the store, so the reset has stored progress to wipe
        // and not just values in memory.
        game.Game.SaveData();
        var rows = OpenSettings(game);
        var popup = UIManager.GetScreen<PopupView>();

        game.Press(rows.resetProgressButton);
        game.Press(popup.yesButton);
        // The reset leads through a new boot, so the gems may be read only once the fresh game is
        // playable.
        game.RunUntilPlayable();

        Assert.Equal(Constants.DEFAULT_DIAMONDS, game.Gems());
    }

    [Fact]
    public void After_a_reset_question_the_exit_question_still_quits_with_yes()
    {
        var game = GameHarness.StartPlayable();
        var rows = OpenSettings(game);
        var popup = UIManager.GetScreen<PopupView>();
        // Both questions use the same popup and Yes button. Asking and declining the reset first
        // would expose a reset action left attached to that button.
        game.Press(rows.resetProgressButton);
        game.Press(popup.noButton);

        // The flag is static and has to be set before the popup is shown, since it marks the
        // coming question as the one about leaving.
        GameplayView.exitFromGame = true;
        popup.DisplayPopup(Constants.APP_NAME, Constants.EXIT_GAME, false);
        game.Press(popup.yesButton);

        // Either state counts, because the quit may still be only requested or may already have
        // been carried out when Press returns.
        Assert.True(game.Host.Loop.HasQuit || game.Host.Loop.App.QuitRequested);
    }

    /// <summary>
    /// The step after Display gives the screen a frame to come up before its rows are searched for
    /// and pressed.
    /// </summary>
    private static SettingsLinksRows OpenSettings(GameHarness game)
    {
        UIManager.GetScreen<SettingView>().Display();
        game.Host.Step();
        return GameObject.FindObjectOfType<SettingsLinksRows>()!;
    }
}
