/*
 * Rebuilds a draw list in place from a game loop: it clears the old items, notes the frame's
 * camera, settings and frame number, then appends world drawables, UI elements and immediate-mode
 * items, in that order. World drawables are read straight from the loop's registry, while the UI
 * passes through a collector whose elements become items one by one. The collector is kept between
 * builds, so builds on one builder must not overlap.
 */
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Drawing;

/// <summary>Fills a <see cref="DrawList"/> from a loop's scenes without allocating once its buffers have grown.</summary>
public sealed class DrawListBuilder
{
    private readonly UICollector collector = new();

    public void Build(GameLoop loop, DrawList list)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(list);
        var items = list.ItemList;
        // Clearing keeps the list's capacity, so the buffer grows only when a frame holds more
        // items than it has room for.
        items.Clear();
        list.Camera = loop.Scenes.FindMainCamera();
        list.Settings = loop.Render;
        list.FrameCount = loop.Clock.FrameCount;
        AddWorld(loop.Drawables, items);
        collector.Collect(loop.Drawables);
        foreach (var e in collector.Elements)
        {
            items.Add(ToItem(e));
        }

        items.AddRange(loop.Immediate.Items);
    }

    private static void AddWorld(DrawableRegistry registry, List<DrawItem> items)
    {
        foreach (var drawable in registry.WorldDrawables)
        {
            if (!drawable.IsActiveAndEnabled)
            {
                continue;
            }

            var obj = drawable.GameObject;
            switch (drawable)
            {
                // The length check guards the read of Materials[0] below. A drawable with nothing
                // to show matches no case and adds no item.
                case Renderer r when r.DrawnMesh is not null && r.Materials.Length > 0:
                    items.Add(new DrawItem { Kind = DrawItemKind.Mesh, Source = obj, Renderer = r, World = obj.Transform.LocalToWorldMatrix, Color = r.Materials[0].Color });
                    break;
                case SpriteRenderer { Sprite: not null } sr:
                    items.Add(new DrawItem { Kind = DrawItemKind.Sprite, Source = obj, SpriteRenderer = sr, Sprite = sr.Sprite, World = obj.Transform.LocalToWorldMatrix, Color = sr.Color });
                    break;
                case ParticleSystem { ParticleCount: > 0 } p:
                    items.Add(new DrawItem { Kind = DrawItemKind.Particles, Source = obj, Particles = p, World = obj.Transform.LocalToWorldMatrix, Color = p.StartColor });
                    break;
            }
        }
    }

    private static DrawItem ToItem(in UIElement e)
    {
        var graphic = e.Graphic;
        var color = graphic.Color;
        // Only the button's target graphic is tinted; other graphics beneath the same button keep
        // their own colour.
        if (graphic.GetComponentInParent<Button>() is { } button && button.TargetGraphic == graphic)
        {
            color *= button.CurrentTint;
        }

        // Alphas multiply, so 0.8 in a group at 0.5 gives 0.4. Text appearance is applied
        // afterwards and receives this faded colour.
        color = color with { A = color.A * e.GroupAlpha };
        var image = graphic as Image;
        var text = graphic as Text;
        if (text is not null)
        {
            color = TextAppearance.Drawn(color);
        }

        // A graphic that is neither text nor image becomes an image item with no sprite and a fill
        // of 1.
        return new DrawItem
        {
            Kind = text is not null ? DrawItemKind.Text : DrawItemKind.Image,
            Source = graphic.GameObject,
            Image = image,
            Text = text,
            Sprite = image?.Sprite,
            FillAmount = image is { Type: ImageType.Filled } ? image.FillAmount : 1f,
            Value = text?.Value,
            FontSize = text?.FontSize ?? 0f,
            Rect = e.Rect,
            Clip = e.Clip,
            Color = color,
            Rotation = e.Rotation,
        };
    }
}
