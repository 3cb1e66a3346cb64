using System.Numerics;

namespace Morvanta.Effects.Touch;

/// <summary>A flat rectangle in the object's own XY plane, centred on it.</summary>
public sealed class BoxCollider2D : WorldCollider
{
    public Vector2 size = Vector2.One;

    protected override float? IntersectLocal(Vector3 origin, Vector3 direction)
    {
        if (MathF.Abs(direction.Z) < 1e-6f)
        {
            return null;
        }

        var t = -origin.Z / direction.Z;
        var hit = origin + (direction * t);
        return MathF.Abs(hit.X) <= size.X * 0.5f && MathF.Abs(hit.Y) <= size.Y * 0.5f ? t : null;
    }
}
