using Morvanta.Progress;
using Morvanta.Screens;
using UIScreenManager;

namespace Morvanta.Balance.Moves;

/// <summary>
/// Claims every reached goal: opens the goals screen from the HUD (it opens with the first goal ready to claim in
/// view), claims it, closes the screen, and again while another is ready.
/// </summary>
internal sealed class ClaimGoals : IPlayerMove
{
    private const int MaxRefusedClaims = 3;

    private int refused;

    public bool IsDecisionOpen(SimulatedGame game) =>
        refused < MaxRefusedClaims && game.Game.playRecord is { } record && record.Goals.ClaimableCount(record.Facts) > 0;

    public void TryMake(SimulatedGame game, RunTimeline timeline)
    {
        if (!IsDecisionOpen(game) || !ButtonReach.IsTappable(game.Hud.missionButton))
        {
            return;
        }

        while (IsDecisionOpen(game))
        {
            game.Press(game.Hud.missionButton);
            var goals = UIManager.GetScreen<GoalsView>();
            if (Array.Find(goals.rows, row => row.Claim.Interactable) is not { } row || !game.Press(row.Claim))
            {
                // A claim the screen would not take: the goal is left after a few tries rather than tried for ever.
                refused++;
            }

            game.Press(goals.closedButtonView);
        }
    }
}
