namespace Morvanta.Creatures;

/// <summary>
/// A stage's hand-over operations, run by name after the stage's delays: the completion operation (the stage is done,
/// the next one takes over) and the particle operation (the stage's particles and completion text).
/// </summary>
public readonly record struct StageHandOver(Action Complete, Action Particle);
