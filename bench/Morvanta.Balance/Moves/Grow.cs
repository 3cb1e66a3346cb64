using Morvanta.Screens;

namespace Morvanta.Balance.Moves;

/// <summary>Presses grow whenever the button is free and in reach, trying again a little later if it was not taken.</summary>
internal sealed class Grow : RoutineMove
{
    private const double RetrySeconds = 0.3;

    private double next;

    public override void TryMake(SimulatedGame game, RunTimeline timeline)
    {
        GameplayView hud = game.Hud;
        if (game.Played < next || !hud.isUpdateGrow || !ButtonReach.IsTappable(hud.growButton))
        {
            return;
        }

        next = game.Played + RetrySeconds;
        game.Host.Click(hud.growButton);
    }
}
