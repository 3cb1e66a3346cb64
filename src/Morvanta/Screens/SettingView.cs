using System.Numerics;
using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// The settings screen: switches for sound effects, music and haptics, each stored as an integer (0 on, 1 off),
/// and a close button. It also applies the stored settings to the sound and haptics layers at game start.
/// </summary>
public sealed class SettingView : BaseScreen
{
    /// <summary>Anchored x of a switch knob when the switch is on, and when it is off.</summary>
    public const float KnobOnX = 167f;
    public const float KnobOffX = 60f;

    private const int On = 0;
    private const int Off = 1;

    public Button closedButtonView = null!;
    public Image soundImage = null!;
    public Image soundBGImage = null!;
    public Image musicImage = null!;
    public Image musicBGImage = null!;
    public Image hapticImage = null!;
    public Image hapticBGImage = null!;
    public Sprite buttonOnSprite = null!;
    public Sprite buttonOffSprite = null!;
    public Sprite buttonOnBGSprite = null!;
    public Sprite buttonOffBGSprite = null!;

    public override void PrepareForInAnimation(UIManager.DataBundle? bundle)
    {
        base.PrepareForInAnimation(bundle);
        closedButtonView.OnClick.RemoveAllListeners();
        closedButtonView.OnClick.AddListener(OnClose);
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? bundle)
    {
        base.PrepareForOutAnimation(bundle);
        closedButtonView.OnClick.RemoveAllListeners();
    }

    public void SoundInit()
    {
        switch (DataManager.GetInt(Constants.SOUND, On))
        {
            case Off:
                ButtonPosition_Sprite(false, soundImage, soundBGImage);
                SoundController.SFXSound(true);
                break;
            case On:
                ButtonPosition_Sprite(true, soundImage, soundBGImage);
                SoundController.SFXSound(false);
                break;
        }
    }

    public void MusicInit()
    {
        switch (DataManager.GetInt(Constants.MUSIC, On))
        {
            case Off:
                ButtonPosition_Sprite(false, musicImage, musicBGImage);
                SoundController.BGSound(true);
                break;
            case On:
                ButtonPosition_Sprite(true, musicImage, musicBGImage);
                SoundController.BGSound(false);
                break;
        }
    }

    public void HapticInit()
    {
        switch (DataManager.GetInt(Constants.HAPTIC, On))
        {
            case Off:
                HapticTouchManager.isHpaticEnable = false;
                ButtonPosition_Sprite(false, hapticImage, hapticBGImage);
                break;
            case On:
                HapticTouchManager.isHpaticEnable = true;
                ButtonPosition_Sprite(true, hapticImage, hapticBGImage);
                break;
        }
    }

    public void SoundClick()
    {
        if (Flip(Constants.SOUND) is { } isOn)
        {
            SoundController.SFXSound(!isOn);
        }

        SoundInit();
    }

    public void MusicClick()
    {
        if (Flip(Constants.MUSIC) is { } isOn)
        {
            SoundController.BGSound(!isOn);
        }

        MusicInit();
    }

    public void HpaticClick()
    {
        if (Flip(Constants.HAPTIC) is { } isOn)
        {
            HapticTouchManager.isHpaticEnable = isOn;
        }

        HapticInit();
    }

    /// <summary>Closes the screen after the click sound and the 0.2 s pop of the close button.</summary>
    public void OnClose()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(closedButtonView.GameObject, this.Hide, EffectsUtil.ClickSeconds);
    }

    /// <summary>Draws one switch: on puts the knob right with the on sprites, off puts it left with the off sprites.</summary>
    public void ButtonPosition_Sprite(bool isOn, Image buttonImage, Image buttonBGImage)
    {
        ArgumentNullException.ThrowIfNull(buttonImage);
        ArgumentNullException.ThrowIfNull(buttonBGImage);
        var knob = buttonImage.RectTransform;
        knob.AnchoredPosition = new Vector2(isOn ? KnobOnX : KnobOffX, knob.AnchoredPosition.Y);
        buttonImage.Sprite = isOn ? buttonOnSprite : buttonOffSprite;
        buttonBGImage.Sprite = isOn ? buttonOnBGSprite : buttonOffBGSprite;
    }

    protected override void Update()
    {
        if (contextRoot.ActiveSelf && Input.GetKeyDown(Key.Escape))
        {
            OnClose();
        }
    }

    /// <summary>Flips a stored switch between on and off; returns the new state, or null for any other stored value.</summary>
    private static bool? Flip(string key)
    {
        switch (DataManager.GetInt(key, On))
        {
            case On:
                DataManager.SetInt(key, Off);
                return false;
            case Off:
                DataManager.SetInt(key, On);
                return true;
            default:
                return null;
        }
    }
}
