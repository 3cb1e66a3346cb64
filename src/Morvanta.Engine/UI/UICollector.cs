/*
 * Rebuilds the flat list of graphics to draw, back to front. Collect clears both buffers, keeps
 * the enabled root canvases, sorts them, then has Walk descend each tree depth-first. Placement,
 * rotation, clip and group state travel down as arguments, so siblings cannot affect one another.
 * The list is reused, so its contents hold only until the next Collect.
 */
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.UI;

/// <summary>
/// Lists the visible graphics of all root canvases in draw order: canvases by sort order (ties: creation order),
/// inside a canvas by hierarchy order, so later siblings draw over earlier ones. Reuses its buffers.
/// </summary>
internal sealed class UICollector
{
    private readonly List<Canvas> canvases = new(8);

    public List<UIElement> Elements { get; } = new(256);

    public void Collect(DrawableRegistry registry)
    {
        Elements.Clear();
        canvases.Clear();
        foreach (var canvas in registry.Canvases)
        {
            // Nested canvases are skipped because Walk reaches them through their root; listing
            // them here would add their graphics twice.
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                canvases.Add(canvas);
            }
        }

        SortCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].GameObject;
            // The order passed down is the canvas's position after sorting, not its SortOrder.
            Walk(root, CanvasPlacement.Root, root.Transform.LocalEulerAngles.Z, clip: null, alpha: 1f, blocks: true, order: i);
        }
    }

    private void SortCanvases()
    {
        // Insertion sort: stable and allocation-free for the handful of canvases a scene has.
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            // The strict comparison keeps ties in registry order: sort orders 5, 0, 5 become 0,
            // first 5, second 5.
            while (j >= 0 && canvases[j].SortOrder > item.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = item;
        }
    }

    private void Walk(GameObject obj, in CanvasPlacement placement, float rotation, Rect? clip, float alpha, bool blocks, int order)
    {
        // Returning here drops the whole subtree, not just this object.
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        Graphic? graphic = null;
        var masks = false;
        foreach (var c in obj.ComponentList)
        {
            switch (c)
            {
                case CanvasGroup { Enabled: true } group:
                    // Nested groups multiply: 0.5 inside 0.5 gives 0.25. The loop ends before the
                    // graphic is added, so a group also affects its own object's graphic.
                    alpha *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                    break;
                case Graphic { Enabled: true } g:
                    graphic ??= g;
                    break;
                case RectMask { Enabled: true }:
                    masks = true;
                    break;
            }
        }

        var isRect = obj.Transform is RectTransform;
        var rect = placement.ToCanvas();
        if (graphic is not null && isRect)
        {
            Elements.Add(new UIElement(graphic, rect, clip, alpha, blocks, rotation, order));
        }

        if (masks && isRect)
        {
            // Narrowed after the object's own graphic was added, so a mask clips its descendants
            // only.
            clip = clip is { } outer ? outer.Intersect(rect) : rect;
        }

        foreach (var child in obj.Transform.ChildList)
        {
            // A child without a rectangle passes its parent's placement on unchanged.
            var childPlacement = child is RectTransform childRect ? childRect.PlaceUnder(placement) : placement;
            Walk(child.GameObject, childPlacement, rotation + child.LocalEulerAngles.Z, clip, alpha, blocks, order);
        }
    }
}
