using System.Numerics;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;

namespace Morvanta.Effects;

/// <summary>Stateless press and splash effects shared by every screen.</summary>
public static class EffectsUtil
{
    /// <summary>Seconds of the press pop that every button handler runs before its action.</summary>
    public const float ClickSeconds = 0.2f;

    private const float PopScale = 1.1f;
    private const float SplashDelaySeconds = 0.2f;
    private const float SplashFadeSeconds = 1f;

    /// <summary>
    /// Pops <paramref name="target"/> to 1.1 and eases it back to 1 over <paramref name="duration"/>, then runs
    /// <paramref name="onAnimationDone"/>. Every tween already running on the target's transform is killed first, so a
    /// second press within the pop cancels the first press's pending action and starts again; tweens of its other
    /// components (an image's fill or fade) run on.
    /// </summary>
    public static void ButtonClickEffect(GameObject target, Action? onAnimationDone, float duration = ClickSeconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        Tweener.KillAll(target.Transform);
        target.Transform.LocalScale = Vector3.One;
        target.Transform.LocalScale = new Vector3(PopScale);
        Tweener.Scale(target.Transform, 1f, duration)
            .SetEase(Ease.InOutBack)
            .OnComplete(onAnimationDone);
    }

    /// <summary>
    /// Replaces the button's listeners by the usual press: the click sound, the 0.2 s pop of the button, then
    /// <paramref name="action"/>.
    /// </summary>
    public static void WirePress(Button button, Action action)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            SoundController.PlaySound(SoundController.ButtonClick);
            ButtonClickEffect(button.GameObject, action, ClickSeconds);
        });
    }

    /// <summary>After 0.2 s fades <paramref name="image"/> from opaque to clear over 1 s, then runs the callback.</summary>
    public static void SplashEffect(Image image, Action? onAnimationDone)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Color = image.Color with { A = 1f };
        Tweener.Fade(image, 0f, SplashFadeSeconds)
            .SetDelay(SplashDelaySeconds)
            .OnComplete(onAnimationDone);
    }
}
