using System.Numerics;
using Morvanta.Engine.Core;

namespace Morvanta.Engine.Rendering;

/// <summary>One live particle; positions are in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Age;
    public float Lifetime;
}
