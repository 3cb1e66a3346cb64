/*
 * Moves the fighter fish one step toward its next form per press and keeps each changed measure in
 * the store. InitGame derives the step sizes and puts the saved scale, position and blend back on
 * the object. Each press then counts itself and runs SetFish, which applies one step to all three
 * and stores the results. InitGame must come first, because the steps are zero until it has run.
 */
using System.Numerics;
using Morvanta.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;

namespace Morvanta.Creatures;

/// <summary>
/// The last water stage: over 50 presses the fighter fish shrinks from scale 7 to 5, its blend shape 0 (the fish)
/// falls from 100 to 0 and its material blends from 0 to 1 into the four-legged fish that walks onto land.
/// </summary>
public sealed class FighterFish_to_ReptileAnimation : StageController
{
    public const string ClickCounterKey = "FighterFish_Click_Counter";
    public const string ScaleKey = "Scale_FighterFish";
    public const string PositionXKey = "POS_X_FighterFish";
    public const string BlendShapeKey = "FighterFish_BlendShape";
    private const float TotalDrift = 0.065f;

    public SkinnedMeshRenderer? fighterFishSkinMeshRenderer;
    public Material? fighterFishMaterial;
    public int totalClicks = Constants.FIGHTER_FISH_TOTAL_CLICKS;
    public float scaleReduction = 2f;
    public float blendShapeTotal = 100f;
    public float blendShapeCounter_Diff;
    public float localScale_Diff;
    public float xMovementDiff;

    public int FighterFishClickCounter
    {
        get => StoredCounter;
        set => StoredCounter = value;
    }

    public override int Total => totalClicks;

    protected override string CounterKey => ClickCounterKey;

    protected override StageHandOver HandOver => new(CompleteReptileController, Particle);

    public float Scale_CatFish
    {
        // The scale SetFish last stored under ScaleKey; 7 applies until a press has stored one.
        get => DataManager.GetFloat(ScaleKey, 7f);
        set => DataManager.SetFloat(ScaleKey, value);
    }

    public float POS_X_FighterFish
    {
        get => DataManager.GetFloat(PositionXKey, 0f);
        set => DataManager.SetFloat(PositionXKey, value);
    }

    public float CompletedBlendShape
    {
        get => DataManager.GetFloat(BlendShapeKey, 100f);
        set => DataManager.SetFloat(BlendShapeKey, value);
    }

    public void InitGame()
    {
        GameObject.SetActive(true);
        // With 50 presses a step is 100 / 50 = 2 of blend weight, 2 / 50 = 0.04 of scale and 0.065
        // / 50 = 0.0013 along X.
        blendShapeCounter_Diff = blendShapeTotal / totalClicks;
        localScale_Diff = scaleReduction / totalClicks;
        Transform.LocalScale = new Vector3(Scale_CatFish);
        Transform.LocalPosition = Transform.LocalPosition with { X = POS_X_FighterFish };
        xMovementDiff = TotalDrift / totalClicks;
        // The mesh weight is tweened to the saved value, whereas the material is set outright. The
        // material's blend is the complement of the weight: 40 gives 1 - 0.4 = 0.6.
        SetBlendShapeCount(0, CompletedBlendShape);
        fighterFishMaterial?.SetFloat(CreatureTweens.BlendProperty, 1f - (CompletedBlendShape / 100f));
    }

    /// <summary>Counts every press, also past the total while the hand-over is pending.</summary>
    public void FighterFish_to_ReptileAnimationButton()
    {
        CountPress();
        SetFish();
    }

    public void SetFish()
    {
        // The scale changes at once, from 7 to 6.96 on the first press, while the position and the
        // blend run as tweens.
        float scale = Transform.LocalScale.X - localScale_Diff;
        Scale_CatFish = scale;
        Transform.LocalScale = new Vector3(scale);

        float x = Transform.LocalPosition.X + xMovementDiff;
        Tweener.LocalMoveX(Transform, x, Constants.BUTTON_CLICK_ANIMATION_TIME);
        // The store takes the end point of the move, so a restore places the fish where the tween
        // was heading.
        POS_X_FighterFish = x;

        // FadeOut starts both tweens and returns the new weight, stopped at 0, which is stored
        // straight away. The lambda reads the store only when the blend tween completes, so it
        // picks up the weight of the latest press. From 100 the first press gives 98 and a blend
        // from 0 to 0.02.
        CompletedBlendShape = CreatureTweens.FadeOut(this, fighterFishSkinMeshRenderer, 0, fighterFishMaterial,
            CompletedBlendShape, blendShapeCounter_Diff, () => CompletedBlendShape);
    }

    public void SetBlendShapeCount(int index, float blendShapeCounter)
        => CreatureTweens.Weight(this, fighterFishSkinMeshRenderer, index, blendShapeCounter, () => blendShapeCounter);

    protected override void RestoreCreature() => InitGame();

    protected override void PressCreature() => FighterFish_to_ReptileAnimationButton();

    /// <summary>The last water stage: its hand-over also moves the game to the land world.</summary>
    public void CompleteReptileController() => ReportCompleted();

    public void Particle() => ReportParticles();
}
