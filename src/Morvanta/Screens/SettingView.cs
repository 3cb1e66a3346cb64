using System.Numerics;
using Morvanta.Controls;
using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.Logging;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.UI;
using Morvanta.Options;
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

    /// <summary>The button to the keys page, the page, and the line telling which key shows the key list anywhere.</summary>
    public Button keysButton = null!;
    public KeysView keysPage = null!;
    public Text keyListHint = null!;

    /// <summary>The button to the display and sound page, and the page.</summary>
    public Button displayButton = null!;
    public DisplaySoundView displayPage = null!;

    public override void PrepareForInAnimation(UIManager.DataBundle? bundle)
    {
        base.PrepareForInAnimation(bundle);
        closedButtonView.OnClick.RemoveAllListeners();
        closedButtonView.OnClick.AddListener(OnClose);
        EffectsUtil.WirePress(keysButton, keysPage.Display);
        EffectsUtil.WirePress(displayButton, displayPage.Display);
        string keys = ControlListView.KeysText(ControlTable.Of(ControlAction.KeyList), KeyBindings.Current);
        keyListHint.Value = $"{keys.Replace(" / ", " or ", StringComparison.Ordinal)} lists them on any screen.";
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? bundle)
    {
        base.PrepareForOutAnimation(bundle);
        closedButtonView.OnClick.RemoveAllListeners();
        keysButton.OnClick.RemoveAllListeners();
        displayButton.OnClick.RemoveAllListeners();
    }

    /// <summary>The stored sound, music and haptic choices take effect on the scene's settings screen.</summary>
    public static void ApplyStored()
    {
        var settings = UIManager.GetScreen<SettingView>();
        settings.SoundInit();
        settings.MusicInit();
        settings.HapticInit();
    }

    public void SoundInit()
    {
        var isOn = IsSwitchOn(Constants.SOUND);
        ButtonPosition_Sprite(isOn, soundImage, soundBGImage);
        SoundController.SFXSound(!isOn);
        SoundLevels.Apply();
    }

    public void MusicInit()
    {
        var isOn = IsSwitchOn(Constants.MUSIC);
        ButtonPosition_Sprite(isOn, musicImage, musicBGImage);
        SoundController.BGSound(!isOn);
        SoundLevels.Apply();
    }

    public void HapticInit()
    {
        var isOn = IsSwitchOn(Constants.HAPTIC);
        HapticTouchManager.isHpaticEnable = isOn;
        ButtonPosition_Sprite(isOn, hapticImage, hapticBGImage);
    }

    public void SoundClick()
    {
        SoundController.SFXSound(!Flip(Constants.SOUND));
        SoundInit();
    }

    public void MusicClick()
    {
        SoundController.BGSound(!Flip(Constants.MUSIC));
        MusicInit();
    }

    public void HpaticClick()
    {
        HapticTouchManager.isHpaticEnable = Flip(Constants.HAPTIC);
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

    /// <summary>The pages that open over this screen (privacy, help, keys, display and sound); while one is shown the back key is its own.</summary>
    public BaseScreen[] pagesOver = [];

    protected override void Update()
    {
        if (contextRoot.ActiveSelf && Input.GetKeyDown(Key.Escape) && !pagesOver.Any(static page => page.IsScreenActive()))
        {
            OnClose();
        }
    }

    /// <summary>
    /// Whether a stored switch is on (0) or off (1). Any other value is damaged data: it is logged and read as on,
    /// the default, so the switch keeps working and the next press stores a valid value.
    /// </summary>
    private static bool IsSwitchOn(string key)
    {
        var value = DataManager.GetInt(key, On);
        if (value is not (On or Off))
        {
            Log.Warning($"Setting \"{key}\" holds {value}, which is neither on (0) nor off (1); using on.");
        }

        return value != Off;
    }

    /// <summary>Stores the opposite of the switch's current state and returns the new state (true = on).</summary>
    private static bool Flip(string key)
    {
        var isOn = !IsSwitchOn(key);
        DataManager.SetInt(key, isOn ? On : Off);
        return isOn;
    }
}
