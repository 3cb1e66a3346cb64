namespace Morvanta.Engine;

/// <summary>
/// Lists the visible graphics of all root canvases in draw order: canvases by sort order (ties: hierarchy order),
/// inside a canvas by hierarchy order, so later siblings draw over earlier ones. Reuses its buffers.
/// </summary>
internal sealed class UICollector
{
    private readonly List<Canvas> canvases = new(8);

    public List<UIElement> Elements { get; } = new(256);

    public void Collect(SceneLoader scenes)
    {
        Elements.Clear();
        canvases.Clear();
        FindCanvases(scenes.ActiveScene);
        FindCanvases(scenes.PersistentScene);
        SortCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            Walk(canvases[i].GameObject, clip: null, alpha: 1f, blocks: true, order: i);
        }
    }

    private void FindCanvases(Scene scene)
    {
        foreach (var root in scene.RootList)
        {
            FindCanvases(root);
        }
    }

    private void FindCanvases(GameObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        foreach (var c in obj.ComponentList)
        {
            if (c is Canvas { Enabled: true } canvas)
            {
                canvases.Add(canvas);
                return;
            }
        }

        foreach (var child in obj.Transform.ChildList)
        {
            FindCanvases(child.GameObject);
        }
    }

    private void SortCanvases()
    {
        // Insertion sort: stable and allocation-free for the handful of canvases a scene has.
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > item.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = item;
        }
    }

    private void Walk(GameObject obj, Rect? clip, float alpha, bool blocks, int order)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        Graphic? graphic = null;
        foreach (var c in obj.ComponentList)
        {
            switch (c)
            {
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                    break;
                case Graphic { Enabled: true } g:
                    graphic ??= g;
                    break;
            }
        }

        var rectTransform = obj.RectTransform;
        if (graphic is not null && rectTransform is not null)
        {
            Elements.Add(new UIElement(graphic, rectTransform.CanvasRect, clip, alpha, blocks, rectTransform.CanvasRotation, order));
        }

        if (rectTransform is not null && obj.GetComponent<RectMask>() is { Enabled: true })
        {
            var own = rectTransform.CanvasRect;
            clip = clip is { } outer ? outer.Intersect(own) : own;
        }

        foreach (var child in obj.Transform.ChildList)
        {
            Walk(child.GameObject, clip, alpha, blocks, order);
        }
    }
}
