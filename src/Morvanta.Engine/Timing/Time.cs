using Morvanta.Engine.Hosting;

namespace Morvanta.Engine.Timing;

/// <summary>Static access to the frame clock of the current game loop.</summary>
public static class Time
{
    public static float DeltaTime => GameLoop.Current.Clock.DeltaTime;

    public static float UnscaledDeltaTime => GameLoop.Current.Clock.UnscaledDeltaTime;

    /// <summary>Game seconds since start (scaled).</summary>
    public static float TimeSinceStart => GameLoop.Current.Clock.Time;

    public static float UnscaledTime => GameLoop.Current.Clock.UnscaledTime;

    public static int FrameCount => GameLoop.Current.Clock.FrameCount;

    public static float FixedDeltaTime
    {
        get => GameLoop.Current.Clock.FixedDeltaTime;
        set => GameLoop.Current.Clock.FixedDeltaTime = value;
    }

    public static float TimeScale
    {
        get => GameLoop.Current.Clock.TimeScale;
        set => GameLoop.Current.Clock.TimeScale = value;
    }

    /// <summary>Wall-clock time of the host (a fake one in tests).</summary>
    public static TimeProvider WallClock => GameLoop.Current.TimeProvider;
}
