/*
 * Checks that the stored sound, music and haptic switches are already in force when a full game
 * becomes playable, and that the haptic switch works during play. In the store 1 means off, and a
 * missing key leaves the switch on. The tests start a game from a prepared store and read the
 * static sound and haptic state that the game has set. OnAPhone supplies a device with a motor,
 * because the haptics row is shown only then.
 */
using Morvanta.Effects;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.UI;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Tests.Hud;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Screens;

public sealed class SettingsAtGameStartTests
{
    [Fact]
    public void A_fresh_game_plays_the_music_loop_with_everything_on()
    {
        var game = GameHarness.StartPlayable();

        Assert.NotNull(SoundController.BgPlay);
        Assert.True(SoundController.BgPlay.IsPlaying);
        Assert.True(SoundController.BgPlay.Loop);
        Assert.InRange(SoundController.BgPlay.Clip!.Length, 20f, 40f);
        Assert.False(SoundController.BgPlay.Mute);
        // The sound switch covers these three sources together; the music source has its own
        // switch.
        Assert.All([SoundController.ButtonClick, SoundController.GrowClick, SoundController.ParticlesSound], s => Assert.False(s!.Mute));
        Assert.True(HapticTouchManager.isHpaticEnable);
        Assert.Same(game.Platform.Haptics, HapticTouchManager.Device);
    }

    [Fact]
    public void Stored_off_switches_take_effect_before_the_player_can_act()
    {
        var store = new ListingPreferenceStore();
        store.SetInt("Sound", 1);
        store.SetInt("Music", 1);
        store.SetInt("Haptic", 1);

        var game = GameHarness.StartPlayable(store);

        Assert.True(SoundController.BgPlay!.Mute);
        Assert.True(SoundController.ButtonClick!.Mute);
        Assert.False(HapticTouchManager.isHpaticEnable);
        // Asks for a pulse directly. The flag has to stop it before it reaches the recording
        // device.
        HapticTouchManager.HeavyHapticTouch();
        Assert.Empty(((RecordingHaptics)game.Platform.Haptics).Pulses);

        var settings = UIManager.GetScreen<SettingView>();
        Assert.Equal(SettingView.KnobOffX, settings.soundImage.RectTransform.AnchoredPosition.X);
        Assert.Same(settings.buttonOffBGSprite, settings.hapticBGImage.Sprite);
    }

    [Fact]
    public void A_grow_press_pulses_only_while_the_haptic_switch_is_on_and_turning_it_back_on_works_at_once()
    {
        // The platform needs a motor here, or the haptic switch could not be clicked.
        using var game = HudGame.Start(platform: OnAPhone);
        var haptics = (RecordingHaptics)game.Harness.Platform.Haptics;
        var settings = UIManager.GetScreen<SettingView>();

        PressHapticSwitch();
        game.Grow();
        Assert.Equal(0, haptics.Total(HapticImpact.Heavy));

        PressHapticSwitch();
        game.Grow();
        // The count is the total since the start, so 1 means that the first grow press added
        // nothing and the second added one.
        Assert.Equal(1, haptics.Total(HapticImpact.Heavy));

        // Opens the settings, clicks the switch and closes them again, so that the grow button can
        // be pressed next.
        void PressHapticSwitch()
        {
            settings.Display();
            game.Host.Step();
            Assert.True(game.Host.Click(settings.hapticBGImage.GameObject.GetComponent<Button>()!));
            settings.Hide();
            game.Host.Step();
        }
    }

    [Fact]
    public void Without_a_motor_the_haptics_row_is_out_of_sight_and_the_stored_setting_is_kept()
    {
        var store = new ListingPreferenceStore();
        store.SetInt("Haptic", 1);
        var game = GameHarness.StartPlayable(store);
        var settings = UIManager.GetScreen<SettingView>();
        settings.Display();
        game.Host.Step();

        Assert.False(settings.hapticBGImage.GameObject.ActiveInHierarchy);
        Assert.True(settings.musicBGImage.GameObject.ActiveInHierarchy);
        // The draw list shows what is really painted, so the row's label has to be gone along with
        // its switch.
        Assert.DoesNotContain(game.Host.RecordDrawList().OfKind(DrawItemKind.Text), t => t.Value == "Haptics");
        // The first game ends before the store is read and reused, so a value written while
        // quitting would be noticed.
        game.Host.Quit();
        Assert.Equal(1, store.GetInt("Haptic"));

        // The same store on a device with a motor brings the row back, still showing the off state
        // kept from before.
        var phone = GameHarness.StartPlayable(store, platform: OnAPhone);
        settings = UIManager.GetScreen<SettingView>();
        settings.Display();
        phone.Host.Step();
        Assert.True(settings.hapticBGImage.GameObject.ActiveInHierarchy);
        Assert.Same(settings.buttonOffBGSprite, settings.hapticBGImage.Sprite);
    }

    /// <summary>
    /// Copies the platform and replaces only its haptics.
    /// </summary>
    private static GamePlatform OnAPhone(GamePlatform platform) => platform with { Haptics = new RecordingHaptics(hasMotor: true) };
}
