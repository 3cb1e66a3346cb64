/*
 * Clips the ray against each axis's pair of faces and returns where the remaining distance range
 * begins, or null on a miss.
 */
using System.Numerics;

namespace Morvanta.Effects.Touch;

/// <summary>A box centred on the object, along its own axes.</summary>
public sealed class BoxCollider3D : WorldCollider
{
    public Vector3 size = Vector3.One;

    protected override float? IntersectLocal(Vector3 origin, Vector3 direction)
    {
        var half = size * 0.5f;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                // A ray parallel to these faces hits only if it starts between them; dividing by d
                // could give NaN.
                if (o < -half[axis] || o > half[axis])
                {
                    return null;
                }

                continue;
            }

            var t1 = (-half[axis] - o) / d;
            var t2 = (half[axis] - o) / d;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            exit = MathF.Min(exit, MathF.Max(t1, t2));
        }

        // Origin Z −3, direction Z 1 and half size 0.5 give 2.5 to 3.5, so 2.5; a start inside
        // gives 0, a box behind null.
        return enter <= exit && exit >= 0f ? MathF.Max(enter, 0f) : null;
    }
}
