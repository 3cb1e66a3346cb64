/*
 * Gives the scene and screens named, per-stage access to one creature chain, which holds the
 * parents and live controllers itself, so nothing here keeps a second copy. The chain is built on
 * first use, even by a parent setter. It receives the database, corals and texts as delegates, so
 * those may be assigned after it is built. Calls run both ways: the members below pass a stage to
 * the chain, and the chain is handed the particle and text methods at the end of the class to call
 * back.
 */
using Morvanta.Creatures;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Session.Timeline;

namespace Morvanta.Session;

/// <summary>The creature chain as the scene and the screens reach it (kept on the chain), and the shared stage texts.</summary>
public partial class GameManager
{
    /// <summary>The owner of the creature chain: templates, parents, live controllers and the hand-over.</summary>
    public StageChain Chain => field ??= new StageChain(
        StageTable.Standard, () => gameDatabase.gameData, new StageEffects(PlayBubbleParticles, PlayDustParticles, DisplayCompleteText, UpdateText),
        new StageWorld(() => gameDatabase?.cellControllerValidation, () => coralObjects, (text, percent) => StageTexts.ShowProgressText(text, percent)));

    /// <summary>The stages of the chain in play.</summary>
    public StageTable Stages => Chain.Table;

    /// <summary>
    /// Each parent property reads and writes the chain's entry for its stage, so a new parent is
    /// seen by the chain at once and both sides stay in agreement.
    /// </summary>
    public GameObject? cellControllerParent { get => Chain.ParentOf(EvolutionStage.Cell); set => Chain.SetParent(EvolutionStage.Cell, value); }

    public GameObject? eggControllerParent { get => Chain.ParentOf(EvolutionStage.Egg); set => Chain.SetParent(EvolutionStage.Egg, value); }

    public GameObject? snakeControllerParent { get => Chain.ParentOf(EvolutionStage.Snake); set => Chain.SetParent(EvolutionStage.Snake, value); }

    public GameObject? smallFishControllerParent { get => Chain.ParentOf(EvolutionStage.SmallFish); set => Chain.SetParent(EvolutionStage.SmallFish, value); }

    public GameObject? catFishControllerParent { get => Chain.ParentOf(EvolutionStage.CatFish); set => Chain.SetParent(EvolutionStage.CatFish, value); }

    public GameObject? fighterFishControllerParent { get => Chain.ParentOf(EvolutionStage.FighterFish); set => Chain.SetParent(EvolutionStage.FighterFish, value); }

    public GameObject? reptileControllerParent { get => Chain.ParentOf(EvolutionStage.Reptile); set => Chain.SetParent(EvolutionStage.Reptile, value); }

    public GameObject? apeControllerParent { get => Chain.ParentOf(EvolutionStage.Ape); set => Chain.SetParent(EvolutionStage.Ape, value); }

    /// <summary>
    /// The cast yields null both when the stage has no live controller and when its controller is
    /// of another type, so null here does not prove the stage is empty; StageControllerOf returns
    /// the controller uncast.
    /// </summary>
    public CellControllerManager? cellControllerManager => Chain.ControllerOf(EvolutionStage.Cell) as CellControllerManager;

    /// <summary>
    /// The egg stage is run by the jellyfish controller, so the type name does not match the stage
    /// name.
    /// </summary>
    public JellyFishAnimation? eggControllerManager => Chain.ControllerOf(EvolutionStage.Egg) as JellyFishAnimation;

    public SnakeAnimation? snakeControllerManager => Chain.ControllerOf(EvolutionStage.Snake) as SnakeAnimation;

    public Small_to_FuguFishAnimation? smallFishControllerManager => Chain.ControllerOf(EvolutionStage.SmallFish) as Small_to_FuguFishAnimation;

    /// <summary>
    /// Keyed by the stage it starts from: the cat-to-fighter controller belongs to CatFish, while
    /// FighterFish has the fighter-to-reptile one.
    /// </summary>
    public Cat_to_FighterFishAnimation? catFishControllerManager => Chain.ControllerOf(EvolutionStage.CatFish) as Cat_to_FighterFishAnimation;

