namespace Morvanta.Balance.Moves;

/// <summary>
/// Dismisses a completion card with its Continue button and waits for the press to act (a card answers only once it
/// has settled, and a press repeated within the button's press effect starts the effect over).
/// </summary>
internal sealed class ContinueCard : RoutineMove
{
    public override void TryMake(SimulatedGame game, RunTimeline timeline)
    {
        if (game.Hud.ShownContinueButton is { } next)
        {
            game.Press(next);
        }
    }
}
