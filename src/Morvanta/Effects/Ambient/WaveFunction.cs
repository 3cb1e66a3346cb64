using Morvanta.Options;
using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Effects.Ambient;

/// <summary>Moves an object round an ellipse in its local XY plane about where it started.</summary>
public sealed class WaveFunction : Behaviour
{
    /// <summary>Angular speed along X (cosine) and Y (sine), radians per second.</summary>
    public Vector2 speed = Vector2.One;

    /// <summary>The full sway along X and Y; the object moves half of it either way.</summary>
    public Vector2 offset = Vector2.One;

    /// <summary>Start at a random phase in [−100, 100] s, so copies differ.</summary>
    public bool randomInStart;

    public Vector3 InitPosition;

    /// <summary>The phase time, seconds.</summary>
    public float delta;

    protected override void Start()
    {
        InitPosition = Transform.LocalPosition;
        if (randomInStart)
        {
            delta += GameRandom.Range(-100f, 100f);
        }
    }

    protected override void Update()
    {
        // Reduced motion holds the object where its path stands.
        if (!DisplayOptions.ReducedMotion)
        {
            delta += Time.DeltaTime;
        }

        Transform.LocalPosition = InitPosition + new Vector3(
            MathF.Cos(delta * speed.X) * offset.X * 0.5f,
            MathF.Sin(delta * speed.Y) * offset.Y * 0.5f,
            0f);
    }
}
