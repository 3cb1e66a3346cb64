/*
 * Changes shortcuts on the settings' keys page and checks the row's text, the message, the stored
 * text and what the keys then do. Most tests click a row's Rebind button, which makes the page
 * wait, and the next key press is taken as the answer: accepted, refused with a reason, or Escape
 * to give up. The last test gives texts straight to KeyBindings.IsStoredText, where two controls
 * may swap keys but a trailing semicolon, as in "Grow=G;", makes the text unreadable.
 */
using Morvanta.Controls;
using Morvanta.Core;
using Morvanta.Engine.PlayerInput;
using Morvanta.Screens;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Screens;

/// <summary>The settings' keys page: a shortcut pressed, then its new key; a key another control has is refused; the defaults back.</summary>
public sealed class KeyRebindingTests
{
    /// <summary>
    /// Counts grows from the game's own statistics, so a test can tell whether a key press acted in
    /// play.
    /// </summary>
    private static long Grows(GameHarness game) => game.Game.playRecord!.Statistics.Grows;

    [Fact]
    public void A_shortcut_given_a_new_key_answers_to_it_alone_and_keeps_it_after_a_restart()
    {
        var play = ControlsFixture.Start();
        KeysView page = play.OpenKeysPage();
        ControlListView.Row grow = ControlsFixture.Row(page.list, ControlAction.Grow);
        Assert.True(play.Game.Host.Click(grow.Rebind!));
        play.Game.Host.RunFor(ControlsFixture.SettleSeconds);
        // The row shows the waiting text in place of its key, which proves that the click began
        // the wait before any key is sent.
        Assert.Equal(ControlListView.WaitingText, grow.Keys.Value);

        play.Key(Key.G);
        Assert.True(page.IsScreenActive());
        Assert.Equal("G", grow.Keys.Value);
        Assert.Equal("Grow is now G", page.messageText.Value);
        // Only the changed shortcut is in the stored text; those left on their defaults are not
        // listed.
        Assert.Equal("Grow=G", play.Game.Store.GetString(PreferenceKeys.KeyBindings, "absent"));

        // The first Escape leaves the keys page and the second the settings, so that the next keys
        // reach the game itself.
        play.Key(Key.Escape);
        play.Key(Key.Escape);
        Assert.False(ControlsFixture.Settings.IsScreenActive());
        long before = Grows(play.Game);
        play.Key(Key.Space);
        // Space was the key for Grow until now, and must no longer grow anything.
        Assert.Equal(before, Grows(play.Game));
        play.Key(Key.G);
        Assert.Equal(before + 1, Grows(play.Game));

        // The restarted game has to take G from the stored bindings, as nothing is rebound after
        // the restart.
        var again = ControlsFixture.Start(play.Game.Restart());
        long afterRestart = Grows(again.Game);
        again.Key(Key.G);
        Assert.Equal(afterRestart + 1, Grows(again.Game));
    }

    /// <summary>
    /// Each entry is a modifier, a key and the expected reason, with Key.None for a key pressed
    /// alone. The cases include shortcuts such as C and also fixed keys such as Enter and Tab;
    /// Shift with Slash is named "?" in the reason.
    /// </summary>
    public static TheoryData<Key, Key, string> TakenKeys => new()
    {
        { Key.None, Key.C, "C is taken by Cell tap" },
        { Key.None, Key.Enter, "Enter is taken by Press" },
        { Key.None, Key.Tab, "Tab is taken by Next button" },
        { Key.None, Key.F11, "F11 is taken by Fullscreen" },
        { Key.LeftControl, Key.S, "Ctrl+S is taken by Save now" },
        { Key.LeftShift, Key.Slash, "? is taken by Key list" },
    };

