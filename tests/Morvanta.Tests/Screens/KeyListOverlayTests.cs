using Morvanta.Content.Pages;
using Morvanta.Controls;
using Morvanta.Core;
using Morvanta.Engine.PlayerInput;
using Morvanta.Screens;
using Morvanta.Services;
using Morvanta.Session.Saving;
using UIScreenManager;

namespace Morvanta.Tests.Screens;

/// <summary>The key list over any screen (F1, ?, the pad's Select), and the save-now key.</summary>
public sealed class KeyListOverlayTests
{
    public static TheoryData<string, string> Openings => new()
    {
        { "F1", "hud" }, { "?", "hud" }, { "Select", "hud" }, { "F1", "settings" }, { "?", "store" }, { "Select", "journal" },
    };

    /// <summary>
    /// Opened over a screen, the list covers it (the focus frames its close button); the back key then closes the list
    /// alone, and the screen under it stays.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openings))]
    public void The_key_list_opens_over_any_screen_and_the_back_key_closes_it_alone(string with, string over)
    {
        var play = ControlsFixture.Start();
        play.PlugPad();
        BaseScreen? under = over switch
        {
            "hud" => null,
            "settings" => ControlsFixture.Settings,
            "store" => UIManager.GetScreen<StoreView>(),
            _ => UIManager.GetScreen<EvolutionJournalView>(),
        };
        under?.Display();
        play.Game.Host.RunFor(ControlsFixture.SettleSeconds);

        Action open = with switch
        {
            "F1" => () => play.Key(Key.F1),
            "?" => () => play.Chord(Key.RightShift, Key.Slash),
            _ => () => play.Pad(PadButton.Select),
        };
        open();
        Assert.True(play.Overlay.IsOpen, $"{with} did not open the key list over the {over}");
        Assert.Same(play.Overlay, ButtonReach.TopCover());
        Assert.Equal(play.Overlay.closeButton, play.Focus.Focused);

        play.Key(Key.Escape);
        Assert.False(play.Overlay.IsOpen);
        Assert.True(under?.IsScreenActive() ?? play.Game.Game.gameplayView.contextRoot.ActiveInHierarchy, $"the back key closed the {over} too");
        Assert.False(UIManager.GetScreen<PopupView>().IsScreenActive(), "the back key also asked to quit");
    }

    /// <summary>The overlay's own key closes it, and Enter presses its close button; neither reaches the HUD below.</summary>
    [Fact]
    public void The_key_list_key_and_its_close_button_hide_it_without_acting_below()
    {
        var play = ControlsFixture.Start();
        long grows = play.Game.Game.playRecord!.Statistics.Grows;
        play.Key(Key.F1);
        play.Key(Key.Space);
        Assert.Equal(grows, play.Game.Game.playRecord.Statistics.Grows);
        play.Key(Key.F1);
        Assert.False(play.Overlay.IsOpen);

        play.Key(Key.F1);
        play.Key(Key.Enter);
        Assert.False(play.Overlay.IsOpen);
        Assert.False(ControlsFixture.Settings.IsScreenActive());
    }

    /// <summary>The overlay and the help page read the bindings as they are now, after a rebinding too.</summary>
    [Fact]
    public void The_key_list_and_the_help_page_show_the_keys_as_bound_now()
    {
        var play = ControlsFixture.Start();
        Assert.Null(KeyBindings.Current.Rebind(ControlAction.Grow, new KeyChord(Key.G)));
        play.Key(Key.F1);
        Assert.Equal("G", ControlsFixture.Row(play.Overlay.list, ControlAction.Grow).Keys.Value);
        Assert.Equal("F1 / ?", ControlsFixture.Row(play.Overlay.list, ControlAction.KeyList).Keys.Value);
        Assert.False(play.Overlay.list.padHeading.ActiveSelf);
        play.Key(Key.F1);

        var help = UIManager.GetScreen<HelpView>();
        help.Display();
        play.Game.Host.RunFor(ControlsFixture.SettleSeconds);
        Assert.Contains("G: Grow (pad: X)", help.keysText.Value, StringComparison.Ordinal);
        Assert.Equal(HelpPage.KeysText(), help.keysText.Value);
    }

    public static TheoryData<string> CtrlSTimings => new() { "held", "let go on the frame S arrives" };

    /// <summary>
    /// Ctrl+S writes the game to the store at once and says so, also typed so fast that Ctrl is already up on the frame
    /// S arrives; S alone still opens the store, Ctrl+S does not.
    /// </summary>
    [Theory]
    [MemberData(nameof(CtrlSTimings))]
    public void Ctrl_S_saves_now_and_says_so(string ctrl)
    {
        var play = ControlsFixture.Start();
        play.Game.Game.gameDatabase.Wallet.Set(new IdleCurrency(123456d));
        if (ctrl == "held")
        {
            play.Chord(Key.LeftControl, Key.S);
        }
        else
        {
            InputFeed feed = play.Game.Host.Loop.Input.Feed;
            feed.SetKey(Key.LeftControl, held: true);
            play.Game.Host.Step();
            feed.SetKey(Key.LeftControl, held: false);
            feed.PressKey(Key.S);
            play.Game.Host.RunFor(ControlsFixture.SettleSeconds);
        }

        Assert.Equal(new IdleCurrency(123456d).GetStringForSave(), play.Game.Store.GetString(PreferenceKeys.UserTotalCell, "absent"));
        ShareNotice notice = play.Game.Host.ActiveScene.FindObjectOfType<SaveNowShortcut>()!.notice;
        Assert.True(notice.IsShowing);
        Assert.Equal(SaveNowShortcut.Saved, notice.messageText.Value);
        Assert.False(UIManager.GetScreen<StoreView>().IsScreenActive(), "Ctrl+S opened the store as S would");

        play.Key(Key.S);
        Assert.True(UIManager.GetScreen<StoreView>().IsScreenActive());
    }
}
