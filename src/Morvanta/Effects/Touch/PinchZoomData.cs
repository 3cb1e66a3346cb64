using System.Numerics;
using EngineTouch = Morvanta.Engine.PlayerInput.Touch;

namespace Morvanta.Effects.Touch;

/// <summary>A two-finger gesture: where each finger went down, where each is now, and the two touch records.</summary>
public readonly record struct PinchZoomData(
    Vector2 initialPosition1,
    Vector2 initialPosition2,
    Vector2 currentPosition1,
    Vector2 currentPosition2,
    EngineTouch t1,
    EngineTouch t2);
