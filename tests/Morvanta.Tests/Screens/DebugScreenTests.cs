/*
 * Opens the debug panel in a running game, presses its buttons by their object names and checks
 * the effect on the wallet, the gems or the panel itself. Shown displays the screen and Button
 * then looks up a control beneath canvasUIObject. Hiding the controls deactivates that same
 * object, so the tests watch its ActiveSelf to see them go and come back. The HUD button that
 * leads to the panel is tested separately, with DebugTools off and with the harness's own
 * platform.
 */
using System.Numerics;
using Morvanta.Engine.UI;
using Morvanta.Screens;
using Morvanta.Tests.Services;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Screens;

public sealed class DebugScreenTests
{
    [Fact]
    public void A_players_run_offers_no_debug_button_and_a_run_with_the_tools_does()
    {
        var player = GameHarness.StartPlayable(platform: p => p with { DebugTools = false });
        Assert.False(player.Game.gameplayView.debugButton.GameObject.ActiveInHierarchy);
        // The drawn frame is searched as well, which also rules out a "Debug" label drawn by some
        // other object.
        Assert.Null(player.Host.RecordDrawList().FindText("Debug"));
        player.Host.Quit();

        var developer = GameHarness.StartPlayable();
        Assert.True(developer.Game.gameplayView.debugButton.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Cells_can_be_emptied_and_ten_million_added()
    {
        var game = GameHarness.StartPlayable();
        // Any other yield could add cells between a press and its check, and the exact amounts
        // below would no longer hold.
        game.SetYield(0);
        var debug = Shown(game);

        game.Press(Button(debug, "Remove all cells"));
        Assert.Equal(0d, game.Wallet());
        game.Host.Step();
        Assert.Equal("0", game.Game.gameplayView.totalUserCellsText.Value);
        game.Press(Button(debug, "+10M cells"));
        Assert.Equal(10_000_000d, game.Wallet());

        game.Host.Step();
        Assert.Equal("10M", game.Game.gameplayView.totalUserCellsText.Value);
    }

    [Fact]
    public void Gems_can_be_added_ten_at_a_time_and_removed()
    {
        var game = GameHarness.StartPlayable();
        var debug = Shown(game);
        // The starting count is read, not assumed, so the first button is checked by the
        // difference it makes.
        var gems = game.Gems();

        game.Press(Button(debug, "+10 gems"));
        Assert.Equal(gems + 10, game.Gems());
        game.Press(Button(debug, "Remove all gems"));
        Assert.Equal(0, game.Gems());
    }

    [Fact]
    public void Hidden_controls_come_back_with_a_fourth_finger_and_not_with_three()
    {
        var game = GameHarness.StartPlayable();
        var debug = Shown(game);
        game.Press(Button(debug, "Hide UI (F2 or 4 fingers)"));
        Assert.False(debug.canvasUIObject.ActiveSelf);

        // Fingers 0 to 2 go down at x = 100, 300 and 500 and are not lifted, so finger 3 later
        // makes four at once.
        for (var finger = 0; finger < 3; finger++)
        {
            game.Host.TouchDown(finger, new Vector2(100f + (finger * 200f), 300f));
        }

        game.Host.RunFor(0.2f);
        Assert.False(debug.canvasUIObject.ActiveSelf);
        game.Host.TouchDown(3, new Vector2(900f, 300f));
        game.Host.Step();
        Assert.True(debug.canvasUIObject.ActiveSelf);
    }

    [Fact]
    public void Hidden_controls_come_back_with_the_desktop_key()
    {
        var game = GameHarness.StartPlayable();
        var debug = Shown(game);
        game.Press(Button(debug, "Hide UI (F2 or 4 fingers)"));

        game.Host.PressKey(DebugScreenVIew.ShowControlsKey);
        game.Host.Step();

        Assert.True(debug.canvasUIObject.ActiveSelf);
    }

    [Fact]
    public void The_test_video_pays_nothing_and_close_hides_the_screen()
    {
        var game = GameHarness.StartPlayable();
        game.Ads.VideoAvailable = true;
        var debug = Shown(game);
        var gems = game.Gems();

        game.Press(Button(debug, "Show reward video"));
        // The video ends with its reward granted, so an unchanged gem count cannot be put down to
        // a video that was cut short.
        game.Ads.CompleteVideo(grantReward: true);
        Assert.Equal(gems, game.Gems());

        game.Press(Button(debug, "Close"));
        Assert.False(debug.IsScreenActive());
    }

    private static DebugScreenVIew Shown(GameHarness game)
    {
        var debug = game.Screen<DebugScreenVIew>();
        debug.Display();
        return debug;
    }

    private static Button Button(DebugScreenVIew debug, string name)
    {
        var buttons = new List<Button>();
        debug.canvasUIObject.GetComponentsInChildren(buttons);
        // Single throws when no button or more than one has this name, so a renamed or duplicated
        // button fails here and not in a later check.
        return buttons.Single(b => b.GameObject.Name == name);
    }
}
