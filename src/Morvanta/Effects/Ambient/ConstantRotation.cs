using System.Numerics;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Effects.Ambient;

/// <summary>
/// A spin that slows to a stop, counted in frames: each frame the speed drops by <see cref="decrement"/>, so the spin
/// lasts the same number of frames at any frame rate (and turns through a smaller angle at a higher one). Enabling
/// the object starts it again at speed 5.5.
/// </summary>
public sealed class ConstantRotation : Behaviour
{
    public const float SpeedWhenEnabled = 5.5f;

    /// <summary>Degrees per second per unit of speed, about the object's own axes.</summary>
    public Vector3 rotationVector;

    /// <summary>The current speed; the spin stops once it is below zero.</summary>
    public float val = 6f;

    public float decrement = 0.05f;

    protected override void OnEnable() => val = SpeedWhenEnabled;

    protected override void Update()
    {
        if (val < 0f || Transform.Parent is { GameObject.ActiveInHierarchy: false })
        {
            return;
        }

        val -= decrement;
        Transform.Rotate(rotationVector * val * Time.DeltaTime);
    }
}
