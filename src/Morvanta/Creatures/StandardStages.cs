/*
 * Supplies the data from which `StageTable.Standard` is built: one row per creature stage, pairing
 * a controller type with its saved flag, counter key, tuning figures, delays and texts. The
 * table's constructor copies the rows and checks their order; from then on its lookups index by
 * stage number, and `Current` and `DoneCount` walk the flags from the first row. Press totals,
 * years and completion texts are lambdas, so each is read from `Constants` when asked for, while
 * display names and delays are fixed once a row is built.
 */
using Morvanta.Core;

namespace Morvanta.Creatures;

/// <summary>
/// The rows of the game's eight stages. The flags are members of the saved game and the counter keys preference keys,
/// so neither may change; the code keeps the names of what a stage starts from (egg, snake, small fish, catfish),
/// the player reads the creature it ends with (docs/ARCHITECTURE.md has the glossary).
/// </summary>
internal static class StandardStages
{
    /// <summary>
    /// Each read builds a new array with new rows, so keep the table rather than reading this
    /// repeatedly. A row's position must equal its stage's enum value: with Reptile and Ape
    /// swapped, index 6 would hold stage 7 and the `StageTable` constructor would throw. The
    /// display names repeat those in `StageNames`, so a rename has to be made in both.
    /// </summary>
    public static StageRow[] Rows =>
    [
        new(EvolutionStage.Cell, typeof(CellControllerManager),
            new(d => d.cellController, (d, v) => d.cellController = v),
            CellControllerBaseValidation.ClicksKeyOf(null), () => Constants.CELL_TOTAL_CLICKS, () => Constants.CELL_YEARS_REDUCTION,
            StageDelays.Water, "Cell", () => Constants.NAME_CREATURE_CELL_COMPLETE, InWater: true)
        {
            // Moves the cell's text from the particles at 2.5 s to after the set-up of the next
            // stage, which the 3.5 s completion delay starts.
            CompletionTextAfterHandOver = true,
        },
        new(EvolutionStage.Egg, typeof(JellyFishAnimation),
            new(d => d.eggController, (d, v) => d.eggController = v),
            JellyFishAnimation.ClickCounterKey, () => Constants.JELLY_FISH_TOTAL_CLICKS, () => Constants.JELLY_FISH_YEARS_REDUCTION,
            StageDelays.Water, "Jelly fish", () => Constants.NAME_CREATURE_JELLY_FISH_COMPLETE, InWater: true),
        new(EvolutionStage.Snake, typeof(SnakeAnimation),
            new(d => d.snakeController, (d, v) => d.snakeController = v),
            SnakeAnimation.ClickCounterKey, () => Constants.SNAKE_TOTAL_CLICKS, () => Constants.SNAKE_YEARS_REDUCTION,
            StageDelays.Water, "Jawless fish", () => Constants.NAME_CREATURE_AGNATHA_FISH_COMPLETE, InWater: true),
        new(EvolutionStage.SmallFish, typeof(Small_to_FuguFishAnimation),
            new(d => d.smallFishController, (d, v) => d.smallFishController = v),
            Small_to_FuguFishAnimation.ClickCounterKey, () => Constants.SMALL_FISH_TOTAL_CLICKS, () => Constants.SMALL_FISH_YEARS_REDUCTION,
            StageDelays.Water, "Fugu", () => Constants.NAME_CREATURE_FUGU_FISH_COMPLETE, InWater: true),
        new(EvolutionStage.CatFish, typeof(Cat_to_FighterFishAnimation),
            new(d => d.catFishController, (d, v) => d.catFishController = v),
            Cat_to_FighterFishAnimation.ClickCounterKey, () => Constants.CAT_FISH_TOTAL_CLICKS, () => Constants.CAT_FISH_YEARS_REDUCTION,
            StageDelays.Water, "Fighter fish", () => Constants.NAME_CREATURE_FIGHTER_FISH_COMPLETE, InWater: true),
        new(EvolutionStage.FighterFish, typeof(FighterFish_to_ReptileAnimation),
            new(d => d.fighterFishController, (d, v) => d.fighterFishController = v),
            FighterFish_to_ReptileAnimation.ClickCounterKey, () => Constants.FIGHTER_FISH_TOTAL_CLICKS, () => Constants.FIGHTER_FISH_YEARS_REDUCTION,
            StageDelays.Water, "Reptile", () => Constants.NAME_CREATURE_REPTILE_COMPLETE, InWater: true),
        new(EvolutionStage.Reptile, typeof(ReptileAnimation),
            new(d => d.reptileController, (d, v) => d.reptileController = v),
            ReptileAnimation.ClickCounterKey, () => Constants.REPTILE_TOTAL_CLICKS, () => Constants.REPTILE_YEARS_REDUCTION,
            StageDelays.Reptile, "Crocodile", () => Constants.NAME_CREATURE_CROCODILE_COMPLETE, InWater: false)
        {
            // The hand-over takes 18 s here. With the flag already 1, `StageTable.Current` answers
            // Ape and `DoneCount` gives 7 during that wait, although the ape is not set up yet.
            DoneAtLastPress = true,
        },
        new(EvolutionStage.Ape, typeof(ApeAnimation),
            new(d => d.apeController, (d, v) => d.apeController = v),
            ApeAnimation.ClickCounterKey, () => Constants.APE_TOTAL_CLICKS, () => Constants.APE_YEARS_REDUCTION,
            StageDelays.Ape, "Ape", () => Constants.NAME_CREATURE_APE_COMPLETE, InWater: false),
    ];
}
