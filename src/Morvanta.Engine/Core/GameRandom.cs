using Morvanta.Engine.Hosting;

namespace Morvanta.Engine.Core;

/// <summary>Random numbers from the current loop's seeded source, so runs repeat exactly.</summary>
public static class GameRandom
{
    private static Random Source => GameLoop.Current.Random;

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Source.NextSingle();

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + ((max - min) * Source.NextSingle());

    /// <summary>An integer in [min, max) (max excluded); min when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);
}
