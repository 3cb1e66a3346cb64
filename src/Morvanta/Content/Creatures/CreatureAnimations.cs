using System.Numerics;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Content.Creatures;

/// <summary>
/// Procedural animation states. Each poses transforms captured when the creature is built (the animator's own
/// object is left to the movers), so evaluating a state allocates nothing.
/// </summary>
public static class CreatureAnimations
{
    /// <summary>A slow swell of the whole object: the egg's pivot, a breathing body.</summary>
    public static AnimatorState Pulse(string name, Transform target, float length, float amount)
    {
        Vector3 rest = target.LocalScale;
        return new AnimatorState(name, length, loop: true, (_, t) =>
        {
            float s = 1f + (amount * MathF.Sin(t * MathF.Tau));
            target.LocalScale = rest * s;
        });
    }

    /// <summary>A jelly fish bell beat: the bell squashes and widens while the body bobs up on each stroke.</summary>
    public static AnimatorState BellBeat(string name, Transform bell, float length, float strength)
    {
        Vector3 restScale = bell.LocalScale;
        Vector3 restPosition = bell.LocalPosition;
        return new AnimatorState(name, length, loop: true, (_, t) =>
        {
            float beat = MathF.Sin(t * MathF.Tau);
            float squash = strength * beat;
            bell.LocalScale = new Vector3(restScale.X * (1f + squash), restScale.Y * (1f - squash), restScale.Z * (1f + squash));
            bell.LocalPosition = restPosition + new Vector3(0f, strength * 0.6f * MathF.Sin((t * MathF.Tau) - 1f), 0f);
        });
    }

    /// <summary>A fish swimming on the spot: the body yaws from side to side and rises and falls a little.</summary>
    public static AnimatorState Swim(string name, Transform body, float length, float yawDegrees, float bob)
    {
        Vector3 restAngles = body.LocalEulerAngles;
        Vector3 restPosition = body.LocalPosition;
        return new AnimatorState(name, length, loop: true, (_, t) =>
        {
            float phase = t * MathF.Tau;
            body.LocalEulerAngles = restAngles + new Vector3(0f, yawDegrees * MathF.Sin(phase), 0.3f * yawDegrees * MathF.Cos(phase));
            body.LocalPosition = restPosition + new Vector3(0f, bob * MathF.Sin(phase * 0.5f), 0f);
        });
    }

    /// <summary>
    /// A gait: each limb swings about its hip's Z axis, diagonal pairs together (front left with hind right); the
    /// body rolls with the steps.
    /// </summary>
    public static AnimatorState Gait(string name, Transform body, IReadOnlyList<Transform> limbs, float length, float swingDegrees, float roll)
    {
        Vector3 bodyRest = body.LocalEulerAngles;
        Vector3[] limbRest = limbs.Select(l => l.LocalEulerAngles).ToArray();
        return new AnimatorState(name, length, loop: true, (_, t) =>
        {
            float phase = t * MathF.Tau;
            for (int i = 0; i < limbs.Count; i++)
            {
                float sign = (i == 0 || i == 3) ? 1f : -1f;
                limbs[i].LocalEulerAngles = limbRest[i] + new Vector3(0f, 0f, sign * swingDegrees * MathF.Sin(phase));
            }

            body.LocalEulerAngles = bodyRest + new Vector3(roll * MathF.Sin(phase), roll * 0.5f * MathF.Cos(phase), 0f);
        });
    }

    /// <summary>Climbing: the body tilts nose-up and the limbs reach alternately over the head.</summary>
    public static AnimatorState Climb(string name, Transform body, IReadOnlyList<Transform> limbs, float length)
    {
        Vector3[] limbRest = limbs.Select(l => l.LocalEulerAngles).ToArray();
        Vector3 bodyRest = body.LocalEulerAngles;
        return new AnimatorState(name, length, loop: true, (_, t) =>
        {
            float phase = t * MathF.Tau;
            body.LocalEulerAngles = bodyRest + new Vector3(0f, 0f, 70f + (4f * MathF.Sin(phase * 2f)));
            for (int i = 0; i < limbs.Count; i++)
            {
                float sign = (i == 0 || i == 3) ? 1f : -1f;
                limbs[i].LocalEulerAngles = limbRest[i] + new Vector3(0f, 0f, 35f + (sign * 40f * MathF.Sin(phase)));
            }
        });
    }

    /// <summary>
    /// A standing jump: crouch, leap in an arc of <paramref name="height"/> with the arms thrown up, and land; it
    /// does not loop.
    /// </summary>
    public static AnimatorState Jump(string name, Transform body, IReadOnlyList<Transform> arms, IReadOnlyList<Transform> legs, float length, float height)
    {
        Vector3 rest = body.LocalPosition;
        Vector3 restAngles = body.LocalEulerAngles;
        return new AnimatorState(name, length, loop: false, (_, t) =>
        {
            float crouch = t < 0.25f ? MathF.Sin(MathF.PI * t / 0.25f) : 0f;
            float air = t is >= 0.25f and < 0.85f ? MathF.Sin(MathF.PI * (t - 0.25f) / 0.6f) : 0f;
            float land = t >= 0.85f ? MathF.Sin(MathF.PI * (t - 0.85f) / 0.15f) : 0f;
            body.LocalPosition = rest + new Vector3(0f, (height * air) - (0.08f * (crouch + land)), 0f);
            body.LocalEulerAngles = restAngles + new Vector3(0f, 0f, -20f * (crouch + land));
            foreach (var arm in arms)
            {
                arm.LocalEulerAngles = new Vector3(0f, 0f, 150f * air - 30f * crouch);
            }

            foreach (var leg in legs)
            {
                leg.LocalEulerAngles = new Vector3(0f, 0f, 50f * (crouch + land) - 25f * air);
            }
        });
    }

    /// <summary>Quiet breathing: the chest swells and the arms sway a little.</summary>
    public static AnimatorState Idle(string name, Transform body, IReadOnlyList<Transform> arms, float length)
    {
        Vector3 restScale = body.LocalScale;
        Vector3 restAngles = body.LocalEulerAngles;
        Vector3 restPosition = body.LocalPosition;
        return new AnimatorState(name, length, loop: true, (_, t) =>
        {
            float phase = t * MathF.Tau;
            body.LocalScale = restScale * (1f + (0.02f * MathF.Sin(phase)));
            body.LocalEulerAngles = restAngles;
            body.LocalPosition = restPosition;
            for (int i = 0; i < arms.Count; i++)
            {
                arms[i].LocalEulerAngles = new Vector3(0f, 0f, 6f * MathF.Sin(phase + i));
            }
        });
    }
}
