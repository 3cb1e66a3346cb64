using Morvanta.Content.Ui;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Content.GameScene.Hud;

/// <summary>HUD pieces built from the UI kit in the shapes the HUD code expects.</summary>
internal static class HudWidgets
{
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>
    /// A round-cornered icon button whose first child is its whole face, so the press effect pops the face while
    /// the invisible hit area stays put.
    /// </summary>
    public static Button IconButton(string name, Transform parent, UiPlace place, UiGlyph glyph, string? caption, UiSurface surface)
    {
        Image hitArea = UiFactory.Image(name, parent, place, null, Clear);
        hitArea.RaycastTarget = true;
        Button button = hitArea.GameObject.AddComponent<Button>();

        UiPanel face = UiFactory.Panel("Face", hitArea.Transform, UiPlace.Stretch(), surface);
        button.TargetGraphic = face.Image;
        var size = face.Content.Size;
        float iconSize = MathF.Min(size.X, size.Y) * (caption == null ? 0.62f : 0.5f);
        float iconY = caption == null ? 0f : size.Y * 0.1f;
        UiFactory.Glyph("Icon", face.Content, UiPlace.Centre(0f, iconY, iconSize, iconSize), glyph, UiPalette.TextOnAccent);
        if (caption != null)
        {
            Text label = UiFactory.Text("Caption", face.Content, UiPlace.At(0.5f, 0f, 0f, size.Y * 0.05f, size.X - 12f, size.Y * 0.3f),
                caption, size.Y * 0.19f, UiPalette.TextOnAccent);
            label.BestFit = true;
            label.Wrap = false;
        }

        return button;
    }

    /// <summary>
    /// An empty group node: the object that takes the press effect of the button placed under it. Its pivot is
    /// moved to its centre (the rectangle stays where <paramref name="place"/> puts it), so the pop grows evenly.
    /// </summary>
    public static GameObject Group(string name, Transform parent, UiPlace place) => UiFactory.Node(name, parent, CentredPivot(place));

    /// <summary>The same rectangle with its pivot at its centre, where a group's press effect grows from.</summary>
    public static UiPlace CentredPivot(UiPlace place)
    {
        var centre = new System.Numerics.Vector2(0.5f, 0.5f);
        return place with
        {
            Pivot = centre,
            Position = place.Position + ((centre - place.Pivot) * place.SizeDelta),
        };
    }

    /// <summary>A small caption in the muted colour.</summary>
    public static Text Caption(string name, Transform parent, UiPlace place, string value, float fontSize) =>
        UiFactory.Text(name, parent, place, value, fontSize, UiPalette.TextMuted);
}
