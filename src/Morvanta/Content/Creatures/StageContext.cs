using Morvanta.Creatures;
using Morvanta.Engine.Rendering;

namespace Morvanta.Content.Creatures;

/// <summary>
/// What the stage templates take from the world: the camera's mover, the camera's field of view as built, and the
/// background plane.
/// </summary>
public sealed record StageContext(Moveable CameraMover, float CameraFieldOfView, Material BackgroundPlane);
