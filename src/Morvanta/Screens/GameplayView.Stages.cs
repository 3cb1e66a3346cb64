using Morvanta.Core;
using Morvanta.Session;
using Morvanta.Session.Timeline;

namespace Morvanta.Screens;

/// <summary>Hands a grow press to the controller of the stage in play, when that controller exists.</summary>
public sealed partial class GameplayView
{
    private const float LandPressAnimationSeconds = 7f;

    /// <summary>
    /// Whether the stage's creature is there and still takes presses. Between a stage's last press and the next
    /// creature's arrival (the completion card, the hand-over delays) it does not, and such a press takes no years:
    /// otherwise every press during a hand-over would eat the clock and the chain would end with no years left.
    /// </summary>
    private bool StageTakesPress(EvolutionStage stage)
    {
        GameManager manager = gameManager;
        return stage switch
        {
            EvolutionStage.Cell => manager.cellControllerManager is { } cell && cell.clickCounter < cell.totalClicks,
            EvolutionStage.Egg => manager.eggControllerManager is { } egg && egg.JellyFishClickCounter < egg.totalClicks,
            EvolutionStage.Snake => manager.snakeControllerManager is { } snake && snake.SnakeClickCounter < snake.totalClicks,
            EvolutionStage.SmallFish => manager.smallFishControllerManager is { } small
                && small.SmallFishClickCounter < small.totalClicks,
            EvolutionStage.CatFish => manager.catFishControllerManager is { } cat && cat.CatFishClickCounter < cat.totalClicks,
            EvolutionStage.FighterFish => manager.fighterFishControllerManager is { } fighter
                && fighter.FighterFishClickCounter < fighter.totalClicks,
            EvolutionStage.Reptile => manager.reptileControllerManager is { } reptile
                && reptile.ReptileClickCounter < reptile.totalClicks,
            EvolutionStage.Ape => manager.apeControllerManager is { } ape && ape.ApeClickCounter < ape.totalClicks,
            _ => false,
        };
    }

    private void PressStageController(EvolutionStage stage)
    {
        GameManager manager = gameManager;
        switch (stage)
        {
            case EvolutionStage.Cell:
                manager.cellControllerManager?.GameUpdate();
                break;
            case EvolutionStage.Egg:
                manager.eggControllerManager?.JellyFishAnimationButton();
                break;
            case EvolutionStage.Snake:
                manager.snakeControllerManager?.SnakeAnimationButton();
                break;
            case EvolutionStage.SmallFish:
                manager.smallFishControllerManager?.Small_Fugu_FishAnimationButton();
                break;
            case EvolutionStage.CatFish:
                manager.catFishControllerManager?.Cat_to_Fighter_FishAnimationButton();
                break;
            case EvolutionStage.FighterFish:
                manager.fighterFishControllerManager?.FighterFish_to_ReptileAnimationButton();
                break;
            case EvolutionStage.Reptile:
                if (manager.reptileControllerManager is { } reptile)
                {
                    reptile.ReptileAnimationButton();
                    Constants.BUTTON_CLICK_ANIMATION_TIME = LandPressAnimationSeconds;
                }

                break;
            case EvolutionStage.Ape:
                if (manager.apeControllerManager is { } ape)
                {
                    ape.ApeAnimationButton();
                    Constants.BUTTON_CLICK_ANIMATION_TIME = LandPressAnimationSeconds;
                }

                break;
            case EvolutionStage.None:
                break;
        }
    }
}
