/*
 * Drives the display and sound page through key presses, clicks, the wheel and window focus, then
 * compares up to three places for a choice: the stored number, the label on the page, and the live
 * value in SoundController or TextAppearance. The constructor starts a game and leaves the page
 * open, and xUnit builds a new instance for each test case, so every case begins there with its
 * own harness. The on/off sound and music keys store 1 for off and 0 for on, apart from the volume
 * numbers.
 */
using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.UI;
using Morvanta.Options;
using Morvanta.Screens;
using Morvanta.Tests.Services;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Screens;

/// <summary>The display and sound page of the real game: each choice stored, shown in words and in effect at once.</summary>
public sealed class DisplaySoundPageTests
{
    private readonly GameHarness game;

    public DisplaySoundPageTests()
    {
        // The page is reached as a player reaches it, settings first and then the display button,
        // after three seconds of play for the start to finish.
        game = GameHarness.StartPlayable();
        game.Host.RunFor(3f);
        game.Press(game.Game.gameplayView.settingButton);
        game.Press(UIManager.GetScreen<SettingView>().displayButton);
    }

    private DisplaySoundView Page => UIManager.GetScreen<DisplaySoundView>();

    /// <summary>A store written before these choices existed (here a fresh one) opens with the defaults.</summary>
    [Fact]
    public void A_store_without_the_choices_shows_the_defaults()
    {
        Assert.Equal(
            ["100 %", "100 %", "Off", "60 FPS", "Off", "100 %", "Off", "Off"],
            [Page.effectsSlider.percentText.Value, Page.musicSlider.percentText.Value, Page.muteInBackground.Label.Value,
                Page.frameRate.Label.Value, Page.fullscreen.Label.Value, Page.textSize.Label.Value, Page.reducedMotion.Label.Value,
                Page.highContrast.Label.Value]);
        Assert.Equal(1f, TextAppearance.Scale);
    }

    [Fact]
    public void The_arrow_keys_move_the_framed_volume_by_a_step_and_zero_is_the_switch_off_until_it_is_on_again()
    {
        FocusOn(Page.effectsSlider.bar);
        // Taken while the volume is 100 %, so the volumes expected below are shares of it: 0.95
        // after one step down, 0.1 at 10 %.
        float made = SoundController.ButtonClick!.Volume;

        game.Host.PressKey(Key.Left);
        game.Host.Step();
        Assert.Equal(100 - SoundLevels.Step, game.Store.GetInt(PreferenceKeys.SoundVolume));
        Assert.Equal("95 %", Page.effectsSlider.percentText.Value);
        Assert.Equal(made * 0.95f, SoundController.ButtonClick.Volume, 4);

        // From 95 in steps of 5, the nineteenth press reaches 0; the other eleven show that
        // pressing on at the bottom changes nothing.
        for (int press = 0; press < 30; press++)
        {
            game.Host.PressKey(Key.Left);
            game.Host.Step();
        }

        // At 0 the sound switch is off, as the settings' own switch writes it; the last volume stays stored.
        Assert.Equal(1, game.Store.GetInt(PreferenceKeys.Sound));
        // The smallest step, 5, is the last volume above zero, and reaching 0 must not overwrite
        // it.
        Assert.Equal(SoundLevels.Step, game.Store.GetInt(PreferenceKeys.SoundVolume));
        Assert.Equal("Off", Page.effectsSlider.percentText.Value);
        Assert.True(SoundController.ButtonClick.Mute);

        // Two presses up from off end at 10, with the switch on again and the sound no longer
        // muted.
        game.Host.PressKey(Key.Right);
        game.Host.Step();
        game.Host.PressKey(Key.Right);
        game.Host.Step();
        Assert.Equal(0, game.Store.GetInt(PreferenceKeys.Sound));
        Assert.False(SoundController.ButtonClick.Mute);
        Assert.Equal(2 * SoundLevels.Step, game.Store.GetInt(PreferenceKeys.SoundVolume));
        Assert.Equal(made * 0.1f, SoundController.ButtonClick.Volume, 4);
        // The fallback of 100 lets an unwritten key pass too: moving the effects bar must leave
        // the music volume alone.
        Assert.Equal(100, game.Store.GetInt(PreferenceKeys.MusicVolume, 100));
    }

