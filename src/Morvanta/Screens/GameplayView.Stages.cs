using Morvanta.Core;
using Morvanta.Session.Timeline;

namespace Morvanta.Screens;

/// <summary>Hands a grow press to the controller of the stage in play, when that controller exists.</summary>
public sealed partial class GameplayView
{
    /// <summary>
    /// Presses the stage's controller. True when its creature was there and still took presses; between a stage's
    /// last press and the next creature's arrival (the completion card, the hand-over delays) it is false, and such a
    /// press takes no years: otherwise every press during a hand-over would eat the clock and the chain would end
    /// with no years left.
    /// </summary>
    private bool PressStageController(EvolutionStage stage)
    {
        if (gameManager.StageControllerOf(stage) is not { } controller)
        {
            return false;
        }

        bool taken = controller.Press();
        growSession.Pressed(stage);
        return taken;
    }
}
