using System.Numerics;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// Whether a key may stand in for a tap on a button: touches are on, the button is shown and interactable, its centre
/// is on the screen, a tap on its centre would reach it (nothing covers it), and it belongs to whatever covers the HUD
/// (<see cref="IKeyboardCover"/>), if anything does. A button scrolled out of its scroll view counts as reachable for
/// the keyboard focus when the scroll view itself is uncovered, since the focus scrolls it in.
/// </summary>
public static class ButtonReach
{
    /// <summary>The cover on top now, or null while the HUD is: the keyboard keeps to its buttons.</summary>
    public static IKeyboardCover? TopCover() => LoopContext.Current.Get<KeyboardCovers>().Top();

    /// <summary>A tap on the button's centre would press it now.</summary>
    public static bool IsTappable(Button button) => IsTappable(button, TopCover());

    /// <summary>Tappable, or inside an uncovered scroll view that can bring it into sight.</summary>
    public static bool IsReachable(Button button) => IsReachable(button, TopCover());

    /// <summary>As <see cref="IsTappable(Button)"/>, with the top cover already found.</summary>
    public static bool IsTappable(Button button, IKeyboardCover? cover)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (!IsLive(button, cover) || button.GameObject.RectTransform is not { } rect || !OnScreen(rect.CanvasRect.Center))
        {
            return false;
        }

        GameObject? hit = EventSystem.Current.Raycast(rect.CanvasRect.Center);
        return hit != null && hit.GetComponentInParent<Button>() == button;
    }

    /// <summary>As <see cref="IsReachable(Button)"/>, with the top cover already found.</summary>
    public static bool IsReachable(Button button, IKeyboardCover? cover)
    {
        if (IsTappable(button, cover))
        {
            return true;
        }

        if (!IsLive(button, cover) || button.GetComponentInParent<ScrollRect>() is not { Viewport: { } viewport } scroll)
        {
            return false;
        }

        GameObject? hit = EventSystem.Current.Raycast(viewport.CanvasRect.Center);
        return hit != null && hit.Transform.IsChildOf(scroll.Transform);
    }

    private static bool IsLive(Button button, IKeyboardCover? cover) =>
        EventSystem.InputEnabled && button.IsActiveAndEnabled && button.IsInteractable() &&
        (cover is null || button.Transform.IsChildOf(cover.CoverRoot.Transform));

    /// <summary>A point a finger could touch: inside the canvas (a panel slid out leaves its buttons beyond it).</summary>
    private static bool OnScreen(Vector2 point) =>
        point.X is >= 0f and <= Canvas.ReferenceWidth && point.Y is >= 0f and <= Canvas.ReferenceHeight;
}
