using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Engine.Rendering;

/// <summary>
/// A CPU-simulated particle emitter. While playing it emits <see cref="EmissionRate"/> particles per second and the
/// bursts, for <see cref="Duration"/> seconds (again and again when <see cref="Looping"/>). Live particles keep moving
/// after <see cref="Stop"/>; <see cref="IsAlive"/> stays true until the last one dies. Backends draw
/// <see cref="Particles"/>[0..<see cref="ParticleCount"/>) as camera-facing quads.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private readonly List<(float Time, int Count)> bursts = [];
    private Particle[] particles = new Particle[256];
    private float emitAccumulator;
    private float playTime;
    private int nextBurst;

    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public float StartLifetime { get; set; } = 2f;

    public float StartSpeed { get; set; } = 2f;

    public float StartSize { get; set; } = 0.2f;

    /// <summary>Sizes vary randomly between StartSize × (1 − this) and StartSize.</summary>
    public float StartSizeVariation { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour multiplier reached at the end of a particle's life (fades when alpha is 0).</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Size multiplier reached at the end of a particle's life.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Multiplies a downward 9.81 m/s² pull.</summary>
    public float GravityModifier { get; set; }

    public float EmissionRate { get; set; } = 10f;

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 1f;

    public float ShapeAngle { get; set; } = 25f;

    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            var size = Math.Max(1, value);
            Array.Resize(ref particles, size);
            ParticleCount = Math.Min(ParticleCount, size);
        }
    }

    /// <summary>The texture of each particle; null for a soft round dot.</summary>
    public Sprite? Texture { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsEmitting => IsPlaying && (Looping || playTime < Duration);

    public bool IsAlive => IsEmitting || ParticleCount > 0;

    public int ParticleCount { get; private set; }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    /// <summary>Emits <paramref name="count"/> particles at <paramref name="time"/> seconds into each cycle.</summary>
    public void AddBurst(float time, int count) => bursts.Add((time, count));

    public void Play()
    {
        IsPlaying = true;
        playTime = 0f;
        nextBurst = 0;
        emitAccumulator = 0f;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> also removes the live particles.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => ParticleCount = 0;

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Spawn();
        }
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances the emitter and its particles by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        if (IsPlaying)
        {
            EmitFor(dt);
        }

        var gravity = new Vector3(0f, -9.81f * GravityModifier, 0f);
        var write = 0;
        for (var i = 0; i < ParticleCount; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            particles[write++] = p;
        }

        ParticleCount = write;
    }

    /// <summary>The colour of a particle now, after the colour-over-life blend.</summary>
    public Color ColorOf(in Particle p) => p.Color * Color.Lerp(Color.White, EndColor, p.Age / p.Lifetime);

    /// <summary>The size of a particle now, after the size-over-life blend.</summary>
    public float SizeOf(in Particle p) => p.Size * (1f + ((EndSizeFactor - 1f) * (p.Age / p.Lifetime)));

    private void EmitFor(float dt)
    {
        var before = playTime;
        playTime += dt;
        if (Looping && playTime >= Duration && Duration > 0f)
        {
            EmitBursts(before, Duration);
            playTime -= Duration;
            before = 0f;
            nextBurst = 0;
        }

        if (!IsEmitting)
        {
            EmitBursts(before, Duration);
            return;
        }

        EmitBursts(before, playTime);
        emitAccumulator += EmissionRate * dt;
        while (emitAccumulator >= 1f)
        {
            emitAccumulator -= 1f;
            Spawn();
        }
    }

    private void EmitBursts(float from, float to)
    {
        while (nextBurst < bursts.Count && bursts[nextBurst].Time <= to)
        {
            if (bursts[nextBurst].Time >= from)
            {
                Emit(bursts[nextBurst].Count);
            }

            nextBurst++;
        }
    }

    private void Spawn()
    {
        if (ParticleCount >= particles.Length)
        {
            return;
        }

        var random = GameObject.Loop.Random;
        var (offset, direction) = ShapeSample(random);
        var world = Transform.LocalToWorldMatrix;
        var size = StartSize * (1f - (StartSizeVariation * random.NextSingle()));
        particles[ParticleCount++] = new Particle
        {
            Position = Vector3.Transform(offset, world),
            Velocity = Vector3.Normalize(Vector3.TransformNormal(direction, world)) * StartSpeed,
            Color = StartColor,
            Size = size,
            Age = 0f,
            Lifetime = Math.Max(0.01f, StartLifetime),
        };
    }

    private (Vector3 Offset, Vector3 Direction) ShapeSample(Random random)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
                var dir = RandomUnit(random);
                return (dir * ShapeRadius * MathF.Cbrt(random.NextSingle()), dir);
            case ParticleShape.Cone:
                var angle = random.NextSingle() * MathF.Tau;
                var radius = ShapeRadius * MathF.Sqrt(random.NextSingle());
                var spread = MathF.Tan(ShapeAngle * MathF.PI / 180f);
                var disc = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                var along = Vector3.UnitZ + (disc * spread * (radius / Math.Max(ShapeRadius, 1e-5f)));
                return (disc * radius, along);
            case ParticleShape.Box:
                var box = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * ShapeBoxSize;
                return (box, Vector3.UnitZ);
            default:
                return (Vector3.Zero, RandomUnit(random));
        }
    }

    private static Vector3 RandomUnit(Random random)
    {
        var z = (random.NextSingle() * 2f) - 1f;
        var a = random.NextSingle() * MathF.Tau;
        var r = MathF.Sqrt(1f - (z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        GameObject.Loop.Drawables.WorldDrawables.Add(this);
    }

    internal override void OnDetached() => GameObject.Loop.Drawables.WorldDrawables.Remove(this);
}
