/*
 * Clicks the cell button no more than once per interval of time played.
 */
namespace Morvanta.Balance.Moves;

/// <summary>Taps the cell button at a steady human rate.</summary>
internal sealed class TapCells(double tapsPerSecond) : RoutineMove
{
    private readonly double interval = 1 / tapsPerSecond;
    private double next;

    public override void TryMake(SimulatedGame game, RunTimeline timeline)
    {
        if (game.Played < next)
        {
            return;
        }

        // Counted from this frame, so a late tap is not made up.
        next = game.Played + interval;
        game.Host.Click(game.Hud.cellGenerationButton);
    }
}
