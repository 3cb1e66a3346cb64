namespace Morvanta.Creatures;

/// <summary>
/// A stage's hand-over: the completion operation (marks the stage done and sets up the next one) and the particle
/// operation, each run by name after its delay.
/// </summary>
public readonly record struct StageHandOver(Action Complete, float CompleteDelay, Action Particle, float ParticleDelay)
{
    /// <summary>The water stages' hand-over: particles at 2.5 s, the next stage at 3.5 s.</summary>
    public static StageHandOver Water(Action complete, Action particle) =>
        new(complete, StageTiming.WaterCompleteDelay, particle, StageTiming.WaterParticleDelay);
}
