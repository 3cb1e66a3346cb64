using Morvanta.Options;
using Morvanta.Content.Audio;
using Morvanta.Content.Ui;
using Morvanta.Effects;
using Morvanta.Engine.Audio;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Platform;
using Morvanta.Session;

namespace Morvanta.Content.GameScene;

/// <summary>
/// Builds the presentation objects of the game scene: the "SoundController" object with its four audio sources,
/// the full-canvas layer of floating texts and icons (<see cref="UIEffects"/>) with its templates, and
/// <see cref="GameplayEffects"/>.
/// </summary>
public static class EffectsBuilder
{
    /// <summary>Font sizes of the floating texts, in canvas units.</summary>
    private const float CostTextSize = 64f;
    private const float GrowTextSize = 72f;
    private const float ProgressTextSize = 62f;
    private const float CompleteTextSize = 72f;
    private const float SpotTextSize = 52f;

    /// <summary>Width of a floating text's box: the screen less a margin each side.</summary>
    private const float FloatingTextWidth = 960f;

    /// <summary>Volumes of the sources: the music sits under the effects.</summary>
    private const float MusicVolume = 0.55f;
    private const float EffectVolume = 0.9f;

    /// <summary>Creates the "SoundController" object at the scene root; the music starts looping at once.</summary>
    public static SoundController BuildSound()
    {
        var root = new GameObject("SoundController");
        AddSource(root, "BGSound", GameSounds.Music, MusicVolume, loop: true);
        AddSource(root, "ButtonClick", GameSounds.ButtonClick, EffectVolume, loop: false);
        AddSource(root, "GrowClick", GameSounds.Grow, EffectVolume, loop: false);
        AddSource(root, "Particles", GameSounds.Sparkle, EffectVolume, loop: false);
        root.AddComponent<BackgroundMute>();
        return root.AddComponent<SoundController>();
    }

    /// <summary>
    /// Creates the floating-effects layer as the last child of <paramref name="canvas"/>, covering it, so effects draw
    /// over the rest of that canvas.
    /// </summary>
    public static UIEffects BuildUIEffects(Transform canvas)
    {
        var layer = UiFactory.Node("UIEffects", canvas, UiPlace.Stretch());
        var effects = layer.AddComponent<UIEffects>();
        effects.buttonEffect = new Prefab("ButtonEffect", BuildFloatingImage, isUI: true);
        effects.buttonTextEffect = FloatingText("ButtonTextEffect", CostTextSize, UiPalette.Gold, heavyOutline: true);
        effects.spotTextEffect = FloatingText("SpotTextEffect", SpotTextSize, UiPalette.Gold, fitWidth: true, alignment: TextAnchor.MiddleLeft);
        effects.buttonTextGrowEffect = FloatingText("ButtonTextGrowEffect", GrowTextSize, UiPalette.TextPrimary, heavyOutline: true);
        effects.progressTextDisplay = FloatingText("ProgressTextDisplay", ProgressTextSize, UiPalette.TextPrimary, fitWidth: true, heavyOutline: true);
        effects.completeTextDisplay = FloatingText("CompleteTextDisplay", CompleteTextSize, UiPalette.TextPrimary, fitWidth: true, heavyOutline: true);
        return effects;
    }

    /// <summary>
    /// Builds the sound object, the floating-effects layer under <paramref name="screens"/> and the gameplay pulses,
    /// hands the platform's haptics to the pulses, and gives the game controller its references.
    /// </summary>
    public static void Build(Transform screens, GameManager gameManager, GamePlatform platform)
    {
        ArgumentNullException.ThrowIfNull(gameManager);
        ArgumentNullException.ThrowIfNull(platform);
        HapticTouchManager.Device = platform.Haptics;
        BuildSound();
        gameManager.uiEffects = BuildUIEffects(screens);
        gameManager.gameplayEffects = BuildGameplayEffects(gameManager.uiEffects.Transform);
    }

    /// <summary>
    /// The pulse effects with their own speed dial (a clock icon and a speed text), parked inactive until a control
    /// in the scene binds to them.
    /// </summary>
    public static GameplayEffects BuildGameplayEffects(Transform parent)
    {
        var dial = UiFactory.Node("SpeedDial", parent, UiPlace.At(1f, 1f, -40f, -420f, 150f, 200f));
        var effects = dial.AddComponent<GameplayEffects>();
        effects.rotationSpeedImage = UiFactory.Glyph("Dial", dial.Transform, UiPlace.At(0.5f, 1f, 0f, 0f, 130f, 130f), UiGlyph.Clock, UiPalette.Gold);
        effects.rotationSpeedText = UiFactory.Text("Speed", dial.Transform, UiPlace.At(0.5f, 0f, 0f, 0f, 150f, 60f), "x2", 48f, UiPalette.Gold);
        dial.SetActive(false);
        return effects;
    }

    private static void AddSource(GameObject root, string name, AudioClip clip, float volume, bool loop)
    {
        var source = new GameObject(name, root.Transform).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        source.PlayOnAwake = loop;
    }

    private static void BuildFloatingImage(GameObject root)
    {
        var image = root.AddComponent<Image>();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
    }

    /// <summary>
    /// A floating text's template; with <paramref name="fitWidth"/> a long text shrinks to the screen's width. A text
    /// that crosses whatever the world shows (the buttons' gold feedback over a pale cell, the years over the creature, the stage's progress and completion over a bright sky) takes a
    /// <paramref name="heavyOutline"/>, opaque and twice as wide, so it reads on light and dark alike.
    /// </summary>
    private static Prefab FloatingText(
        string name, float fontSize, Color colour, bool fitWidth = false, bool heavyOutline = false, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        new(name, root =>
        {
            root.RectTransform!.SizeDelta = new System.Numerics.Vector2(FloatingTextWidth, fontSize * 1.6f);
            var text = root.AddComponent<Text>();
            text.FontSize = fontSize;
            text.BestFit = fitWidth;
            text.Color = colour;
            text.Wrap = false;
            text.Alignment = alignment;
            text.OutlineColor = heavyOutline ? UiPalette.TextHeavyOutline : new Color(0f, 0.08f, 0.12f, 0.8f);
            text.OutlineDistance = heavyOutline ? new System.Numerics.Vector2(4f, -4f) : text.OutlineDistance;
            text.ShadowColor = UiPalette.TextShadow;
        }, isUI: true);
}
