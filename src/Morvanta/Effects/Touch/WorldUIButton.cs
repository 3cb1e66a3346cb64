using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Effects.Touch;

/// <summary>A clickable object in the world: a click on its 2D collider fires <see cref="onClick"/>.</summary>
public sealed class WorldUIButton : Behaviour, IWorldPointerClickHandler
{
    public UIEvent onClick = new();

    /// <summary>Whether it takes clicks: the enabled flag of its 2D collider.</summary>
    public bool Intractable
    {
        get => Collider.Enabled;
        set => Collider.Enabled = value;
    }

    private BoxCollider2D Collider => GetComponent<BoxCollider2D>() ?? throw new InvalidOperationException($"{GameObject.Name} has no 2D collider.");

    public void OnWorldPointerClick(WorldPointerEvent eventData) => onClick.Invoke();
}
