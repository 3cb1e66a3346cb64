/*
 * Runs the ape stage together with ApeWayPointController, which decides whether a press counts. A
 * press goes to the controller, which calls back SetApe to count it and then PlayJump or PlayWalk;
 * when the move ends it calls PlayIdle. InitGame has to come first, because it places the walker
 * from the stored counter and sets its move time.
 */
using Morvanta.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Creatures;

/// <summary>
/// The ape, the last stage: it waits frozen early in its jump, leaps onto the path at the first press and walks
/// one way point per press; the 40th press completes the chain 4 s later.
/// </summary>
public sealed class ApeAnimation : StageController
{
    public const string ClickCounterKey = "Ape_Click_Counter";
    public const string WALK_ANIMATION_NAME = "Ape_Walk_Animation";
    public const string IDLE_ANIMATION_NAME = "Ape_Idle_Animation";
    public const string JUMP_ANIMATION_NAME = "Ape_Jump_Animation";
    public const float WALK_ANIMATION_TIME = 1.167f;
    public const float JUMP_ANIMATION_TIME = 1.5f;
    private const float FreezeDelay = 0.15f;
    private const float FrozenJumpPoint = 0.1f;

    public Animator? apeAnimator;
    public ApeWayPointController? apeWayPointController;
    /// <summary>
    /// Copied from Constants when the object is built, so a table installed later does not reach an
    /// existing ape stage.
    /// </summary>
    public int totalClicks = Constants.APE_TOTAL_CLICKS;

    public int ApeClickCounter
    {
        get => StoredCounter;
        set => StoredCounter = value;
    }

    public override int Total => totalClicks;

    protected override string CounterKey => ClickCounterKey;

    /// <summary>
    /// Hands both callbacks to the base class, which is why SetApe counts without starting the
    /// hand-over itself.
    /// </summary>
    protected override StageHandOver HandOver => new(CompleteReptileController, Particle);

    public void InitGame()
    {
        GameObject.SetActive(true);
        int counter = ApeClickCounter;
        apeWayPointController?.Init(counter);
        apeWayPointController?.SetMoveTime(WALK_ANIMATION_TIME);
        // A stored press means the jump is already done, so the ape stands idle on its path
        // instead of waiting in the tree.
        if (counter > 0)
        {
            PlayIdle();
            return;
        }

        Log.Debug("HERE !");
        if (apeAnimator is not null)
        {
            apeAnimator.Enabled = true;
            apeAnimator.Play(JUMP_ANIMATION_NAME, 0, FrozenJumpPoint);
        }

        // The animator runs for this short delay and is then disabled, holding the early jump pose
        // until PlayJump enables it again.
        Invoke(StopAnimtion, FreezeDelay);
    }

    /// <summary>
    /// Does not count the press here, since the controller ignores it when the stage is done or no
    /// way point is left.
    /// </summary>
    public void ApeAnimationButton() => apeWayPointController?.MoveToNextWayPoint();

    public void SetApe()
    {
        if (CountPress() == totalClicks)
        {
            Log.Debug("Complete Ape");
        }
    }

    protected override void RestoreCreature() => InitGame();

    protected override void PressCreature() => ApeAnimationButton();

    public void PlayWalk()
    {
        apeWayPointController?.SetMoveTime(WALK_ANIMATION_TIME);
        Play(WALK_ANIMATION_NAME);
    }

    public void PlayIdle() => Play(IDLE_ANIMATION_NAME);

    public void PlayJump()
    {
        apeWayPointController?.SetMoveTime(JUMP_ANIMATION_TIME);
        apeAnimator?.GameObject.SetActive(true);
        Play(JUMP_ANIMATION_NAME);
    }

    /// <summary>Freezes the ape in its current pose.</summary>
    public void StopAnimtion()
    {
        if (apeAnimator is not null)
        {
            apeAnimator.Enabled = false;
        }
    }

    /// <summary>
    /// Reports the ape's own stage as completed, despite the reptile in the name.
    /// </summary>
    public void CompleteReptileController() => ReportCompleted();

    public void Particle() => ReportParticles();

    /// <summary>Enables the animator and starts <paramref name="state"/> from its beginning.</summary>
    private void Play(string state)
    {
        if (apeAnimator is not null)
        {
            // Needed because StopAnimtion may have disabled the animator. Starting at 0 replays
            // the walk for each press, whereas AnimatorRequest.Request leaves a playing state
            // alone.
            apeAnimator.Enabled = true;
            apeAnimator.Play(state, 0, 0f);
        }
    }
}
