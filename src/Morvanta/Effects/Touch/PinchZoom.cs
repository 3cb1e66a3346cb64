using System.Numerics;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using EngineTouch = Morvanta.Engine.PlayerInput.Touch;

namespace Morvanta.Effects.Touch;

/// <summary>
/// Reports a two-finger pinch from the first two touches of each frame: a start event once both fingers are down, a
/// move event in every frame in which either moved, and an end event when either lifts. A cancelled touch does not end it.
/// </summary>
public sealed class PinchZoom : Behaviour
{
    public Vector2 pos1;
    public Vector2 pos2;
    public EngineTouch t1;
    public EngineTouch t2;

    public bool InitialEvent;

    public UIEvent<PinchZoomData> onPinchZoomStarEvent = new();
    public UIEvent<PinchZoomData> onPinchZoomEvent = new();
    public UIEvent<PinchZoomData> onPinchZoomEndEvent = new();

    protected override void Update()
    {
        if (Input.TouchCount == 0)
        {
            return;
        }

        t1 = Input.GetTouch(0);
        if (t1.Phase == TouchPhase.Began)
        {
            pos1 = t1.Position;
        }

        if (Input.TouchCount < 2)
        {
            return;
        }

        t2 = Input.GetTouch(1);
        if (t2.Phase == TouchPhase.Began)
        {
            pos2 = t2.Position;
        }

        var data = new PinchZoomData(pos1, pos2, t1.Position, t2.Position, t1, t2);
        if (!InitialEvent)
        {
            InitialEvent = true;
            onPinchZoomStarEvent.Invoke(data);
        }

        if (t1.Phase == TouchPhase.Moved || t2.Phase == TouchPhase.Moved)
        {
            InitialEvent = true;
            onPinchZoomEvent.Invoke(data);
        }

        if (t1.Phase == TouchPhase.Ended || t2.Phase == TouchPhase.Ended)
        {
            InitialEvent = false;
            onPinchZoomEndEvent.Invoke(data);
        }
    }
}
