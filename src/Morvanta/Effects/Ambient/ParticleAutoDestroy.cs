/*
 * Polls a particle system from a coroutine started on enable, and destroys its own object when the
 * system is gone, has stopped playing or has no live particles in its hierarchy.
 */
using System.Collections;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Effects.Ambient;

/// <summary>Removes a particle effect's object once the effect is over: checked every 0.1 s, until no particle of it or its sub-systems is left.</summary>
public sealed class ParticleAutoDestroy : Behaviour
{
    public const float CheckSeconds = 0.1f;

    private readonly List<ParticleSystem> systems = [];
    private Coroutine? check;

    /// <summary>Its particle system.</summary>
    public ParticleSystem? particles;

    protected override void OnEnable()
    {
        // Without a system no check starts and the object stays; one assigned later is only
        // watched from the next enable.
        if (particles is null)
        {
            return;
        }

        // Ends the check of an earlier enable, so two loops don't run side by side.
        StopCoroutine(check);
        check = StartCoroutine(CheckIfAlive());
    }

    private IEnumerator CheckIfAlive()
    {
        yield return new WaitForSeconds(CheckSeconds);
        while (true)
        {
            // The null and destroyed tests come first because the later ones read the system.
            if (particles is null || particles.IsDestroyed || !particles.IsPlaying || !IsAliveWithSubSystems(particles))
            {
                GameObject.Destroy(GameObject);
                yield break;
            }

            yield return new WaitForSeconds(CheckSeconds);
        }
    }

    private bool IsAliveWithSubSystems(ParticleSystem system)
    {
        systems.Clear();
        system.GameObject.GetComponentsInChildren(systems, includeInactive: true);
        return systems.Exists(static s => s.IsAlive);
    }
}
