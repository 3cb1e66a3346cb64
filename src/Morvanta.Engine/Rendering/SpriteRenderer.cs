using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Rendering;

/// <summary>Draws a sprite in the world as a quad facing −Z, one world unit per <see cref="PixelsPerUnit"/> pixels.</summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public float PixelsPerUnit { get; set; } = 100f;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    internal override void OnAttached()
    {
        base.OnAttached();
        GameObject.Loop.Drawables.WorldDrawables.Add(this);
    }

    internal override void OnDetached() => GameObject.Loop.Drawables.WorldDrawables.Remove(this);
}
