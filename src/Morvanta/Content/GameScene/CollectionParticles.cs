using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Content.GameScene;

/// <summary>
/// A burst of golden sparks, played when earned cells are collected. It keeps itself in front of whichever camera is
/// showing the world (the water and land environments have their own).
/// </summary>
public sealed class CollectionParticles : Behaviour
{
    private const int SparkCount = 70;
    private const float Distance = 2.6f;
    private const float Drop = 0.15f;

    public static ParticleSystem Create(string name)
    {
        var holder = new GameObject(name);
        holder.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        holder.AddComponent<CollectionParticles>();
        var system = holder.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Looping = false;
        system.Duration = 0.4f;
        system.EmissionRate = 0f;
        system.AddBurst(0f, SparkCount);
        system.StartLifetime = 1.1f;
        system.StartSpeed = 1.6f;
        system.StartSize = 0.06f;
        system.StartSizeVariation = 0.03f;
        system.StartColor = new Color(1f, 0.85f, 0.35f);
        system.EndColor = new Color(1f, 1f, 1f, 0f);
        system.EndSizeFactor = 0.3f;
        system.GravityModifier = 0.35f;
        system.Shape = ParticleShape.Cone;
        system.ShapeAngle = 55f;
        system.ShapeRadius = 0.15f;
        return system;
    }

    protected override void Update()
    {
        if (Camera.Main is { } view)
        {
            var eye = view.Transform;
            Transform.Position = eye.Position + (eye.Forward * Distance) - (eye.Up * Drop);
        }
    }
}
