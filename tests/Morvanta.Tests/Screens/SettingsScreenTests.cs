/*
 * Drives the settings screen on a headless host and checks that three things agree: the value
 * stored for a switch, the look of its knob and background, and the sound or haptic layer behind
 * it. Stored values run opposite to what one may expect: 0 means on and 1 means off. xUnit builds
 * a new instance of the class for each test case, so the constructor supplies a new host and view.
 * A test then writes any stored values, calls ApplyStoredSettings so that the view reads them, and
 * clicks through the host. Much of the state checked sits in the static DataManager,
 * SoundController and HapticTouchManager.
 */
using Morvanta.Content.GameScene;
using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.UI;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Testing;
using Morvanta.Tests.Effects;
using UIScreenManager;

namespace Morvanta.Tests.Screens;

public sealed class SettingsScreenTests
{
    private readonly HeadlessHost host;
    private readonly SettingView view;
    /// <summary>
    /// Takes the place of the haptic device, so a pulse that gets past the haptic switch ends up in
    /// its Pulses list.
    /// </summary>
    private readonly RecordingHaptics haptics = new();

    public SettingsScreenTests()
    {
        host = EffectsHost.New();
        EffectsBuilder.BuildSound();
        view = SettingsBuilder.Build(EffectsHost.Canvas().Transform, hasHaptics: true).View;
        HapticTouchManager.Device = haptics;
        // The flag is static, so a case that switched haptics off would otherwise leave them off
        // for the next one.
        HapticTouchManager.isHpaticEnable = true;
        host.Step();
    }

    public static TheoryData<string> Switches => new() { "Sound", "Music", "Haptic" };