    public FighterFish_to_ReptileAnimation? fighterFishControllerManager => Chain.ControllerOf(EvolutionStage.FighterFish) as FighterFish_to_ReptileAnimation;

    public ReptileAnimation? reptileControllerManager => Chain.ControllerOf(EvolutionStage.Reptile) as ReptileAnimation;

    public ApeAnimation? apeControllerManager => Chain.ControllerOf(EvolutionStage.Ape) as ApeAnimation;

    /// <summary>Bubbles of the water stages and dust of the land stages.</summary>
    public ParticleSystem? bubbleParticles;
    /// <summary>
    /// May stay unset; PlayDustParticles then does nothing.
    /// </summary>
    public ParticleSystem? dustParticles;

    /// <summary>The background plane behind the creatures (colour "_Color").</summary>
    public Material? planeBG;

    /// <summary>
    /// Only the stage is passed; template and parent are the ones the chain holds, so a parent
    /// assigned through the properties above needs no further hand-over.
    /// </summary>
    public void InstantiateCellController() => Chain.Create(EvolutionStage.Cell);

    public void InstantiateEggController() => Chain.Create(EvolutionStage.Egg);

    public void InstantiateSnakeController() => Chain.Create(EvolutionStage.Snake);

    public void InstantiateSmallFishController() => Chain.Create(EvolutionStage.SmallFish);

    public void InstantiateCatFishController() => Chain.Create(EvolutionStage.CatFish);

    public void InstantiateFighterFishController() => Chain.Create(EvolutionStage.FighterFish);

    public void InstantiateReptileController() => Chain.Create(EvolutionStage.Reptile);

    public void InstantiateApeController() => Chain.Create(EvolutionStage.Ape);

    /// <summary>The live controller of <paramref name="stage"/>, or null while it has none.</summary>
    public StageController? StageControllerOf(EvolutionStage stage) => Chain.ControllerOf(stage);

    /// <summary>
    /// Removal goes through the chain instead of destroying the object here, because the controller
    /// properties above answer from the chain's own record.
    /// </summary>
    public void DeleteCellController() => Chain.Retire(EvolutionStage.Cell);

    public void DeleteEggController() => Chain.Retire(EvolutionStage.Egg);

    public void DeleteSnakeController() => Chain.Retire(EvolutionStage.Snake);

    public void DeleteSmallFishController() => Chain.Retire(EvolutionStage.SmallFish);

    public void DeleteCatFishController() => Chain.Retire(EvolutionStage.CatFish);

    public void DeleteFighterFishController() => Chain.Retire(EvolutionStage.FighterFish);

    public void DeleteReptileController() => Chain.Retire(EvolutionStage.Reptile);

    public void DeleteApeController() => Chain.Retire(EvolutionStage.Ape);

    /// <summary>The floating progress and completion texts of the stage in play.</summary>
    public StageTexts StageTexts => field ??= new StageTexts(() => uiEffects);

    /// <summary>The world once the chain is complete.</summary>
    public FinishedWorld FinishedWorld => field ??= new FinishedWorld(Chain);

    /// <summary>
    /// Handed to the chain as a callback, so its signature must keep matching what StageEffects
    /// expects. StageTexts gets uiEffects through a delegate and can be made before that field is
    /// set.
    /// </summary>
    public void UpdateText(IReadOnlyList<CellControllerClickCounter?> list, int index) => StageTexts.UpdateText(list, index);

    public void DisplayCompleteText(string text) => StageTexts.DisplayCompleteText(text);

    /// <summary>
    /// The field is read at each call, not when the chain is built, so particles assigned later are
    /// still played; with none set the call is skipped.
    /// </summary>
    public void PlayBubbleParticles() => bubbleParticles?.Play();

    public void PlayDustParticles() => dustParticles?.Play();

    /// <summary>
    /// FinishedWorld is made over the same chain as the stage members, so the ape shown here draws
    /// on that chain's data.
    /// </summary>
    public void ShowFinishedApe() => FinishedWorld.ShowApe();
}
