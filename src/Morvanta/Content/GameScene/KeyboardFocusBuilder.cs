using System.Numerics;
using Morvanta.Content.Ui;
using Morvanta.Engine.Scenes;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene;

/// <summary>The keyboard focus of the game scene and its ring: a gold frame of four bars that lets every tap through.</summary>
public static class KeyboardFocusBuilder
{
    private const float Thickness = 8f;

    public static KeyboardFocus Build(Transform canvas)
    {
        var holder = UiFactory.Node("KeyboardFocus", canvas, UiPlace.Stretch());
        var focus = holder.AddComponent<KeyboardFocus>();
        var ring = UiFactory.Node("FocusRing", canvas, new UiPlace(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One));
        Bar(ring.Transform, "Top", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, Thickness));
        Bar(ring.Transform, "Bottom", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, Thickness));
        Bar(ring.Transform, "Left", Vector2.Zero, new Vector2(0f, 1f), new Vector2(Thickness, 0f));
        Bar(ring.Transform, "Right", new Vector2(1f, 0f), Vector2.One, new Vector2(Thickness, 0f));
        focus.ring = ring.RectTransform!;
        ring.SetActive(false);
        return focus;
    }

    /// <summary>One side of the frame: an edge of the ring, <paramref name="size"/> thick, drawn inside it.</summary>
    private static void Bar(Transform ring, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var pivot = new Vector2(anchorMin.X == 1f ? 1f : 0f, anchorMin.Y == 1f ? 1f : 0f);
        UiFactory.Image(name, ring, new UiPlace(anchorMin, anchorMax, pivot, Vector2.Zero, size), null, UiPalette.Gold);
    }
}
