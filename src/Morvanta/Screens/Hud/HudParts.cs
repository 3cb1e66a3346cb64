using System.Numerics;
using Morvanta.Effects;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Screens.Hud;

/// <summary>Where the HUD's press effects and floating texts go, and how its buttons are wired.</summary>
public static class HudParts
{
    /// <summary>The parent of an object, which takes the press effect of the button it holds; the object itself at the root.</summary>
    public static GameObject ParentOf(GameObject child) => child.Transform.Parent?.GameObject ?? child;

    /// <summary>The first child of a button, which takes its press effect; the button itself when it has none.</summary>
    public static GameObject FirstChildOf(Button button) =>
        button.Transform.ChildCount > 0 ? button.Transform.GetChild(0).GameObject : button.GameObject;

    /// <summary>Where a floating effect starts for an object: interface units for UI, the world position otherwise.</summary>
    public static Vector3 EffectPosition(Transform transform) =>
        transform is RectTransform rect ? UIEffects.WorldPosition(rect) : transform.Position;

    /// <summary>Clears the button's click listeners and attaches <paramref name="handler"/> alone.</summary>
    public static void Wire(Button button, Action handler)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }
}
