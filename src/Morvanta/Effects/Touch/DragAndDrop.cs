using System.Numerics;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.UI;

namespace Morvanta.Effects.Touch;

/// <summary>Drags its object in the camera's view plane: while pressed, the object follows the pointer in X and Y and keeps its Z.</summary>
public sealed class DragAndDrop : DragTouch
{
    public UIEvent<DragAndDrop> onTouchDown = new();
    public UIEvent<DragAndDrop> onTouchUp = new();

    protected override WorldCollider? Collider => GetComponent<BoxCollider2D>();

    protected override void Pressed(Camera camera) => onTouchDown.Invoke(this);

    protected override void Released(Camera camera) => onTouchUp.Invoke(this);

    protected override void Held(Camera camera)
    {
        // The pointer is projected at the object's own depth, so a perspective camera keeps it under the finger.
        var position = targetTranform.Position;
        var point = CameraRays.ScreenToWorldPoint(camera, Input.PointerPosition, CameraRays.DepthOf(camera, position));
        targetTranform.Position = new Vector3(point.X, point.Y, position.Z);
    }
}
