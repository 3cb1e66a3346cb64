/*
 * Drives the unfolding of the egg from the press counter alone. InitGame prepares the meshes and
 * calls SetEgg, the same method a counted press reaches through PressUpToTotal, so restoring and
 * pressing give the same weight for the same count. The base class passes that weight to the
 * meshes and calls FishAnimation to pick the animator state.
 */
using Morvanta.Core;
using Morvanta.Engine.Rendering;

namespace Morvanta.Creatures;

/// <summary>The egg stage: the egg folds open into a jelly fish as its blend weight falls from 90 to 0 over 30 presses.</summary>
public sealed class JellyFishAnimation : MorphedFishController
{
    public const string ClickCounterKey = "JellyFish_Click_Counter";
    public const string CompletedBlendShapeKey = "JellyFish_Completed_BlendShape";
    public const string EggScaleState = "Egg_Scale_Anim";

    public List<SkinnedMeshRenderer> jellyFishSkinMeshRenderer = [];
    public Animator? eggPivot;
    public Animator? eggAnimator;

    public JellyFishAnimation()
        : base(Constants.JELLY_FISH_TOTAL_CLICKS)
    {
    }

    public int JellyFishClickCounter
    {
        get => StoredCounter;
        set => StoredCounter = value;
    }

    protected override string CounterKey => ClickCounterKey;

    protected override StageHandOver HandOver => new(CompleteJellyFishController, Particle);

    public float CompletedBlendShape
    {
        // SetEgg overwrites this on restore and on each counted press, so the stored weight is a
        // result of the counter and not a source for it.
        get => DataManager.GetFloat(CompletedBlendShapeKey, 100f);
        set => DataManager.SetFloat(CompletedBlendShapeKey, value);
    }

    public void InitGame()
    {
        // Must precede SetEgg: it builds the wrappers and sets perClickCounter, without which the
        // weight would come out as 0.
        PrepareMorph(jellyFishSkinMeshRenderer);
        SetEgg();
        eggPivot?.Play(EggScaleState);
    }

    public void JellyFishAnimationButton() => PressUpToTotal(SetEgg);

    public void SetEgg()
    {
        int counter = JellyFishClickCounter;
        // The base class divides the integers 100 / 30, which gives 3, so the weight starts at 3 *
        // 30 = 90. After 10 presses it is 3 * 20 = 60, in the 50.01 to 66.68 band.
        CompletedBlendShape = perClickCounter * (totalClicks - counter);
        SetBlendShapeCount(CompletedBlendShape);
    }

    /// <summary>The jelly fish's state for a blend weight; none at 0 or below, or above 100.02.</summary>
    public override void FishAnimation(float blendShape) => AnimatorRequest.RequestBand(eggAnimator, blendShape,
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
