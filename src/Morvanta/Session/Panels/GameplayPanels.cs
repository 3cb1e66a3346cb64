using System.Numerics;
using Morvanta.Effects;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;

namespace Morvanta.Session.Panels;

/// <summary>
/// The four gameplay panels sliding in and out of view, and the opening splash of the gameplay screen, played on the
/// screen's effect image.
/// </summary>
public sealed class GameplayPanels(RectTransform topPanel, RectTransform bottomPanel, RectTransform rightPanel, RectTransform leftPanel, Image effectImage)
{
    private const float TopPanelOutY = 500f;
    private const float BottomPanelOutY = -900f;
    private const float RightPanelOutX = 300f;
    private const float LeftPanelOutX = -300f;
    private const float PanelMoveSeconds = 0.8f;
    private const float PanelMoveDelaySeconds = 0.3f;

    /// <summary>Moves the panels out of view or to 0 on their axis, placed at once or slid with a delayed ease.</summary>
    public void Move(bool isOut, bool isEffect)
    {
        MovePanel(topPanel, vertical: true, isOut ? TopPanelOutY : 0f, isEffect);
        MovePanel(bottomPanel, vertical: true, isOut ? BottomPanelOutY : 0f, isEffect);
        MovePanel(rightPanel, vertical: false, isOut ? RightPanelOutX : 0f, isEffect);
        MovePanel(leftPanel, vertical: false, isOut ? LeftPanelOutX : 0f, isEffect);
    }

    /// <summary>Runs the opening splash on the gameplay screen's effect image, then <paramref name="action"/>.</summary>
    public void Splash(Action action) => EffectsUtil.SplashEffect(effectImage, action);

    /// <summary>Places or slides one panel; a slide still running from an earlier call stops first.</summary>
    private static void MovePanel(RectTransform panel, bool vertical, float target, bool isEffect)
    {
        Tweener.KillAll(panel);
        if (!isEffect)
        {
            Vector2 position = panel.AnchoredPosition;
            panel.AnchoredPosition = vertical ? position with { Y = target } : position with { X = target };
            return;
        }

        Tween tween = vertical
            ? Tweener.AnchorPositionY(panel, target, PanelMoveSeconds)
            : Tweener.AnchorPositionX(panel, target, PanelMoveSeconds);
        tween.SetDelay(PanelMoveDelaySeconds).SetEase(Ease.InOutExpo);
    }
}
