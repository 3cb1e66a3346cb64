using Morvanta.Options;
using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Effects.Ambient;

/// <summary>
/// Sways an object about the pose it had when created: world position, world angles and (optionally) scale follow a
/// sine of the time since the program started, each axis at its own speed, from a random phase per object so copies
/// move out of step.
/// </summary>
public sealed class SimpleFloating : Behaviour
{
    public const float MaxStartOffset = 540f;

    public bool animPos = true;
    public Vector3 posAmplitude = Vector3.One;
    public Vector3 posSpeed = Vector3.One;

    public bool animRot = true;
    public Vector3 rotAmplitude = new(20f, 20f, 20f);
    public Vector3 rotSpeed = Vector3.One;

    public bool animScale;
    public Vector3 scaleAmplitude = new(0.1f, 0.1f, 0.1f);
    public Vector3 scaleSpeed = Vector3.One;

    public Vector3 origPos;
    public Vector3 origRot;
    public Vector3 origScale;

    /// <summary>The phase of this copy, drawn in [0, 540] when it is created.</summary>
    public float startAnimOffset;

    /// <summary>
    /// When above 0, the pose moves on in steps of this many seconds instead of every frame: each new pose of a large
    /// plant redraws much of the window, and a slow sway reads the same at a dozen poses a second.
    /// </summary>
    public float stepSeconds;

    protected override void Awake()
    {
        origPos = Transform.Position;
        origRot = Transform.EulerAngles;
        origScale = Transform.LocalScale;
        startAnimOffset = GameRandom.Range(0f, MaxStartOffset);
    }

    protected override void Update()
    {
        // Reduced motion holds the object still at its phase's start; otherwise it may move in steps (see stepSeconds).
        var t = DisplayOptions.ReducedMotion ? 0f
            : stepSeconds > 0f ? MathF.Floor(Time.TimeSinceStart / stepSeconds) * stepSeconds
            : Time.TimeSinceStart;
        if (animPos)
        {
            Transform.Position = origPos + (posAmplitude * Wave(posSpeed, t));
        }

        if (animRot)
        {
            Transform.EulerAngles = origRot + (rotAmplitude * Wave(rotSpeed, t));
        }

        if (animScale)
        {
            Transform.LocalScale = origScale * (Vector3.One + (scaleAmplitude * Wave(scaleSpeed, t)));
        }
    }

    private Vector3 Wave(Vector3 speed, float t) => new(
        MathF.Sin(startAnimOffset + (speed.X * t)),
        MathF.Sin(startAnimOffset + (speed.Y * t)),
        MathF.Sin(startAnimOffset + (speed.Z * t)));
}
