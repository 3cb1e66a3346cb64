/*
 * Works the settings, the keys page and the journal through a simulated pad, with ControlsFixture
 * starting the game and giving access to the focus and the screens. A pad must be plugged in
 * before its buttons are used; Pad and Key then press and let the game run for the settle time, so
 * a screen has opened or closed before it is checked. The stick test steps frame by frame instead,
 * because it counts the buttons the focus passes.
 */
using Morvanta.Controls;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.UI;
using Morvanta.Screens;
using UIScreenManager;

namespace Morvanta.Tests.Screens;

/// <summary>The game worked from a gamepad: the D-pad and stick move the keyboard's focus, A presses, B goes back, Start and the shoulders.</summary>
public sealed class GamepadNavigationTests
{
    [Fact]
    public void Start_opens_the_settings_the_d_pad_moves_the_focus_A_presses_and_B_goes_back_one_screen_at_a_time()
    {
        var play = ControlsFixture.Start();
        play.PlugPad();
        play.Pad(PadButton.Start);
        Assert.True(ControlsFixture.Settings.IsScreenActive(), "Start did not open the settings");

        play.Pad(PadButton.Down);
        // The first press only has to make a focus appear; the second must move it, and to a
        // button inside the settings, not one on the screen below.
        Button first = play.Focus.Focused ?? throw new InvalidOperationException("the D-pad showed no focus");
        play.Pad(PadButton.Down);
        Assert.NotEqual(first, play.Focus.Focused);
        Assert.True(play.Focus.Focused!.Transform.IsChildOf(ControlsFixture.Settings.contextRoot.Transform));

        Assert.True(play.PadTo(ControlsFixture.Settings.keysButton), "the D-pad never reached the keys button");
        play.Pad(PadButton.A);
        Assert.True(ControlsFixture.KeysPage.IsScreenActive(), "A did not press the focused keys button");

        // Each press of B may close one screen only, so the settings are checked as still open
        // before the second press.
        play.Pad(PadButton.B);
        Assert.False(ControlsFixture.KeysPage.IsScreenActive(), "B left the keys page open");
        Assert.True(ControlsFixture.Settings.IsScreenActive(), "B went back past the settings");
        play.Pad(PadButton.B);
        Assert.False(ControlsFixture.Settings.IsScreenActive(), "B did not close the settings");
    }

    /// <summary>The stick held down walks the focus down the keys page row by row, as a held key repeats; let go, it stops.</summary>
    [Fact]
    public void The_stick_held_keeps_moving_the_focus_and_stops_when_let_go()
    {
        var play = ControlsFixture.Start();
        play.PlugPad();
        KeysView page = play.OpenKeysPage();
        Button top = ControlsFixture.Row(page.list, ControlAction.Grow).Rebind!;
        Assert.True(play.PadTo(top), "the D-pad never reached the first row");

        // The stick leans slightly sideways as a thumb would, and the focus must still travel down
        // the rows.
        play.Game.Host.SetGamepad(new GamepadState(ControlsFixture.PadName, [], new System.Numerics.Vector2(0.1f, -0.95f)));
        var visited = new HashSet<Button>();
        // Covers one second of play, one frame at a time, noting the focused button after each
        // frame.
        for (float t = 0f; t < 1f; t += play.Game.Host.FrameTime)
        {
            play.Game.Host.Step();
            visited.Add(play.Focus.Focused!);
        }

        // A stick that moved the focus just once would leave two buttons at most; four to eight in
        // a second shows a repeat at a limited pace.
        Assert.InRange(visited.Count, 4, 8);
        // An idle pad is still plugged in with its stick centred, so this is letting go, not
        // unplugging.
        play.Game.Host.SetGamepad(GamepadState.Idle(ControlsFixture.PadName));
        Button stoppedOn = play.Focus.Focused!;
        play.Game.Host.RunFor(1f);
        Assert.Equal(stoppedOn, play.Focus.Focused);
    }

    public static TheoryData<string> TabSwitches => new() { "shoulders", "keys" };

    [Theory]
    [MemberData(nameof(TabSwitches))]
    public void The_shoulder_buttons_and_their_keys_switch_the_journal_tabs(string with)
    {
        var play = ControlsFixture.Start();
        play.PlugPad();
        var journal = UIManager.GetScreen<EvolutionJournalView>();
        journal.Display();
        play.Game.Host.RunFor(ControlsFixture.SettleSeconds);
        Assert.True(journal.timelinePage.ActiveSelf);

        // Both cases run the same checks: RightShoulder or E goes forward, LeftShoulder or Q goes
        // back.
        Action next = with == "shoulders" ? () => play.Pad(PadButton.RightShoulder) : () => play.Key(Key.E);
        Action previous = with == "shoulders" ? () => play.Pad(PadButton.LeftShoulder) : () => play.Key(Key.Q);
        next();
        Assert.True(journal.statisticsPage.ActiveSelf, "the next tab is not the statistics");
        previous();
        Assert.True(journal.timelinePage.ActiveSelf, "the previous tab is not the timeline");
        Assert.True(journal.IsScreenActive());
    }

    /// <summary>The controller column of the key lists shows while a pad is plugged in, and goes when it is pulled out, page open.</summary>
    [Fact]
    public void The_key_list_shows_the_pads_buttons_while_one_is_plugged_in()
    {
        var play = ControlsFixture.Start();
        KeysView page = play.OpenKeysPage();
        Assert.False(page.list.padHeading.ActiveSelf);
        Assert.All(page.list.rows, row => Assert.False(row.PadChip.ActiveInHierarchy));

        // Plugged in with the page already open: one frame must be enough for the list to show the
        // column, without opening the page again.
        play.PlugPad();
        play.Game.Host.Step();
        Assert.True(page.list.padHeading.ActiveInHierarchy);
        // Building the dictionary also needs each action to have a single row, as a repeated key
        // would throw.
        var pads = page.list.rows.ToDictionary(row => row.Control.Action, row => row.Pad.Value);
        Assert.Equal(("X", "Start", "A", "B", "D-pad, stick", "LB"),
            (pads[ControlAction.Grow], pads[ControlAction.Settings], pads[ControlAction.Press], pads[ControlAction.Back], pads[ControlAction.Move], pads[ControlAction.PreviousTab]));

        // Null means no pad at all, unlike the idle pad, and the heading must go within one frame.
        play.Game.Host.SetGamepad(null);
        play.Game.Host.Step();
        Assert.False(page.list.padHeading.ActiveSelf);
    }
}