    /// <summary>A key another control has is refused with the reason, and no binding changes.</summary>
    [Theory]
    [MemberData(nameof(TakenKeys))]
    public void A_key_another_control_has_is_refused_and_nothing_changes(Key modifier, Key key, string reason)
    {
        var play = ControlsFixture.Start();
        KeysView page = play.OpenKeysPage();
        ControlListView.Row grow = ControlsFixture.Row(page.list, ControlAction.Grow);
        Assert.True(play.Game.Host.Click(grow.Rebind!));
        play.Game.Host.RunFor(ControlsFixture.SettleSeconds);
        // Key.None stands for no modifier, so such a key goes through a plain press instead of a
        // chord.
        if (modifier == Key.None)
        {
            play.Key(key);
        }
        else
        {
            play.Chord(modifier, key);
        }

        Assert.Equal("Not changed: " + reason, page.messageText.Value);
        Assert.True(page.capture.Refused);
        Assert.Equal("Space", grow.Keys.Value);
        // A refusal must write nothing: the key stays absent from the store, not merely unchanged.
        Assert.False(play.Game.Store.HasKey(PreferenceKeys.KeyBindings));
        // Keys such as Enter and Tab have their own work on a page, so the refused press must be
        // used up by the wait.
        Assert.True(page.IsScreenActive(), "the refused key acted on the page as well");
    }

    /// <summary>Escape while a shortcut waits keeps its key and only ends the wait; the next Escape leaves the page.</summary>
    [Fact]
    public void Escape_while_waiting_keeps_the_key_and_leaves_the_page_open()
    {
        var play = ControlsFixture.Start();
        KeysView page = play.OpenKeysPage();
        Assert.True(play.Game.Host.Click(ControlsFixture.Row(page.list, ControlAction.Store).Rebind!));
        play.Game.Host.RunFor(ControlsFixture.SettleSeconds);
        // This Escape is spent on ending the wait; the same key below, with nothing waiting,
        // closes the page.
        play.Key(Key.Escape);
        Assert.True(page.IsScreenActive());
        Assert.Equal("Store stays on S", page.messageText.Value);
        Assert.Equal("S", ControlsFixture.Row(page.list, ControlAction.Store).Keys.Value);

        play.Key(Key.Escape);
        Assert.False(page.IsScreenActive());
        Assert.True(ControlsFixture.Settings.IsScreenActive());
    }

    [Fact]
    public void Default_keys_puts_every_shortcut_back_and_forgets_the_stored_bindings()
    {
        var play = ControlsFixture.Start();
        // Bound directly, without the page, so that two shortcuts differ from their defaults, one
        // of them a chord with two modifiers, before the reset is tried.
        KeyBindings.Current.Rebind(ControlAction.Store, new KeyChord(Key.B));
        KeyBindings.Current.Rebind(ControlAction.SaveNow, new KeyChord(Key.S, Ctrl: true, Shift: true));
        KeysView page = play.OpenKeysPage();
        Assert.Equal("B", ControlsFixture.Row(page.list, ControlAction.Store).Keys.Value);
        Assert.Equal("Ctrl+Shift+S", ControlsFixture.Row(page.list, ControlAction.SaveNow).Keys.Value);

        Assert.True(play.Game.Host.Click(page.resetButton));
        play.Game.Host.RunFor(ControlsFixture.SettleSeconds);
        Assert.Equal(KeysView.ResetDone, page.messageText.Value);
        // Controls that cannot be rebound are left out; each of the others must match its own
        // default, not only the two changed above.
        Assert.All(page.list.rows.Where(row => row.Control.Rebindable), row =>
            Assert.Equal(row.Control.Default, KeyBindings.Current.ChordOf(row.Control.Action)));
        Assert.Equal("S", ControlsFixture.Row(page.list, ControlAction.Store).Keys.Value);
        // The reset removes the stored entry altogether instead of writing the defaults out.
        Assert.False(play.Game.Store.HasKey(PreferenceKeys.KeyBindings));
    }

    /// <summary>The stored form reads back to the same bindings; one the game would never write does not read.</summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("Grow=G;SaveNow=Ctrl+Shift+S;KeyList=F2", true)]
    [InlineData("Store=Digit7", true)]
    [InlineData("Grow=C;CellTap=Space", true)]
    [InlineData("Grow=G;", false)]
    [InlineData("Grow=Shift+Shift+G", false)]
    [InlineData("Grow=F1", false)]
    [InlineData("Grow=Slash;KeyList=Slash", false)]
    [InlineData("1=G", false)]
    [InlineData("Grow=7", false)]
    [InlineData("Move=W", false)]
    public void Stored_bindings_read_only_as_the_game_writes_them(string text, bool reads) =>
        Assert.Equal(reads, KeyBindings.IsStoredText(text));
}
