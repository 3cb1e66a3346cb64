using Morvanta.Core;
using Morvanta.Session;
using Morvanta.Session.Timeline;

namespace Morvanta.Screens;

/// <summary>Hands a grow press to the controller of the stage in play, when that controller exists.</summary>
public sealed partial class GameplayView
{
    private const float LandPressAnimationSeconds = 7f;

    /// <summary>
    /// Presses the stage's controller. True when its creature was there and still took presses; between a stage's
    /// last press and the next creature's arrival (the completion card, the hand-over delays) it is false, and such a
    /// press takes no years: otherwise every press during a hand-over would eat the clock and the chain would end
    /// with no years left.
    /// </summary>
    private bool PressStageController(EvolutionStage stage)
    {
        GameManager manager = gameManager;
        bool taken;
        switch (stage)
        {
            case EvolutionStage.Cell when manager.cellControllerManager is { } cell:
                taken = cell.clickCounter < cell.totalClicks;
                cell.GameUpdate();
                return taken;
            case EvolutionStage.Egg when manager.eggControllerManager is { } egg:
                taken = egg.JellyFishClickCounter < egg.totalClicks;
                egg.JellyFishAnimationButton();
                return taken;
            case EvolutionStage.Snake when manager.snakeControllerManager is { } snake:
                taken = snake.SnakeClickCounter < snake.totalClicks;
                snake.SnakeAnimationButton();
                return taken;
            case EvolutionStage.SmallFish when manager.smallFishControllerManager is { } small:
                taken = small.SmallFishClickCounter < small.totalClicks;
                small.Small_Fugu_FishAnimationButton();
                return taken;
            case EvolutionStage.CatFish when manager.catFishControllerManager is { } cat:
                taken = cat.CatFishClickCounter < cat.totalClicks;
                cat.Cat_to_Fighter_FishAnimationButton();
                return taken;
            case EvolutionStage.FighterFish when manager.fighterFishControllerManager is { } fighter:
                taken = fighter.FighterFishClickCounter < fighter.totalClicks;
                fighter.FighterFish_to_ReptileAnimationButton();
                return taken;
            case EvolutionStage.Reptile when manager.reptileControllerManager is { } reptile:
                taken = reptile.ReptileClickCounter < reptile.totalClicks;
                reptile.ReptileAnimationButton();
                Constants.BUTTON_CLICK_ANIMATION_TIME = LandPressAnimationSeconds;
                return taken;
            case EvolutionStage.Ape when manager.apeControllerManager is { } ape:
                taken = ape.ApeClickCounter < ape.totalClicks;
                ape.ApeAnimationButton();
                Constants.BUTTON_CLICK_ANIMATION_TIME = LandPressAnimationSeconds;
                return taken;
            default:
                return false;
        }
    }
}
