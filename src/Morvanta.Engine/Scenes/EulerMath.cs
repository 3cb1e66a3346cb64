/*
 * Converts between rotations and Euler degrees; angles come back wrapped upward, so a stored -30
 * reads as 330.
 */
using System.Numerics;

namespace Morvanta.Engine.Scenes;

/// <summary>Conversions between Euler degrees (applied Z, then X, then Y) and rotations.</summary>
internal static class EulerMath
{
    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        const float toRad = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * toRad, degrees.X * toRad, degrees.Z * toRad);
    }

    public static Vector3 FromQuaternion(Quaternion q)
    {
        const float toDeg = 180f / MathF.PI;
        var sinX = 2f * ((q.W * q.X) - (q.Y * q.Z));
        float x, y, z;
        // Near ±90° of X, the Y and Z turns share one axis and cannot be told apart, so Z becomes
        // 0 and Y takes the combined turn: (90, 30, 10) returns as (90, 20, 0). The threshold also
        // keeps a value rounded above 1 out of Asin, which would give NaN.
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
            z = MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        }

        return new Vector3(Normalize(x * toDeg), Normalize(y * toDeg), Normalize(z * toDeg));
    }

    private static float Normalize(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}
