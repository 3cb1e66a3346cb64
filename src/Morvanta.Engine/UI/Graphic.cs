using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.UI;

/// <summary>A drawable user-interface element with a colour; when <see cref="RaycastTarget"/> it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => GameObject.RectTransform ?? throw new InvalidOperationException($"'{GameObject.Name}' has no rect transform.");

    internal override void OnAttached()
    {
        GameObject.AddComponent<RectTransform>();
        base.OnAttached();
    }

    /// <summary>The product of the alphas of enclosing canvas groups.</summary>
    public float GroupAlpha
    {
        get
        {
            var alpha = 1f;
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                foreach (var c in t.GameObject.ComponentList)
                {
                    if (c is CanvasGroup { Enabled: true } group)
                    {
                        alpha *= group.Alpha;
                    }
                }
            }

            return alpha;
        }
    }
}
