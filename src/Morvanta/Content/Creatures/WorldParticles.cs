/*
 * Builds three particle effects, two one-shot bursts and one continuous trickle, that differ only
 * in their settings. Each public method starts from the shared helper, which makes a child object
 * turned to emit vertically and with automatic play off, then fills in its own values and returns
 * the system. The bursts are left for the caller to start; the ambient stream switches automatic
 * play back on.
 */
using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Content.Creatures;

/// <summary>The particle effects of the world: completion bubbles and dust, and a slow stream of ambient bubbles.</summary>
public static class WorldParticles
{
    /// <summary>A burst of bubbles rising around the creature when a water stage completes.</summary>
    public static ParticleSystem Bubbles(Transform parent, Vector3 position)
    {
        var system = Create(parent, "BubbleParticles", position);
        system.Looping = false;
        system.Duration = 1.5f;
        // Nothing streams out; the particles come only from the bursts below.
        system.EmissionRate = 0f;
        system.AddBurst(0f, 70);
        // Must fall within the 1.5 second duration. With the first burst it makes 70 + 40 = 110
        // bubbles, the last fading about 0.4 + 3 = 3.4 seconds after the start.
        system.AddBurst(0.4f, 40);
        system.StartLifetime = 3f;
        system.StartSpeed = 1.1f;
        system.StartSize = 0.09f;
        system.StartSizeVariation = 0.05f;
        system.StartColor = new Color(0.8f, 0.95f, 1f, 0.85f);
        system.EndColor = new Color(1f, 1f, 1f, 0f);
        // Negative gravity pulls upward, so the bubbles keep rising instead of sinking back.
        system.GravityModifier = -0.15f;
        system.Shape = ParticleShape.Cone;
        system.ShapeRadius = 0.6f;
        system.ShapeAngle = 25f;
        return system;
    }

    /// <summary>A puff of dust kicked up in front of the camera when a land stage completes.</summary>
    public static ParticleSystem Dust(Transform parent, Vector3 position)
    {
        var system = Create(parent, "DustParticles", position);
        system.Looping = false;
        system.Duration = 1f;
        system.EmissionRate = 0f;
        system.AddBurst(0f, 90);
        system.StartLifetime = 2.2f;
        system.StartSpeed = 1.1f;
        system.StartSize = 0.16f;
        system.StartSizeVariation = 0.08f;
        system.StartColor = new Color(0.75f, 0.62f, 0.45f, 0.8f);
        system.EndColor = new Color(0.9f, 0.85f, 0.75f, 0f);
        system.EndSizeFactor = 2.5f;
        system.GravityModifier = 0.25f;
        system.Shape = ParticleShape.Box;
        system.ShapeBoxSize = new Vector3(3f, 0.1f, 0.6f);
        return system;
    }

    /// <summary>A few bubbles always drifting up through the water.</summary>
    public static ParticleSystem AmbientBubbles(Transform parent, Vector3 position)
    {
        var system = Create(parent, "AmbientBubbles", position);
        // Overrides the helper's default, so this has to come after the Create call.
        system.PlayOnAwake = true;
        // At 2.5 bubbles a second living 5 seconds each, about 12 are in the water at once.
        system.EmissionRate = 2.5f;
        system.StartLifetime = 5f;
        system.StartSpeed = 0.5f;
        system.StartSize = 0.05f;
        system.StartColor = new Color(0.8f, 0.95f, 1f, 0.6f);
        system.EndColor = new Color(1f, 1f, 1f, 0f);
        system.Shape = ParticleShape.Box;
        system.ShapeBoxSize = new Vector3(4f, 0.1f, 2f);
        return system;
    }

    private static ParticleSystem Create(Transform parent, string name, Vector3 position)
    {
        var holder = new GameObject(name, parent);
        holder.Transform.LocalPosition = position;
        // Pitches the emission axis from the horizontal to the vertical, so the particles set off
        // upward.
        holder.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var system = holder.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        return system;
    }
}
