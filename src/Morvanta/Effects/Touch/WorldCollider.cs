using System.Numerics;
using Morvanta.Engine.Scenes;

namespace Morvanta.Effects.Touch;

/// <summary>
/// The shape by which an object in the world catches the pointer. A disabled collider, or one on an inactive object,
/// catches nothing.
/// </summary>
public abstract class WorldCollider : Behaviour
{
    /// <summary>The distance along <paramref name="ray"/> at which it enters the shape, or null when it misses.</summary>
    public float? Intersect(WorldRay ray)
    {
        if (!IsActiveAndEnabled || !Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal))
        {
            return null;
        }

        var origin = Vector3.Transform(ray.Origin, toLocal);
        var through = Vector3.Transform(ray.Origin + ray.Direction, toLocal);
        var local = IntersectLocal(origin, through - origin);
        return local is { } t && t >= 0f ? t : null;
    }

    /// <summary>Where the local ray (<paramref name="origin"/> + t·<paramref name="direction"/>) enters the shape, as t, or null.</summary>
    protected abstract float? IntersectLocal(Vector3 origin, Vector3 direction);
}
