using Morvanta.Creatures;

namespace Morvanta.Session.Timeline;

/// <summary>A stage has finished and is marked done: the screen sets up the next one (first the land world, when it left the water).</summary>
public readonly record struct StageHandOverNotice(EvolutionStage Finished, bool LeftTheWater);
