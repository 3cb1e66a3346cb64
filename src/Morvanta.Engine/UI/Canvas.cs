using System.Numerics;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.UI;

/// <summary>
/// A root of user interface drawn over the 3D view. A root canvas covers the whole 1080×1920 reference canvas;
/// canvases draw in ascending <see cref="SortOrder"/> (ties: creation order), each over the previous.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    public int SortOrder { get; set; }

    /// <summary>True when no ancestor has a canvas.</summary>
    public bool IsRootCanvas => GameObject.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    internal override void OnAttached()
    {
        var rect = GameObject.AddComponent<RectTransform>();
        if (IsRootCanvas)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            rect.Pivot = new Vector2(0.5f, 0.5f);
        }

        base.OnAttached();
        GameObject.Loop.Drawables.Canvases.Add(this);
    }

    internal override void OnDetached() => GameObject.Loop.Drawables.Canvases.Remove(this);
}