    [Fact]
    public void Turning_the_music_switch_on_again_restores_the_last_volume()
    {
        // The 40 has to outlive the 0 that follows, because the switch has only the remembered
        // volume to go back to.
        SoundLevels.SetMusic(40);
        SoundLevels.SetMusic(0);
        Assert.Equal(0, SoundLevels.Music);

        UIManager.GetScreen<SettingView>().MusicClick();

        Assert.Equal(40, SoundLevels.Music);
        Assert.Equal(0, game.Store.GetInt(PreferenceKeys.Music));
    }

    /// <summary>
    /// The last case shows that the direction counts and not the amount: three notches arriving in
    /// one frame move 50 to 55, not to 65.
    /// </summary>
    [Theory]
    [InlineData(1f, 5)]
    [InlineData(-1f, -5)]
    [InlineData(3f, 5)]
    public void A_wheel_notch_over_the_bar_moves_the_volume_one_step(float notches, int change)
    {
        SoundLevels.SetMusic(50);
        var input = game.Host.Loop.Input.Feed;
        input.SetHover(Page.musicSlider.bar.GameObject.RectTransform!.CanvasRect.Center);
        input.Scroll(notches);
        game.Host.Step(1f / 60f);
        Assert.Equal(50 + change, SoundLevels.Music);
    }

    [Fact]
    public void With_background_mute_on_the_sound_stops_when_the_window_loses_the_focus_and_comes_back_with_it()
    {
        var music = SoundController.BgPlay!;
        float heard = music.Volume;
        Assert.True(heard > 0f);

        // With the choice still off, losing the focus must leave the volume as it was; this is the
        // comparison for the muted case below.
        game.Host.SetFocus(false);
        game.Host.Step();
        Assert.Equal(heard, music.Volume);

        // The window gets its focus back before the button is pressed, so the choice is switched
        // on while the sound is heard.
        game.Host.SetFocus(true);
        game.Press(Page.muteInBackground.Button);
        Assert.Equal("On", Page.muteInBackground.Label.Value);
        Assert.Equal(1, game.Store.GetInt(PreferenceKeys.MuteInBackground));

        game.Host.SetFocus(false);
        game.Host.Step();
        Assert.Equal(0f, music.Volume);
        Assert.Equal(0f, SoundController.ButtonClick!.Volume);

        game.Host.SetFocus(true);
        game.Host.Step();
        Assert.Equal(heard, music.Volume);
    }

    [Fact]
    public void Each_display_choice_is_stored_named_in_words_and_applied()
    {
        game.Press(Page.frameRate.Button);
        Assert.Equal((int)FrameRateChoice.Monitor, game.Store.GetInt(PreferenceKeys.FrameRate));
        Assert.Equal("Monitor", Page.frameRate.Label.Value);

        game.Press(Page.textSize.Button);
        Assert.Equal(125, game.Store.GetInt(PreferenceKeys.TextSize));
        Assert.Equal(1.25f, TextAppearance.Scale);
        // Two more presses bring the size from 125 round to 100, so the choices form a cycle of
        // three.
        game.Press(Page.textSize.Button);
        game.Press(Page.textSize.Button);
        Assert.Equal(100, game.Store.GetInt(PreferenceKeys.TextSize));
        Assert.Equal("100 %", Page.textSize.Label.Value);

        game.Press(Page.highContrast.Button);
        Assert.True(TextAppearance.HighContrast);
        Assert.Equal("On", Page.highContrast.Label.Value);

        game.Press(Page.fullscreen.Button);
        Assert.Equal(1, game.Store.GetInt(PreferenceKeys.Fullscreen));
        game.Press(Page.reducedMotion.Button);
        Assert.Equal(1, game.Store.GetInt(PreferenceKeys.ReducedMotion));

        // A restarted game draws its texts as they were chosen.
        var next = game.Restart();
        // The text size was cycled back to 100, hence the scale of 1; high contrast was left on
        // and must come back on.
        Assert.True(next.IsPlayable);
        Assert.Equal(1f, TextAppearance.Scale);
        Assert.True(TextAppearance.HighContrast);
    }

    private void FocusOn(Button target)
    {
        KeyboardFocus focus = Page.effectsSlider.focus;
        // The limit of 30 presses ends the search if Tab never reaches the target, and the
        // assertion after the loop then fails the test instead of letting it go on with the wrong
        // button framed.
        for (int tab = 0; tab < 30 && focus.Focused != target; tab++)
        {
            game.Host.PressKey(Key.Tab);
            game.Host.Step();
        }

        Assert.Same(target, focus.Focused);
    }
}
