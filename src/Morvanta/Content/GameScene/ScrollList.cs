using System.Numerics;
using Morvanta.Content.Ui;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Content.GameScene;

/// <summary>A vertical scroll view: a masked viewport that catches the drags, and a content node hung from its top.</summary>
public static class ScrollList
{
    /// <summary>Builds the viewport at <paramref name="place"/> under <paramref name="parent"/>; returns the content to fill.</summary>
    public static Transform Build(Transform parent, UiPlace place, float contentHeight, out ScrollRect scroll)
    {
        var viewport = UiFactory.Node("Viewport", parent, place);
        viewport.AddComponent<RectMask>();
        var catcher = viewport.AddComponent<Image>();
        catcher.Color = Color.Clear;

        var content = GameObject.CreateUI("Content", viewport.Transform).RectTransform!;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, contentHeight);
        content.AnchoredPosition = Vector2.Zero;

        scroll = viewport.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content;
        return content;
    }
}
