using Morvanta.Content.Audio;
using Morvanta.Content.Ui;
using Morvanta.Effects;
using Morvanta.Engine;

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
    private const float ProgressTextSize = 66f;
    private const float CompleteTextSize = 84f;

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
        effects.buttonTextEffect = FloatingText("ButtonTextEffect", CostTextSize, UiPalette.Gold);
        effects.buttonTextGrowEffect = FloatingText("ButtonTextGrowEffect", GrowTextSize, UiPalette.TextPrimary);
        effects.progressTextDisplay = FloatingText("ProgressTextDisplay", ProgressTextSize, UiPalette.TextPrimary);
        effects.completeTextDisplay = FloatingText("CompleteTextDisplay", CompleteTextSize, UiPalette.TextPrimary);
        return effects;
    }

    /// <summary>Adds the gameplay pulse effects to <paramref name="host"/>, bound to the given dial image and text.</summary>
    public static GameplayEffects BuildGameplayEffects(GameObject host, Image rotationSpeedImage, Text rotationSpeedText)
    {
        ArgumentNullException.ThrowIfNull(host);
        var effects = host.AddComponent<GameplayEffects>();
        effects.rotationSpeedImage = rotationSpeedImage;
        effects.rotationSpeedText = rotationSpeedText;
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

    private static Prefab FloatingText(string name, float fontSize, Color colour) =>
        new(name, root =>
        {
            root.RectTransform!.SizeDelta = new System.Numerics.Vector2(900f, fontSize * 1.6f);
            var text = root.AddComponent<Text>();
            text.FontSize = fontSize;
            text.Color = colour;
            text.Wrap = false;
            text.OutlineColor = new Color(0f, 0.08f, 0.12f, 0.8f);
            text.ShadowColor = UiPalette.TextShadow;
        }, isUI: true);
}
