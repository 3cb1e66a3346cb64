using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Content.Ui;

/// <summary>
/// Builds the interface's objects — plain nodes, images, glyphs, texts, panels, buttons and fill bars — with their
/// rect transforms set and the generated look of the kit applied.
/// </summary>
public static class UiFactory
{
    /// <summary>Font size of ordinary labels; titles and numbers pass their own.</summary>
    public const float BodyFontSize = 44f;

    /// <summary>An empty UI object (a group or layout node).</summary>
    public static GameObject Node(string name, Transform parent, UiPlace place)
    {
        var node = GameObject.CreateUI(name, parent);
        place.ApplyTo(node.RectTransform!);
        return node;
    }

    /// <summary>An image with a sprite (or a plain colour rectangle when <paramref name="sprite"/> is null).</summary>
    public static Image Image(string name, Transform parent, UiPlace place, Sprite? sprite, Color colour)
    {
        var image = Node(name, parent, place).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An icon tinted with <paramref name="colour"/>; its sprite is painted at the rectangle's size.</summary>
    public static Image Glyph(string name, Transform parent, UiPlace place, UiGlyph glyph, Color colour)
    {
        var image = Image(name, parent, place, null, colour);
        var size = image.RectTransform.Size;
        image.Sprite = UiSprites.Glyph(glyph, (int)MathF.Ceiling(MathF.Max(8f, MathF.Max(size.X, size.Y))));
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A full-screen vertical gradient (the deep-sea backdrop by default).</summary>
    public static Image Backdrop(string name, Transform parent, Color? top = null, Color? bottom = null) =>
        Image(name, parent, UiPlace.Stretch(), UiSprites.Gradient(top ?? UiPalette.BackgroundTop, bottom ?? UiPalette.BackgroundBottom), Color.White);

    /// <summary>A full-screen dimming layer that also catches every touch behind a popup.</summary>
    public static Image Overlay(string name, Transform parent)
    {
        var image = Image(name, parent, UiPlace.Stretch(), null, UiPalette.Overlay);
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>A text with the kit's soft drop shadow.</summary>
    public static Text Text(
        string name,
        Transform parent,
        UiPlace place,
        string value,
        float fontSize = BodyFontSize,
        Color? colour = null,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Node(name, parent, place).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = colour ?? UiPalette.TextPrimary;
        text.Alignment = alignment;
        text.ShadowColor = UiPalette.TextShadow;
        text.ShadowDistance = new Vector2(0f, -MathF.Max(2f, fontSize * 0.06f));
        return text;
    }

    /// <summary>A rounded surface; put children under <see cref="UiPanel.Content"/>.</summary>
    public static UiPanel Panel(string name, Transform parent, UiPlace place, UiSurface surface = UiSurface.Panel)
    {
        var image = Image(name, parent, place, null, Color.White);
        var body = image.RectTransform.Size;
        var margin = ShapePainter.ShadowMargin(UiSurfaces.Style(surface, body.Y));
        RectTransform content;
        if (margin is (0f, 0f, 0f))
        {
            content = image.RectTransform;
        }
        else
        {
            // Grow the image by the shadow margin so the body lands exactly on the requested place.
            var rect = image.RectTransform;
            rect.SizeDelta += new Vector2(2f * margin.Side, margin.Top + margin.Bottom);
            rect.AnchoredPosition += new Vector2(0f, -margin.Bottom + (rect.Pivot.Y * (margin.Top + margin.Bottom))) +
                                     new Vector2(-margin.Side + (rect.Pivot.X * 2f * margin.Side), 0f);
            content = Node("Content", rect, UiPlace.Stretch(margin.Side, margin.Bottom, margin.Side, margin.Top)).RectTransform!;
        }

        var panel = new UiPanel(image, content);
        SetSurface(panel, surface);
        return panel;
    }

    /// <summary>Gives a panel or button another surface of the same size (for example when it becomes disabled).</summary>
    public static void SetSurface(UiPanel panel, UiSurface surface)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var body = panel.Content.Size;
        var width = Math.Max(1, (int)MathF.Round(body.X));
        var height = Math.Max(1, (int)MathF.Round(body.Y));
        var stretchable = UiSprites.StretchableSurface(surface, width, height);
        panel.Image.Sprite = stretchable ?? UiSprites.Surface(surface, width, height);
        panel.Image.Type = stretchable is null ? ImageType.Simple : ImageType.Sliced;
    }

    /// <summary>
    /// A button on a pill surface with a label, an icon, or both (icon on the left). The surface catches the pointer;
    /// the label and icon do not.
    /// </summary>
    public static UiButton Button(
        string name,
        Transform parent,
        UiPlace place,
        UiSurface surface,
        string? label = null,
        UiGlyph? icon = null,
        float fontSize = BodyFontSize)
    {
        var panel = Panel(name, parent, place, surface);
        panel.Image.RaycastTarget = true;
        var button = panel.GameObject.AddComponent<Button>();
        button.TargetGraphic = panel.Image;

        var body = panel.Content.Size;
        var iconSize = MathF.Min(body.Y * 0.62f, body.X * 0.62f);
        Image? iconImage = null;
        Text? labelText = null;
        if (icon is { } glyph)
        {
            var iconPlace = label is null
                ? UiPlace.Centre(0f, 0f, iconSize, iconSize)
                : UiPlace.At(0f, 0.5f, body.Y * 0.22f, 0f, iconSize, iconSize);
            iconImage = Glyph("Icon", panel.Content, iconPlace, glyph, UiPalette.TextOnAccent);
        }

        if (label is not null)
        {
            var left = icon is null ? body.Y * 0.25f : (body.Y * 0.22f) + iconSize + (body.Y * 0.08f);
            labelText = Text("Label", panel.Content, UiPlace.Stretch(left, 0f, body.Y * 0.25f, 0f), label, fontSize, UiPalette.TextOnAccent);
            labelText.BestFit = true;
            labelText.Wrap = false;
        }

        return new UiButton(button, panel, labelText, iconImage);
    }

    /// <summary>A progress bar: a track with a fill image whose fill amount starts at 0.</summary>
    public static UiFillBar FillBar(string name, Transform parent, UiPlace place, float inset = 6f)
    {
        var track = Panel(name, parent, place, UiSurface.Track);
        var fill = Image("Fill", track.Content, UiPlace.Inset(inset), null, Color.White);
        var size = fill.RectTransform.Size;
        fill.Sprite = UiSprites.Surface(UiSurface.BarFill, Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Start;
        fill.FillAmount = 0f;
        return new UiFillBar(track, fill);
    }
}
