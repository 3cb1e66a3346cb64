using Morvanta.Core;
using Morvanta.Session;
using Morvanta.Session.Timeline;

namespace Morvanta.Screens;

/// <summary>Hands a grow press to the controller of the stage in play, when that controller exists.</summary>
public sealed partial class GameplayView
{
    private const float LandPressAnimationSeconds = 7f;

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
