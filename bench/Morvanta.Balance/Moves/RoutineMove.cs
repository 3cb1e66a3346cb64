namespace Morvanta.Balance.Moves;

/// <summary>A press that is never a purchase or decision: it keeps the game going.</summary>
internal abstract class RoutineMove : IPlayerMove
{
    public bool IsDecisionOpen(SimulatedGame game) => false;

    public abstract void TryMake(SimulatedGame game, RunTimeline timeline);
}
