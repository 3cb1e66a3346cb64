/*
 * Covers effects that remove themselves and a behaviour that fires on a timer. The particle tests
 * build one-shot systems with Burst and look for the effect before and after the moment its last
 * particle should die. The flip-book test records the sprite after every step, and the loop test
 * records the time of every beat.
 */
using Morvanta.Effects.Ambient;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Tests.Effects.Ambient;

public sealed class SelfRemovalAndLoopTests
{
    [Fact]
    public void Particle_auto_destroy_waits_past_the_end_of_emission_until_the_last_particle_dies()
    {
        var host = EffectsHost.New();
        // Emission ends at 0.5 s but the particles live until 2 s. The effect must therefore
        // survive the checks at 0.6 s and 1.9 s and be gone by 2.3 s.
        var (effect, system) = Burst("Burst", null, lifetime: 2f);
        host.RunFor(0.6f);
        Assert.False(system.IsEmitting);
        Assert.True(system.ParticleCount > 0);
        Assert.False(effect.IsDestroyed);

        host.RunFor(1.3f);
        Assert.False(effect.IsDestroyed);

        host.RunFor(0.4f);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void Particle_auto_destroy_also_waits_for_the_particles_of_its_sub_systems()
    {
        var host = EffectsHost.New();
        var (effect, _) = Burst("Main", null, lifetime: 0.3f);
        // The parent's own particles are dead by 0.3 s and its emission is over by 0.5 s, so at 1
        // s only this child's particles, alive until 2 s, keep the effect in place.
        Burst("Trail", effect.Transform, lifetime: 2f);

        host.RunFor(1f);
        Assert.False(effect.IsDestroyed);

        host.RunFor(1.3f);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void A_stopped_effect_is_removed_at_the_next_check()
    {
        var host = EffectsHost.New();
        // A lifetime of 5 s rules out natural expiry, so removal by 0.35 s has to come from the
        // Stop call.
        var (effect, system) = Burst("Burst", null, lifetime: 5f);
        host.RunFor(0.2f);
        system.Stop();

        host.RunFor(0.15f);

        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void The_flip_book_shows_each_frame_for_a_twentieth_of_a_second_then_removes_itself()
    {
        var host = EffectsHost.New();
        var frames = new List<Sprite> { Sprite(1), Sprite(2), Sprite(3) };
        var obj = new GameObject("Puff");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var book = obj.AddComponent<DestroyParticleOnAnimationComplete>();
        book.sprites = frames;
        book.destroyAuto = true;
        book.SetColor(Color.Red);

        var shown = new List<Sprite?>();
        // Steps of 0.025 s sample each 0.05 s frame twice. The seventh step, at 0.175 s, removes
        // the object but is still recorded, which is why the last frame appears three times. The
        // limit of 12 keeps the loop finite if removal never happens.
        for (var i = 0; i < 12 && !obj.IsDestroyed; i++)
        {
            host.Step(0.025f);
            shown.Add(renderer.Sprite);
        }

        Assert.Equal([frames[0], frames[0], frames[1], frames[1], frames[2], frames[2], frames[2]], shown);
        Assert.True(obj.IsDestroyed);
        Assert.Equal(Color.Red, renderer.Color);
    }

    [Fact]
    public void A_base_behaviour_fires_after_its_delay_then_at_its_rate_until_destroyed()
    {
        var host = EffectsHost.New();
        var beats = new List<float>();
        var looper = new GameObject("Looper").AddComponent<BaseBehaviour>();
        looper.delay = 0.5f;
        looper.repeatRate = 1f;
        looper.loopEvent.AddListener(() => beats.Add(Time.TimeSinceStart));

        // Beats are due at 0.5, 1.5 and 2.5 s. The two seconds after the destroy would hold those
        // at 3.5 and 4.5 s if the loop kept running.
        host.RunFor(2.7f);
        GameObject.Destroy(looper.GameObject);
        host.RunFor(2f);

        Assert.Equal(3, beats.Count);
        Assert.Equal(0.5f, beats[0], 1);
        Assert.Equal(1.5f, beats[1], 1);
        Assert.Equal(2.5f, beats[2], 1);
        Assert.False(looper.IsLooping);
    }

    private static (GameObject Effect, ParticleSystem System) Burst(string name, Transform? parent, float lifetime)
    {
        // Built inactive and switched on once set up, as a scene builder does.
        var obj = new GameObject(name, parent);
        obj.SetActive(false);
        var system = obj.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.Duration = 0.5f;
        system.EmissionRate = 0f;
        system.StartLifetime = lifetime;
        // With a rate of zero, these five particles at time 0 are the only ones, so the last death
        // falls exactly at the lifetime.
        system.AddBurst(0f, 5);
        // Only a root effect gets the self-removal component; a child system is left to its
        // parent's check.
        if (parent is null)
        {
            obj.AddComponent<ParticleAutoDestroy>().particles = system;
        }

        obj.SetActive(true);

        return (obj, system);
    }

    /// <summary>
    /// The type name is written in full because this method's own name hides it inside the class.
    /// </summary>
    private static Sprite Sprite(int id) => Morvanta.Engine.Rendering.Sprite.Solid("Frame" + id, 1, 1, new Color(id / 10f, 0f, 0f));
}
