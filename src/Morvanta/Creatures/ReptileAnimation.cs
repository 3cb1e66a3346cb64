using Morvanta.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Creatures;

/// <summary>
/// The crocodile-like reptile: each of its 50 presses walks it to the next way point (or climbs once they run
/// out) while its blend weight grows by 2 toward the climber it becomes. Its flag is set at the 50th press, 18 s
/// before the ape takes over.
/// </summary>
public sealed class ReptileAnimation : StageController
{
    public const string ClickCounterKey = "Reptile_Click_Counter";
    public const string BlendShapeKey = "Reptile_Completed_BlendShape";
    public const string BREATH_ANIMATION_NAME = "Reptile_Animation_Idle_Breath";
    public const string WALK_ANIMATION_NAME = "Reptile_Animation_Walk";
    public const string TREE_CLIMB_ANIMATION_NAME = "Reptile_Animation_Tree_Climb";
    public const float WALK_ANIMATION_TIME = 3.334f;

    public List<SkinnedMeshRenderer> reptileMeshRenderer = [];
    public List<BlendShapeWrapper>? blendShapeWrappers;
    public Animator? reptileAnimator;
    public WayPointController? wayPointController;
    public int totalClicks = Constants.REPTILE_TOTAL_CLICKS;
    public float blendShapeTotal = 100f;
    public float perClickCounter;

    public int ReptileClickCounter
    {
        get => StoredCounter;
        set => StoredCounter = value;
    }

    public override int Total => totalClicks;

    protected override string CounterKey => ClickCounterKey;

    protected override StageHandOver HandOver => new(CompleteReptileController, Particle);

    public float CompletedBlendShape
    {
        get => DataManager.GetFloat(BlendShapeKey, 0f);
        set => DataManager.SetFloat(BlendShapeKey, value);
    }

    /// <summary>True once the saved game marks the reptile done (from its 50th press on).</summary>
    public void InitGame()
    {
        blendShapeWrappers = BlendShapeWrapper.For(reptileMeshRenderer);
        GameObject.SetActive(true);
        wayPointController?.Init(ReptileClickCounter);
        BlendShapeWrapper.SetTargets(blendShapeWrappers, CompletedBlendShape);
        AnimatorRequest.Request(reptileAnimator, BREATH_ANIMATION_NAME);
        perClickCounter = blendShapeTotal / totalClicks;
        wayPointController?.SetMoveTime(WALK_ANIMATION_TIME);
    }

    protected override void Update() => BlendShapeWrapper.StepAll(blendShapeWrappers, Time.DeltaTime);

    public void ReptileAnimationButton() => wayPointController?.MoveToNextWayPoint();

    public void SetReptile()
    {
        SetBlendShapeCount(perClickCounter * CountPress());
    }

    public void SetBlendShapeCount(float count)
    {
        CompletedBlendShape = count;
        BlendShapeWrapper.SetTargets(blendShapeWrappers, count);
    }

    protected override void RestoreCreature() => InitGame();

    protected override void PressCreature() => ReptileAnimationButton();

    /// <summary>The last press is counted; the chain marks the stage done at once, 18 s before the ape takes over.</summary>
    protected override void OnComplete() => Log.Debug("Click Completed");

    public void PlayWalk() => Play(WALK_ANIMATION_NAME);

    public void PlayIdle() => Play(BREATH_ANIMATION_NAME);

    public void PlayClimb() => Play(TREE_CLIMB_ANIMATION_NAME);

    public void CompleteReptileController() => ReportCompleted();

    public void Particle() => ReportParticles();

    private void Play(string state)
    {
        if (reptileAnimator is not null)
        {
            reptileAnimator.Enabled = true;
            reptileAnimator.Play(state, 0, 0f);
        }
    }
}
