using System.Globalization;
using System.Numerics;
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Session.Timeline;

namespace Morvanta.Session;

/// <summary>The creature chain as the scene and the screens reach it (kept on the chain), and the shared stage texts.</summary>
public partial class GameManager
{
    private StageChain? chain;

    /// <summary>The owner of the creature chain: templates, parents, live controllers and the hand-over.</summary>
    public StageChain Chain => chain ??= new StageChain(
        StageTable.Standard, () => gameDatabase.gameData, new StageEffects(PlayBubbleParticles, PlayDustParticles, DisplayCompleteText));

    /// <summary>The stages of the chain in play.</summary>
    public StageTable Stages => Chain.Table;

    public GameObject? cellControllerParent { get => Chain.ParentOf(EvolutionStage.Cell); set => Chain.SetParent(EvolutionStage.Cell, value); }

    public GameObject? eggControllerParent { get => Chain.ParentOf(EvolutionStage.Egg); set => Chain.SetParent(EvolutionStage.Egg, value); }

    public GameObject? snakeControllerParent { get => Chain.ParentOf(EvolutionStage.Snake); set => Chain.SetParent(EvolutionStage.Snake, value); }

    public GameObject? smallFishControllerParent { get => Chain.ParentOf(EvolutionStage.SmallFish); set => Chain.SetParent(EvolutionStage.SmallFish, value); }

    public GameObject? catFishControllerParent { get => Chain.ParentOf(EvolutionStage.CatFish); set => Chain.SetParent(EvolutionStage.CatFish, value); }

    public GameObject? fighterFishControllerParent { get => Chain.ParentOf(EvolutionStage.FighterFish); set => Chain.SetParent(EvolutionStage.FighterFish, value); }

    public GameObject? reptileControllerParent { get => Chain.ParentOf(EvolutionStage.Reptile); set => Chain.SetParent(EvolutionStage.Reptile, value); }

    public GameObject? apeControllerParent { get => Chain.ParentOf(EvolutionStage.Ape); set => Chain.SetParent(EvolutionStage.Ape, value); }

    public CellControllerManager? cellControllerManager => Chain.ControllerOf(EvolutionStage.Cell) as CellControllerManager;

    public JellyFishAnimation? eggControllerManager => Chain.ControllerOf(EvolutionStage.Egg) as JellyFishAnimation;

    public SnakeAnimation? snakeControllerManager => Chain.ControllerOf(EvolutionStage.Snake) as SnakeAnimation;

    public Small_to_FuguFishAnimation? smallFishControllerManager => Chain.ControllerOf(EvolutionStage.SmallFish) as Small_to_FuguFishAnimation;

    public Cat_to_FighterFishAnimation? catFishControllerManager => Chain.ControllerOf(EvolutionStage.CatFish) as Cat_to_FighterFishAnimation;

    public FighterFish_to_ReptileAnimation? fighterFishControllerManager => Chain.ControllerOf(EvolutionStage.FighterFish) as FighterFish_to_ReptileAnimation;

    public ReptileAnimation? reptileControllerManager => Chain.ControllerOf(EvolutionStage.Reptile) as ReptileAnimation;

    public ApeAnimation? apeControllerManager => Chain.ControllerOf(EvolutionStage.Ape) as ApeAnimation;

    /// <summary>Bubbles of the water stages and dust of the land stages.</summary>
    public ParticleSystem? bubbleParticles;
    public ParticleSystem? dustParticles;

    /// <summary>The background plane behind the creatures (colour "_Color").</summary>
    public Material? planeBG;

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

    public void DeleteCellController() => Chain.Retire(EvolutionStage.Cell);

    public void DeleteEggController() => Chain.Retire(EvolutionStage.Egg);

    public void DeleteSnakeController() => Chain.Retire(EvolutionStage.Snake);

    public void DeleteSmallFishController() => Chain.Retire(EvolutionStage.SmallFish);

    public void DeleteCatFishController() => Chain.Retire(EvolutionStage.CatFish);

    public void DeleteFighterFishController() => Chain.Retire(EvolutionStage.FighterFish);

    public void DeleteReptileController() => Chain.Retire(EvolutionStage.Reptile);

    public void DeleteApeController() => Chain.Retire(EvolutionStage.Ape);

    /// <summary>Shows the progress text of entry <paramref name="index"/>; nothing for a missing entry.</summary>
    public void UpdateText(IReadOnlyList<CellControllerClickCounter?> list, int index)
    {
        if (list is null || index < 0 || index >= list.Count || list[index] is not { } entry)
        {
            return;
        }

        int percent = ProgressPercent.ForStage(entry.progress);
        ShowProgressText(ProgressPercent.Text(percent.ToString(CultureInfo.InvariantCulture), entry.infoText), percent);
    }

    public void DisplayCompleteText(string text)
        => uiEffects?.DoTextProgressEffectForCompleteItem(text, 0, new Vector3(0f, Constants.COMPLETE_TEXT_POSITION_Y, 0f), Color.White);

    public void PlayBubbleParticles() => bubbleParticles?.Play();

    public void PlayDustParticles() => dustParticles?.Play();

    partial void SaveStageClickRecord() => gameDatabase.cellControllerValidation.SaveData();

    partial void DeleteStageClickRecord() => gameDatabase.cellControllerValidation.DeleteData();

    /// <summary>The organ progress effect at the stage texts' height; it turns green from 100 per cent.</summary>
    internal void ShowProgressText(string text, int percent)
        => uiEffects?.DoTextProgressEffectForOrgans(text, percent, new Vector3(0f, Constants.PROGRESS_TEXT_POSITION_Y, 0f), Color.White);
}
