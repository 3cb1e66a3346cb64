using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.UI;

namespace Morvanta.Desktop.Rendering.Composition;

/// <summary>
/// Everything the drawers read for one draw item, copied when the frame was drawn: the item's own copies plus the
/// live values of its material, mesh, morph, sprite and label. Two equal states draw the same pixels.
/// </summary>
internal readonly record struct DrawnState(
    DrawItemKind Kind,
    Matrix4x4 World,
    Rect Rect,
    Rect? Clip,
    Color Color,
    float Rotation,
    float Fill,
    string? Value,
    object? Look,
    object? Shape,
    int LookVersion,
    int ShapeVersion,
    int MorphVersion,
    LabelLook Label,
    ImageLook Image)
{
    public static DrawnState Of(in DrawItem item) => item.Kind switch
    {
        DrawItemKind.Mesh => new DrawnState(
            item.Kind, item.World, default, null, default, 0f, 0f, null, item.Material, item.Mesh,
            item.Material?.Version ?? 0, item.Mesh?.Version ?? 0,
            (item.Renderer as SkinnedMeshRenderer)?.WeightsVersion ?? 0, default, default),
        DrawItemKind.Sprite => new DrawnState(
            item.Kind, item.World, default, null, item.Color, 0f, 0f, null, item.SpriteRenderer?.Sprite, null,
            item.SpriteRenderer?.Sprite?.Version ?? 0, 0, 0, default, ImageLook.Of(item.SpriteRenderer)),
        DrawItemKind.Text => new DrawnState(
            item.Kind, default, item.Rect, item.Clip, item.Color, item.Rotation, item.FontSize, item.Value, null, null,
            0, 0, 0, LabelLook.Of(item.Text), default),
        _ => new DrawnState(
            item.Kind, default, item.Rect, item.Clip, item.Color, item.Rotation, item.FillAmount, null, item.Sprite, null,
            item.Sprite?.Version ?? 0, 0, 0, default, ImageLook.Of(item.Image)),
    };
}

/// <summary>What the text drawer reads live from a label (its size with the game's text size).</summary>
internal readonly record struct LabelLook(
    float FontSize,
    TextAnchor Alignment,
    float LineSpacing,
    bool Wrap,
    bool BestFit,
    Color? Outline,
    Vector2 OutlineDistance,
    Color? Shadow,
    Vector2 ShadowDistance)
{
    public static LabelLook Of(Text? text) => text is null
        ? default
        : new LabelLook(
            text.FontSize * TextAppearance.Scale, text.Alignment, text.LineSpacing, text.Wrap, text.BestFit,
            text.OutlineColor, text.OutlineDistance, text.ShadowColor, text.ShadowDistance);
}

/// <summary>What the image and world-sprite drawers read live from their component.</summary>
internal readonly record struct ImageLook(
    ImageType Type, FillMethod FillMethod, FillOrigin FillOrigin, bool FillClockwise, bool PreserveAspect, float PixelsPerUnit, bool FlipX, bool FlipY)
{
    public static ImageLook Of(Image? image) => image is null
        ? default
        : new ImageLook(image.Type, image.FillMethod, image.FillOrigin, image.FillClockwise, image.PreserveAspect, 0f, false, false);

    public static ImageLook Of(SpriteRenderer? sprite) => sprite is null
        ? default
        : new ImageLook(default, default, default, false, false, sprite.PixelsPerUnit, sprite.FlipX, sprite.FlipY);
}
