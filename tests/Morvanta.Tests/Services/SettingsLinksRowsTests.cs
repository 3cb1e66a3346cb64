/*
 * Taps through the link, page, rating and reset rows of the settings screen in a running game.
 * OpenSettings shows the screen and finds its SettingsLinksRows; the tests then press buttons with
 * ServicesPlay.Press, which also waits out the press effect. Which rows exist depends on the
 * configured addresses, so tests start the game either plain or with ConfiguredLinks.On. Rating,
 * reset and exit share a single PopupView, so what one question sets up must not leak into the
 * next.
 */
using Morvanta.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Services;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Services;

public sealed class SettingsLinksRowsTests
{
    [Fact]
    public void Without_configured_addresses_the_settings_offer_the_game_s_own_pages_and_no_link_that_opens_nowhere()
    {
        var game = GameHarness.StartPlayable();
        var rows = OpenSettings(game);

        // Rows without an address are null, not just hidden, so code using them has to check
        // first.
        Assert.Null(rows.supportButton);
        Assert.Null(rows.shareButton);
        Assert.Null(rows.rateButton);
        // LabelsUnder sorts, so this is ordinal order and not the order on screen.
        Assert.Equal(["Help", "Privacy", "Reset progress"], LabelsUnder(rows.Transform));

        game.Press(rows.privacyPolicyButton);
        var privacy = UIManager.GetScreen<PrivacyView>();
        Assert.True(privacy.IsScreenActive());
        Assert.Null(privacy.webPageButton);
        Assert.Contains("Nothing leaves your machine", LabelsUnder(privacy.contextRoot.Transform));
        game.Host.PressBack();
        // Going back also waits for a press effect, so the page closes only after this time.
        game.Host.RunFor(ServicesPlay.PressSettle);
        Assert.False(privacy.IsScreenActive());
        Assert.True(UIManager.GetScreen<SettingView>().IsScreenActive(), "back from a page returns to the settings");

        game.Press(rows.helpButton);
        string help = string.Join("\n", LabelsUnder(UIManager.GetScreen<HelpView>().contextRoot.Transform));
        // Each row of the control table must appear as its keys, a colon and its label. The keys
        // come from the current bindings, so the help page has to follow them.
        Assert.All(Morvanta.Controls.ControlTable.Rows, row => Assert.Contains(
            ControlListView.KeysText(row, Morvanta.Controls.KeyBindings.Current) + ": " + row.Label, help, StringComparison.Ordinal));
        // Checked last, so it covers both pages visited above.
        Assert.Empty(((RecordingUrlOpener)game.Platform.UrlOpener).Opened);
    }

    [Fact]
    public void With_configured_addresses_the_rows_mail_support_and_share_and_each_page_opens_its_web_version()
    {
        var game = GameHarness.StartPlayable(platform: ConfiguredLinks.On);
        var rows = OpenSettings(game);

        game.Press(rows.supportButton!);
        game.Press(rows.shareButton!);
        game.Press(rows.privacyPolicyButton);
        game.Press(UIManager.GetScreen<PrivacyView>().webPageButton!);
        // Leaves the page for the settings, whose help row is tapped next.
        UIManager.GetScreen<PrivacyView>().Hide();
        game.Press(rows.helpButton);
        game.Press(UIManager.GetScreen<HelpView>().webPageButton!);

        var opened = ((RecordingUrlOpener)game.Platform.UrlOpener).Opened;
        // Six taps give three opened addresses: the mail and the two web pages. Sharing goes to
        // the share sheet, and the two page rows open screens inside the game.
        Assert.Equal(3, opened.Count);
        Assert.StartsWith("mailto:" + ConfiguredLinks.Addresses.SupportMail + "?subject=", opened[0], StringComparison.Ordinal);
        Assert.Equal([ConfiguredLinks.Addresses.PrivacyPolicy, ConfiguredLinks.Addresses.Help], opened.Skip(1));
        Assert.Single(((ClipboardShareSheet)game.Platform.ShareSheet).Shares);
    }