    [Fact]
    public void A_fresh_install_shows_all_switches_on_and_writes_no_haptic_key()
    {
        ApplyStoredSettings();

        foreach (var (knob, background) in AllSwitches())
        {
            AssertLook(on: true, knob, background);
        }

        Assert.False(SoundController.ButtonClick!.Mute);
        Assert.False(SoundController.BgPlay!.Mute);
        Assert.True(HapticTouchManager.isHpaticEnable);
        // Checked after HapticInit has run, which shows that reading a missing value does not
        // write one.
        Assert.False(DataManager.HasKey(Constants.HAPTIC));
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void Pressing_a_switch_stores_off_and_a_second_press_restores_value_and_look(string key)
    {
        ApplyStoredSettings();
        var (knob, background) = SwitchOf(key);

        Press(key);
        // The default of -1 makes a missing key fail here instead of passing for 0 or 1.
        Assert.Equal(1, DataManager.GetInt(key, -1));
        AssertLook(on: false, knob, background);
        Assert.False(IsLayerOn(key));

        Press(key);
        Assert.Equal(0, DataManager.GetInt(key, -1));
        AssertLook(on: true, knob, background);
        Assert.True(IsLayerOn(key));
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_damaged_stored_value_reads_as_on_with_a_log_line_and_the_switch_still_works(string key)
    {
        var (knob, background) = SwitchOf(key);
        // 7 is neither on (0) nor off (1). It has to be stored before ApplyStoredSettings, which
        // is where the view reads it.
        DataManager.SetInt(key, 7);
        using (var log = new LogCapture())
        {
            ApplyStoredSettings();
            Assert.Contains(log.Messages(), line => line.Contains(key, StringComparison.Ordinal) && line.Contains('7', StringComparison.Ordinal));
        }

        AssertLook(on: true, knob, background);
        Assert.True(IsLayerOn(key));

        // The fallback to on must be a real state: the next press goes to 1, just as it would from
        // a stored 0.
        Press(key);
        Assert.Equal(1, DataManager.GetInt(key, -1));
        AssertLook(on: false, knob, background);
        Assert.False(IsLayerOn(key));
    }

    [Fact]
    public void Stored_off_values_mute_sound_and_music_and_stop_haptics()
    {
        DataManager.SetInt(Constants.SOUND, 1);
        DataManager.SetInt(Constants.MUSIC, 1);
        DataManager.SetInt(Constants.HAPTIC, 1);
        ApplyStoredSettings();

        // One sound switch governs all three effect sources, so each is checked.
        Assert.All([SoundController.ButtonClick!, SoundController.GrowClick!, SoundController.ParticlesSound!], s => Assert.True(s.Mute));
        Assert.True(SoundController.BgPlay!.Mute);
        HapticTouchManager.HeavyHapticTouch();
        Assert.Empty(haptics.Pulses);

        // Switching haptics on makes the very next pulse go through.
        view.HpaticClick();
        HapticTouchManager.HeavyHapticTouch();
        // A single entry proves that the pulse asked for while haptics were off was dropped, not
        // held back and sent later.
        Assert.Equal([HapticImpact.Heavy], haptics.Pulses);
    }

    [Fact]
    public void Music_off_leaves_effects_playing()
    {
        DataManager.SetInt(Constants.MUSIC, 1);
        ApplyStoredSettings();

        Assert.True(SoundController.BgPlay!.Mute);
        Assert.False(SoundController.ButtonClick!.Mute);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_key_and_close_button_close_with_click_sound_after_the_press_effect(bool useBackKey)
    {
        view.Display();
        host.Step();
        // Read after the screen is shown, so that the difference below counts the closing action
        // alone.
        var clicks = SoundController.ButtonClick!.PlayCount;

        if (useBackKey)
        {
            host.PressBack();
        }
        else
        {
            Assert.True(host.Click(view.closedButtonView));
        }

        // The click sound is due at once, before any time has run, while the closing itself waits
        // for the press effect.
        Assert.Equal(clicks + 1, SoundController.ButtonClick.PlayCount);
        // The two waits bracket the 0.2 s press effect: at 0.1 s the screen must still be open, at
        // 0.1 + 0.15 = 0.25 s it must be gone.
        host.RunFor(0.1f);
        Assert.True(view.IsScreenActive());
        host.RunFor(0.15f);
        Assert.False(view.IsScreenActive());
        // Hiding has to remove the listener, or the next Display would add to it.
        Assert.Equal(0, view.closedButtonView.OnClick.ListenerCount);
    }

    [Fact]
    public void Showing_twice_wires_the_close_button_once()
    {
        view.Display();
        // There is no Hide in between, so Display itself must avoid adding a second listener.
        view.Display();

        Assert.Equal(1, view.closedButtonView.OnClick.ListenerCount);
    }

    [Fact]
    public void The_screen_leads_to_the_keys_and_names_the_key_that_lists_them_anywhere()
    {
        view.Display();
        host.Step();
        var drawn = host.RecordDrawList();

        Assert.NotNull(drawn.FindText("Keys and controller"));
        Assert.NotNull(drawn.FindText("F1 or ? lists them on any screen."));
        Assert.True(view.keysButton.IsActiveAndEnabled);
    }

    /// <summary>
    /// Tests that preset a value must write it before calling this, because the three init methods
    /// carry the stored values over to the look and the layers.
    /// </summary>
    private void ApplyStoredSettings()
    {
        view.SoundInit();
        view.MusicInit();
        view.HapticInit();
    }

    /// <summary>
    /// Clicks the background image through the host, so a switch that is covered or inactive fails
    /// here. No time is run after the click and callers assert straight away, so a switch has to
    /// act on the click itself, unlike the close button.
    /// </summary>
    private void Press(string key)
    {
        var (_, background) = SwitchOf(key);
        view.Display();
        host.Step();
        Assert.True(host.Click(background.GetComponent<Button>()!), $"the {key} switch takes the click");
    }

    /// <summary>
    /// The theories use the same strings as preference keys, so a new switch needs its key in
    /// Switches, here and in IsLayerOn.
    /// </summary>
    private (Image Knob, Image Background) SwitchOf(string key) => key switch
    {
        "Sound" => (view.soundImage, view.soundBGImage),
        "Music" => (view.musicImage, view.musicBGImage),
        "Haptic" => (view.hapticImage, view.hapticBGImage),
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };

    private IEnumerable<(Image Knob, Image Background)> AllSwitches() =>
        [SwitchOf("Sound"), SwitchOf("Music"), SwitchOf("Haptic")];

    /// <summary>
    /// Sound counts as on only when all three effect sources are unmuted.
    /// </summary>
    private static bool IsLayerOn(string key) => key switch
    {
        "Sound" => !SoundController.ButtonClick!.Mute && !SoundController.GrowClick!.Mute && !SoundController.ParticlesSound!.Mute,
        "Music" => !SoundController.BgPlay!.Mute,
        "Haptic" => HapticTouchManager.isHpaticEnable,
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };

    /// <summary>
    /// The position is compared exactly, so the knob must be at its end place as soon as the switch
    /// has acted. Sprites are compared by reference, not by content.
    /// </summary>
    private void AssertLook(bool on, Image knob, Image background)
    {
        Assert.Equal(on ? SettingView.KnobOnX : SettingView.KnobOffX, knob.RectTransform.AnchoredPosition.X);
        Assert.Same(on ? view.buttonOnSprite : view.buttonOffSprite, knob.Sprite);
        Assert.Same(on ? view.buttonOnBGSprite : view.buttonOffBGSprite, background.Sprite);
    }
}
