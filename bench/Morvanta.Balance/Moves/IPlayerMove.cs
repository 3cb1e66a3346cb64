namespace Morvanta.Balance.Moves;

/// <summary>
/// One thing a simulated player does in the game when it can: a routine press (tap, grow, a card's Continue) or a
/// purchase or decision (an upgrade, a goal's gems, a new evolution). A player type is an ordered list of moves;
/// a feature that gives the player something new to buy or decide adds a move.
/// </summary>
internal interface IPlayerMove
{
    /// <summary>True when the move is a purchase or decision the player could make now; always false for routine presses.</summary>
    bool IsDecisionOpen(SimulatedGame game);

    /// <summary>Makes the move if it can now.</summary>
    void TryMake(SimulatedGame game, RunTimeline timeline);
}
