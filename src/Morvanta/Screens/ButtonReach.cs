using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// Whether a key may stand in for a tap on a button: touches are on, the button is shown and interactable, and a
/// tap on its centre would reach it (nothing covers it). A button scrolled out of its scroll view counts as
/// reachable for the keyboard focus when the scroll view itself is uncovered, since the focus scrolls it in.
/// </summary>
public static class ButtonReach
{
    /// <summary>A tap on the button's centre would press it now.</summary>
    public static bool IsTappable(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (!EventSystem.InputEnabled || !button.IsActiveAndEnabled || !button.IsInteractable() || button.GameObject.RectTransform is not { } rect)
        {
            return false;
        }

        GameObject? hit = EventSystem.Current.Raycast(rect.CanvasRect.Center);
        return hit != null && hit.GetComponentInParent<Button>() == button;
    }

    /// <summary>Tappable, or inside an uncovered scroll view that can bring it into sight.</summary>
    public static bool IsReachable(Button button)
    {
        if (IsTappable(button))
        {
            return true;
        }

        if (!EventSystem.InputEnabled || !button.IsActiveAndEnabled || !button.IsInteractable() ||
            button.GetComponentInParent<ScrollRect>() is not { Viewport: { } viewport } scroll)
        {
            return false;
        }

        GameObject? hit = EventSystem.Current.Raycast(viewport.CanvasRect.Center);
        return hit != null && hit.Transform.IsChildOf(scroll.Transform);
    }
}
