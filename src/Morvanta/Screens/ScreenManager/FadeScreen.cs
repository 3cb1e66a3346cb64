/*
 * Tweens the image's alpha linearly over the given time, keeping the red, green and blue of color,
 * then runs the optional callback.
 */
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;

namespace UIScreenManager;

/// <summary>A full-screen image faded in or out in its base colour.</summary>
public sealed class FadeScreen : Behaviour
{
    public Image image = null!;
    public Color color;

    /// <summary>
    /// Alpha aims past full opacity and reaches 1 after about 91% of the time (1 / 1.1).
    /// </summary>
    public void DisplayFade(float time, Action? callback) => Fade(0f, 1.1f, time, callback);

    public void HideFade(float time, Action? callback) => Fade(1f, -0.1f, time, callback);

    public void SetActiveFadeObject(bool active) => GameObject.SetActive(active);

    private void Fade(float from, float to, float time, Action? callback) =>
        Tweener.Value(this, from, to, time, value => image.Color = new Color(color.R, color.G, color.B, value))
            .SetEase(Ease.Linear)
            .OnComplete(() => callback?.Invoke());
}
