using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Effects.Ambient;

/// <summary>A steady spin about the object's own axes, optionally from a random starting turn.</summary>
public sealed class ContinueRotation : Behaviour
{
    /// <summary>Degrees per second about each own axis.</summary>
    public Vector3 speed = Vector3.One;

    /// <summary>Turn the object by <see cref="speed"/> × a random factor in [−10, 10] when it starts, so copies differ.</summary>
    public bool randomInStart;

    protected override void Start()
    {
        if (randomInStart)
        {
            Transform.Rotate(speed * GameRandom.Range(-10f, 10f));
        }
    }

    protected override void Update() => Transform.Rotate(speed * Time.DeltaTime);
}
