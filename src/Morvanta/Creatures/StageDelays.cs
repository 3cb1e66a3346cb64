namespace Morvanta.Creatures;

/// <summary>Seconds from a stage's last press to its particles and to the hand-over to the next stage.</summary>
public readonly record struct StageDelays(float Complete, float Particle)
{
    /// <summary>The water stages: particles at 2.5 s, the next stage at 3.5 s.</summary>
    public static readonly StageDelays Water = new(3.5f, 2.5f);

    /// <summary>The reptile walks to its tree and climbs: dust at 17 s, the ape at 18 s.</summary>
    public static readonly StageDelays Reptile = new(18f, 17f);

    /// <summary>The ape's last walk: dust at 3 s, the finished chain at 4 s.</summary>
    public static readonly StageDelays Ape = new(4f, 3f);
}
