/*
 * Turns each press into a smaller scale, a step to the left and a change of blend weight, and
 * stores the results so that InitGame can rebuild the same look later. InitGame must run before
 * the first press, because it derives the step sizes and puts the stored scale and position on the
 * transform, from which SetFish continues. The stored click counter selects the phase, both on
 * restore and on a press.
 */
using Morvanta.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;

namespace Morvanta.Creatures;

/// <summary>
/// The catfish becomes a fighter fish: it shrinks from scale 10 to 8 and drifts left; for 30 presses blend shape 1
/// (the catfish) falls while material 2 blends on, then for 20 presses it wears material 1 while blend shape 0
/// (the fighter fish) rises.
/// </summary>
public sealed class Cat_to_FighterFishAnimation : TwoPhaseStageController
{
    public const string ClickCounterKey = "CatFish_Click_Counter";
    public const string ScaleKey = "Scale_CatFish";
    public const string PositionXKey = "POS_X_CatFish";
    public const string BlendShape1Key = "CatFish_BlendShape_1";
    public const string BlendShape2Key = "CatFish_BlendShape_2";
    private const float DriftFloor = -0.05f;

    public SkinnedMeshRenderer? catFishSkinMeshRenderer;
    public Material? catFishMaterial_1;
    public Material? catFishMaterial_2;
    public float scaleReduction = 2f;
    public float xMovementDiff = 0.01f;
    public float blendShapeTotal = 100f;
    /// <summary>
    /// Scale lost per press; zero until InitGame derives it.
    /// </summary>
    public float localScal_Diff;

    /// <summary>
    /// Lengths of the two phases. The steps are derived from them, so another split still ends at
    /// the same scale and weights, but progress already saved would no longer match its counter.
    /// </summary>
    public Cat_to_FighterFishAnimation()
        : base(30, 20)
    {
    }

    public int CatFishClickCounter
    {
        get => StoredCounter;
        set => StoredCounter = value;
    }

    protected override string CounterKey => ClickCounterKey;

    protected override StageHandOver HandOver => new(CompleteFighterFishController, Particle);

    public float Scale_CatFish
    {
        get => DataManager.GetFloat(ScaleKey, 10f);
        set => DataManager.SetFloat(ScaleKey, value);
    }

    public float POS_X_CatFish
    {
        get => DataManager.GetFloat(PositionXKey, 0.08f);
        set => DataManager.SetFloat(PositionXKey, value);
    }

    /// <summary>
    /// The suffix is one higher than the blend shape index: this weight belongs to shape 0 and
    /// CompletedBlendShape_2 to shape 1.
    /// </summary>
    public float CompletedBlendShape_1
    {
        get => DataManager.GetFloat(BlendShape1Key, 0f);
        set => DataManager.SetFloat(BlendShape1Key, value);
    }

    public float CompletedBlendShape_2
    {
        // Defaults to full weight because a stage with nothing stored starts as the complete
        // catfish.
        get => DataManager.GetFloat(BlendShape2Key, 100f);
        set => DataManager.SetFloat(BlendShape2Key, value);
    }

    public void InitGame()
    {
        GameObject.SetActive(true);
        totalClicks = click_1 + click_2;
        // The numbering crosses over: step 1 serves the second phase (100 / 20 = 5 per press) and
        // step 2 the first (100 / 30, about 3.33).
        blendShapeCounter_Diff_1 = blendShapeTotal / click_2;
        blendShapeCounter_Diff_2 = blendShapeTotal / click_1;
        // 2 / 50 = 0.04 per press, which takes the scale from 10 to 8 over the whole stage.
        localScal_Diff = scaleReduction / totalClicks;
        Transform.LocalScale = new System.Numerics.Vector3(Scale_CatFish);
        Transform.LocalPosition = Transform.LocalPosition with { X = POS_X_CatFish };
        // A stored counter of exactly 30 still restores the first phase; press 31 is the first of
        // the second.
        if (CatFishClickCounter > click_1)
        {
            Wear(catFishMaterial_1);
            SetBlendShapeCount(0, CompletedBlendShape_1);
            catFishMaterial_1?.SetFloat(CreatureTweens.BlendProperty, CompletedBlendShape_1 / 100f);
        }
        else
        {
            SetBlendShapeCount(1, CompletedBlendShape_2);
            Wear(catFishMaterial_2);
            // The material blends on as the weight falls: a stored weight of 40 gives a blend of
            // 0.6.
            catFishMaterial_2?.SetFloat(CreatureTweens.BlendProperty, 1f - (CompletedBlendShape_2 / 100f));
        }
    }

    /// <summary>Counts every press, also past the total while the hand-over is pending.</summary>
    public void Cat_to_Fighter_FishAnimationButton()
    {
        // Counting comes first because SetFish reads the counter to choose the phase; the other
        // way round, press 31 would still be handled as catfish.
        CountPress();
        SetFish();
    }

    public void SetFish()
    {
        float scale = Transform.LocalScale.X - localScal_Diff;
        Scale_CatFish = scale;
        Transform.LocalScale = new System.Numerics.Vector3(scale);

        float x = Transform.LocalPosition.X;
        // The floor is tested before the step, so the fish can stop up to one step beyond it: from
        // -0.045 it moves to -0.055 and then stays.
        if (x > DriftFloor)
        {
            Tweener.LocalMoveX(Transform, x - xMovementDiff, Constants.BUTTON_CLICK_ANIMATION_TIME);
            // Stores the target rather than the tween's current position, so a restore puts the
            // fish where the move was heading.
            POS_X_CatFish = x - xMovementDiff;
        }

        int counter = CatFishClickCounter;
        if (counter > click_1)
        {
            // Read before the stored weight is overwritten, as the blend has to start from the old
            // value: the first press of this phase goes from 0 to 0.05.
            float from = CompletedBlendShape_1 / 100f;
            // Held at the full weight once reached, so the fighter fish does not flash back before the hand-over.
            float next = MathF.Min(blendShapeTotal, CompletedBlendShape_1 + blendShapeCounter_Diff_1);
            CompletedBlendShape_1 = next;
            Wear(catFishMaterial_1);
            SetBlendShapeCount(0, next);
            // The callback reads the stored weight at the time it is called, so after further
            // presses it gives the newest target, not this press's.
            CreatureTweens.Blend(this, catFishMaterial_1, from, next / 100f, () => CompletedBlendShape_1 / 100f);
        }
        else
        {
            CompletedBlendShape_2 = CreatureTweens.FadeOut(this, catFishSkinMeshRenderer, 1, catFishMaterial_2,
                CompletedBlendShape_2, blendShapeCounter_Diff_2, () => CompletedBlendShape_2);
        }
    }

    /// <summary>
    /// Here the callback returns the weight passed in, so later changes to the stored weights do
    /// not affect it.
    /// </summary>
    public void SetBlendShapeCount(int index, float blendShapeCounter)
        => CreatureTweens.Weight(this, catFishSkinMeshRenderer, index, blendShapeCounter, () => blendShapeCounter);

    protected override void RestoreCreature() => InitGame();

    protected override void PressCreature() => Cat_to_Fighter_FishAnimationButton();

    public void CompleteFighterFishController() => ReportCompleted();

    public void Particle() => ReportParticles();

    private void Wear(Material? material)
    {
        if (material is not null && catFishSkinMeshRenderer is not null)
        {
            catFishSkinMeshRenderer.Material = material;
        }
    }
}
