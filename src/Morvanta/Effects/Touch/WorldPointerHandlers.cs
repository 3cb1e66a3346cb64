using System.Numerics;
using Morvanta.Engine.Rendering;

namespace Morvanta.Effects.Touch;

/// <summary>A press, release or click of the primary pointer on an object in the world, seen through <see cref="Camera"/>.</summary>
public readonly record struct WorldPointerEvent(Vector2 Position, Vector2 Delta, Camera Camera);

/// <summary>Receives the pointer going down on its object's collider.</summary>
public interface IWorldPointerDownHandler
{
    void OnWorldPointerDown(WorldPointerEvent eventData);
}

/// <summary>Receives the release of a press that began on its object's collider, wherever the pointer is then.</summary>
public interface IWorldPointerUpHandler
{
    void OnWorldPointerUp(WorldPointerEvent eventData);
}

/// <summary>Receives a press and release both on its object's collider.</summary>
public interface IWorldPointerClickHandler
{
    void OnWorldPointerClick(WorldPointerEvent eventData);
}
