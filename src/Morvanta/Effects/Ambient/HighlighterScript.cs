using System.Numerics;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;

namespace Morvanta.Effects.Ambient;

/// <summary>A pointer that slides diagonally across its target again and again: wait 1 s, slide for 0.7 s, jump back.</summary>
public sealed class HighlighterScript : Behaviour
{
    public const float WaitSeconds = 1f;
    public const float SlideSeconds = 0.7f;
    public static readonly Vector2 From = new(-114f, 89f);
    public static readonly Vector2 To = new(114f, -89f);

    /// <summary>Its own rectangle.</summary>
    public RectTransform go = null!;

    /// <summary>Shows the pointer and starts the slide over; a slide already running is dropped, not doubled.</summary>
    public void StartHighlighter()
    {
        Tweener.KillAll(go);
        GameObject.SetActive(true);
        go.AnchoredPosition = From;
        Slide();
    }

    public void StopHighlighter()
    {
        Tweener.KillAll(go);
        if (GameObject.ActiveSelf)
        {
            GameObject.SetActive(false);
        }
    }

    private void Slide() => Tweener.AnchorPosition(go, To, SlideSeconds)
        .SetDelay(WaitSeconds)
        .SetEase(Ease.Linear)
        .SetAmbient()
        .OnComplete(() =>
        {
            go.AnchoredPosition = From;
            Slide();
        });
}
