/*
 * Derives how far the small fish has puffed up from the press counter, with a weight that grows as
 * the count does. InitGame prepares the meshes and calls SetFish, which a counted press also runs,
 * so a restored fish matches its count. SetFish hands the weight to the base class, which sets the
 * mesh targets and asks FishAnimation for the matching state.
 */
using Morvanta.Core;
using Morvanta.Engine.Rendering;

namespace Morvanta.Creatures;

/// <summary>The small fish puffs up into a fugu as its blend weight rises from 0 to 90 over 30 presses.</summary>
public sealed class Small_to_FuguFishAnimation : MorphedFishController
{
    public const string ClickCounterKey = "SmallFish_Click_Counter";
    public const string BlendShapeKey = "SmallFish_BlendShape";

    public List<SkinnedMeshRenderer> smallFishSkinMeshRenderer = [];
    public Animator? small_to_fugu_FishAnimator;

    public Small_to_FuguFishAnimation()
        : base(Constants.SMALL_FISH_TOTAL_CLICKS)
    {
    }

    public int SmallFishClickCounter
    {
        get => StoredCounter;
        set => StoredCounter = value;
    }

    protected override string CounterKey => ClickCounterKey;

    protected override StageHandOver HandOver => new(CompleteFuguFishController, Particle);

    public float CompletedBlendShape_SmallFish
    {
        // Written by SetFish on restore and after each counted press, always from the counter; the
        // stored weight does not feed the next one.
        get => DataManager.GetFloat(BlendShapeKey, 0f);
        set => DataManager.SetFloat(BlendShapeKey, value);
    }

    public void InitGame()
    {
        // Has to come before SetFish, which needs the wrappers and the step per press that are set
        // up here.
        PrepareMorph(smallFishSkinMeshRenderer);
        SetFish();
    }

    /// <summary>
    /// The press is counted before SetFish runs, so the new weight already includes it.
    /// </summary>
    public void Small_Fugu_FishAnimationButton() => PressUpToTotal(SetFish);

    public void SetFish()
    {
        int counter = SmallFishClickCounter;
        // The step is the integer quotient 100 / 30 = 3. Press 10 gives 30, in the 20 to 40 band,
        // and press 30 gives 90, in the top one; at count 0 the weight is 0 and no state is
        // requested.
        CompletedBlendShape_SmallFish = perClickCounter * counter;
        SetBlendShapeCount(CompletedBlendShape_SmallFish);
    }

    /// <summary>The fugu's state for a blend weight; none at 0 or below, or above 100.</summary>
    public override void FishAnimation(float blendShape) => AnimatorRequest.RequestBand(small_to_fugu_FishAnimator, blendShape,
    [
        (80f, 100f, "Small_Fugu_Animation_241_300"),
        (60f, 80f, "Small_Fugu_Animation_181_240"),
        (40f, 60f, "Small_Fugu_Animation_121_180"),
        (20f, 40f, "Small_Fugu_Animation_61_120"),
        (0f, 20f, "Small_Fugu_Animation_1_60"),
    ]);

    protected override void RestoreCreature() => InitGame();

    protected override void PressCreature() => Small_Fugu_FishAnimationButton();

    public void CompleteFuguFishController() => ReportCompleted();

    public void Particle() => ReportParticles();
}
