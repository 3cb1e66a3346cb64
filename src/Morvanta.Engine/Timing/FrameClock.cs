namespace Morvanta.Engine.Timing;

/// <summary>The frame clock of one game loop. Game time is scaled by <see cref="TimeScale"/>; unscaled time is not.</summary>
public sealed class FrameClock
{
    private float timeScale = 1f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the loop started (scaled).</summary>
    public float Time => (float)TimeDouble;

    public float UnscaledTime => (float)UnscaledTimeDouble;

    public int FrameCount { get; private set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest frame the clock accepts; a longer frame is counted as this long (keeps a hitch from cascading).</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale cannot be negative.");
    }

    internal double TimeDouble { get; private set; }

    internal double UnscaledTimeDouble { get; private set; }

    internal double FixedTimeDouble { get; set; }

    internal void Advance(float unscaledDelta)
    {
        if (!(unscaledDelta >= 0f))
        {
            unscaledDelta = 0f;
        }

        UnscaledDeltaTime = Math.Min(unscaledDelta, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * timeScale;
        UnscaledTimeDouble += UnscaledDeltaTime;
        TimeDouble += DeltaTime;
        FrameCount++;
    }
}
