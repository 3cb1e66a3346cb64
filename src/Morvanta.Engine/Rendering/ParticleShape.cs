namespace Morvanta.Engine.Rendering;

/// <summary>Where particles are born and which way they leave, relative to the emitter's transform.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter, in a random direction.</summary>
    Point,

    /// <summary>Inside a sphere of <see cref="ParticleSystem.ShapeRadius"/>, outward.</summary>
    Sphere,

    /// <summary>On a disc of ShapeRadius, along the emitter's forward axis spread by ShapeAngle degrees.</summary>
    Cone,

    /// <summary>Inside a box of ShapeBoxSize, along the emitter's forward axis.</summary>
    Box,
}
