using Morvanta.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Creatures;

/// <summary>The egg stage: the egg folds open into a jelly fish as its blend weight falls from 90 to 0 over 30 presses.</summary>
public sealed class JellyFishAnimation : StageController
{
    public const string ClickCounterKey = "JellyFish_Click_Counter";
    public const string CompletedBlendShapeKey = "JellyFish_Completed_BlendShape";
    public const string EggScaleState = "Egg_Scale_Anim";

    public List<SkinnedMeshRenderer> jellyFishSkinMeshRenderer = [];
    public List<BlendShapeWrapper>? blendShapeWrappers;
    public Animator? eggPivot;
    public Animator? eggAnimator;
    public List<CellControllerClickCounter?> cellControllerClickCounters = [];
    public int totalClicks = Constants.JELLY_FISH_TOTAL_CLICKS;
    public int blendShapeTotal = 100;
    public float perClickCounter;

    public int JellyFishClickCounter
    {
        get => StoredCounter;
        set => StoredCounter = value;
    }

    public override int Total => totalClicks;

    protected override string CounterKey => ClickCounterKey;

    protected override StageHandOver HandOver => new(CompleteJellyFishController, Particle);

    public float CompletedBlendShape
    {
        get => DataManager.GetFloat(CompletedBlendShapeKey, 100f);
        set => DataManager.SetFloat(CompletedBlendShapeKey, value);
    }

    public void InitGame()
    {
        blendShapeWrappers = BlendShapeWrapper.For(jellyFishSkinMeshRenderer);
        GameObject.SetActive(true);
        perClickCounter = blendShapeTotal / totalClicks;
        SetEgg();
        eggPivot?.Play(EggScaleState);
    }

    protected override void Update() => BlendShapeWrapper.StepAll(blendShapeWrappers, Time.DeltaTime);

    public void JellyFishAnimationButton()
    {
        int counter = JellyFishClickCounter;
        if (counter >= totalClicks)
        {
            return;
        }

        ShowProgress(cellControllerClickCounters, counter);
        JellyFishClickCounter = counter + 1;
        SetEgg();
    }

    public void SetEgg()
    {
        int counter = JellyFishClickCounter;
        CompletedBlendShape = perClickCounter * (totalClicks - counter);
        SetBlendShapeCount(CompletedBlendShape);
    }

    public void SetBlendShapeCount(float count)
    {
        BlendShapeWrapper.SetTargets(blendShapeWrappers, count);
        FishAnimation(count);
    }

    /// <summary>The jelly fish's state for a blend weight; none at 0 or below, or above 100.02.</summary>
    public void FishAnimation(float blendShape) => AnimatorRequest.RequestBand(eggAnimator, blendShape,
    [
        (83.35f, 100.02f, "Animation_0_60"),
        (66.68f, 83.35f, "Animation_61_120"),
        (50.01f, 66.68f, "Animation_121_180"),
        (33.34f, 50.01f, "Animaiton_181_240"),
        (16.67f, 33.34f, "Animation_241_300"),
        (0f, 16.67f, "Animation_301_360"),
    ]);

    protected override void RestoreCreature() => InitGame();

    protected override void PressCreature() => JellyFishAnimationButton();

    public void CompleteJellyFishController() => ReportCompleted();

    public void Particle() => ReportParticles();
}
