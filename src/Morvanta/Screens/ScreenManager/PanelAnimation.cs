/*
 * Restarts the named animator state from its beginning on a repeating timer begun in Start.
 */
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace UIScreenManager;

/// <summary>Replays one animator state on a panel every five seconds.</summary>
public sealed class PanelAnimation : Behaviour
{
    private const float RepeatSeconds = 5f;

    public Animator? animator;
    public string animationName = string.Empty;

    protected override void Start() => InvokeRepeating(PanelAnimationPlay, RepeatSeconds, RepeatSeconds);

    public void PanelAnimationPlay()
    {
        // A missing or disabled animator skips only this turn; the timer keeps running.
        if (animator is not null && animator.Enabled)
        {
            animator.Play(animationName, 0, 0f);
        }
    }
}
