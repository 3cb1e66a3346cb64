/*
 * Connects the sound and display settings to their widgets and keeps no copy of any setting
 * itself. PrepareForInAnimation attaches the handlers and then calls Show, which fills the widgets
 * from SoundLevels and DisplayOptions. A press on a choice button runs its change on those static
 * settings and calls Show again, so the labels follow what is stored. PrepareForOutAnimation takes
 * the button listeners off again.
 */
using Morvanta.Effects;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.UI;
using Morvanta.Options;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// The settings' page of display and sound: the effects' and music's volumes, silence in the background, the frame
/// rate, the whole screen, the text size, reduced motion and high contrast. Every choice is stored and takes effect
/// at once; each button says its state in words, not by colour.
/// </summary>
public sealed class DisplaySoundView : BaseScreen
{
    /// <summary>
    /// The widgets are not created here: they must all be assigned before PrepareForInAnimation,
    /// which uses them without a null check.
    /// </summary>
    public Button closedButtonView = null!;
    public VolumeSlider effectsSlider = null!;
    public VolumeSlider musicSlider = null!;
    public ChoiceButton muteInBackground = null!;
    public ChoiceButton frameRate = null!;
    public ChoiceButton fullscreen = null!;
    public ChoiceButton textSize = null!;
    public ChoiceButton reducedMotion = null!;
    public ChoiceButton highContrast = null!;

    /// <summary>The words a frame-rate choice is shown with.</summary>
    public static string FrameRateText(FrameRateChoice choice) => choice switch
    {
        FrameRateChoice.Thirty => "30 FPS",
        FrameRateChoice.Sixty => "60 FPS",
        FrameRateChoice.Monitor => "Monitor",
        _ => "Unlimited",
    };

    public static string OnOff(bool on) => on ? "On" : "Off";

    public override void PrepareForInAnimation(UIManager.DataBundle? bundle)
    {
        EffectsUtil.WirePress(closedButtonView, this.Hide);
        // The sliders get plain delegates by assignment, so opening the page again replaces them
        // and the way out need not clear them.
        effectsSlider.read = static () => SoundLevels.Effects;
        effectsSlider.Changed = SoundLevels.SetEffects;
        musicSlider.read = static () => SoundLevels.Music;
        musicSlider.Changed = SoundLevels.SetMusic;
        Wire(muteInBackground, static () => SoundLevels.MuteInBackground = !SoundLevels.MuteInBackground);
        // Steps to the next enum value and wraps after the last: with four values, 3 becomes (3 +
        // 1) % 4 = 0. This relies on the values running from 0 without gaps.
        Wire(frameRate, static () => DisplayOptions.FrameRate = (FrameRateChoice)(((int)DisplayOptions.FrameRate + 1) % Enum.GetValues<FrameRateChoice>().Length));
        Wire(fullscreen, static () => DisplayOptions.Fullscreen = !DisplayOptions.Fullscreen);
        Wire(textSize, static () => DisplayOptions.TextSize = NextTextSize(DisplayOptions.TextSize));
        Wire(reducedMotion, static () => DisplayOptions.ReducedMotion = !DisplayOptions.ReducedMotion);
        Wire(highContrast, static () => DisplayOptions.HighContrast = !DisplayOptions.HighContrast);
        Show();
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? bundle)
    {
        closedButtonView.OnClick.RemoveAllListeners();
        foreach (ChoiceButton choice in Choices)
        {
            choice.Button.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>The text size after <paramref name="percent"/>, back to the smallest after the largest.</summary>
    public static int NextTextSize(int percent)
    {
        // IndexOf gives -1 for a size that is not in the list, so index + 1 is 0 and the next
        // press lands on the first entry.
        int index = Array.IndexOf(DisplayOptions.TextSizes, percent);
        return DisplayOptions.TextSizes[(index + 1) % DisplayOptions.TextSizes.Length];
    }

    protected override void Update()
    {
        if (contextRoot.ActiveSelf && Input.BackPressed)
        {
            SoundController.PlaySound(SoundController.ButtonClick);
            EffectsUtil.ButtonClickEffect(closedButtonView.GameObject, this.Hide, EffectsUtil.ClickSeconds);
        }
    }

    /// <summary>
    /// PrepareForOutAnimation unwires by this list, so a choice button wired above but left out
    /// here would keep its listener after the page closes.
    /// </summary>
    private ChoiceButton[] Choices => [muteInBackground, frameRate, fullscreen, textSize, reducedMotion, highContrast];

    private void Wire(ChoiceButton choice, Action change) =>
        EffectsUtil.WirePress(choice.Button, () =>
        {
            // The change must come first, since Show reads the setting back for the label.
            change();
            Show();
        });

    private void Show()
    {
        effectsSlider.Show();
        musicSlider.Show();
        muteInBackground.Label.Value = OnOff(SoundLevels.MuteInBackground);
        frameRate.Label.Value = FrameRateText(DisplayOptions.FrameRate);
        fullscreen.Label.Value = OnOff(DisplayOptions.Fullscreen);
        textSize.Label.Value = $"{DisplayOptions.TextSize} %";
        reducedMotion.Label.Value = OnOff(DisplayOptions.ReducedMotion);
        highContrast.Label.Value = OnOff(DisplayOptions.HighContrast);
    }
}
