using Morvanta.Engine.Rendering;

namespace Morvanta.Effects.Touch;

/// <summary>Reports a press on its 3D collider, every frame of the hold and the release, each with the press camera; it never moves its object.</summary>
public sealed class DragAndDrop3D : DragTouch
{
    public TouchEvent<DragAndDrop3D> onTouchDown = new();
    public TouchEvent<DragAndDrop3D> onTouchUp = new();

    /// <summary>Fired every frame of a hold; null for a component that only reports press and release.</summary>
    public TouchEvent<DragAndDrop3D>? onTouchHold;

    protected override WorldCollider? Collider => GetComponent<BoxCollider3D>();

    protected override void Pressed(Camera camera) => Fire(onTouchDown, camera);

    protected override void Released(Camera camera) => Fire(onTouchUp, camera);

    protected override void Held(Camera camera)
    {
        if (onTouchHold is { } hold)
        {
            Fire(hold, camera);
        }
    }

    private void Fire(TouchEvent<DragAndDrop3D> touchEvent, Camera camera)
    {
        touchEvent.camera = camera;
        touchEvent.Invoke(this);
    }
}