    [Fact]
    public void A_row_acts_only_after_its_press_effect_and_the_rows_are_unwired_while_the_screen_is_hidden()
    {
        var game = GameHarness.StartPlayable(platform: ConfiguredLinks.On);
        var rows = OpenSettings(game);
        // The list is fetched once and read again after the click, so it must be the one the
        // opener adds to.
        var opened = ((RecordingUrlOpener)game.Platform.UrlOpener).Opened;

        // Clicks through the host, because Press would run the 0.25 s and hide the moment before
        // the action.
        Assert.True(game.Host.Click(rows.supportButton!));
        Assert.Empty(opened);
        game.Host.RunFor(ServicesPlay.PressSettle);
        Assert.Single(opened);

        UIManager.GetScreen<SettingView>().Hide();
        // Display wires the rows, so listeners left behind by Hide would make a later tap act more
        // than once.
        Assert.Equal(0, rows.supportButton!.OnClick.ListenerCount);
    }

    [Fact]
    public void Rating_yes_then_five_stars_opens_the_review_page()
    {
        var game = GameHarness.StartPlayable(platform: ConfiguredLinks.On);
        var rows = OpenSettings(game);
        var popup = UIManager.GetScreen<PopupView>();

        game.Press(rows.rateButton!);
        Assert.True(popup.ratePopup.ActiveSelf);
        // Yes only leads on to the star question; the store page opens after the second button.
        game.Press(popup.rateYesButton);
        game.Press(popup.fiveStarYesButton);

        Assert.False(popup.IsScreenActive());
        Assert.Equal([ConfiguredLinks.Addresses.StorePage], ((RecordingUrlOpener)game.Platform.UrlOpener).Opened);
    }

    [Fact]
    public void Reset_asks_first_and_no_keeps_the_game()
    {
        var game = GameHarness.StartPlayable();
        // A recognizable count: finding 77 again after No shows that nothing was reset.
        game.Database.gameData.userGems = 77;
        var rows = OpenSettings(game);
        var popup = UIManager.GetScreen<PopupView>();

        game.Press(rows.resetProgressButton);
        Assert.Equal(SettingsLinksRows.ResetQuestion, popup.detailText.Value);
        Assert.True(popup.yesButton.GameObject.ActiveSelf);
        game.Press(popup.noButton);

        Assert.False(popup.IsScreenActive());
        Assert.Equal(77, game.Gems());
        Assert.Equal(1, game.Host.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Reset_confirmed_wipes_the_store_and_boots_a_fresh_game()
    {
        var game = GameHarness.StartPlayable();
        game.Database.gameData.userGems = 77;
        // Saves the 77 to the store. Held only in memory it would vanish with the restart, and the
        // test would pass without any wipe.
        game.Game.SaveData();
        var rows = OpenSettings(game);
        var popup = UIManager.GetScreen<PopupView>();

        game.Press(rows.resetProgressButton);
        game.Press(popup.yesButton);
        // The new game takes time to boot, so its gems can be read only once it is playable.
        game.RunUntilPlayable();

        Assert.Equal(Constants.DEFAULT_DIAMONDS, game.Gems());
    }

    [Fact]
    public void After_a_reset_question_the_exit_question_still_quits_with_yes()
    {
        var game = GameHarness.StartPlayable();
        var rows = OpenSettings(game);
        var popup = UIManager.GetScreen<PopupView>();
        game.Press(rows.resetProgressButton);
        // Declining must also drop the reset action, as the next question uses the same Yes
        // button.
        game.Press(popup.noButton);

        // Sets the static flag and opens the popup directly, which raises the exit question
        // without going through the gameplay screen.
        GameplayView.exitFromGame = true;
        popup.DisplayPopup(Constants.APP_NAME, Constants.EXIT_GAME, false);
        game.Press(popup.yesButton);

        // Either state will do, since the quit may be requested but not yet carried out when the
        // press has settled.
        Assert.True(game.Host.Loop.HasQuit || game.Host.Loop.App.QuitRequested);
    }

    /// <summary>
    /// Sorted by ordinal value, so comparisons depend neither on the order of the objects nor on
    /// the culture.
    /// </summary>
    private static List<string> LabelsUnder(Transform root)
    {
        var texts = new List<Text>();
        root.GameObject.GetComponentsInChildren(texts);
        return [.. texts.Select(t => t.Value).Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// The step lets the shown screen run a frame before its rows are looked up in the scene.
    /// </summary>
    private static SettingsLinksRows OpenSettings(GameHarness game)
    {
        UIManager.GetScreen<SettingView>().Display();
        game.Host.Step();
        return GameObject.FindObjectOfType<SettingsLinksRows>()!;
    }
}
