using Morvanta.Engine;

namespace Morvanta.Creatures;

/// <summary>Requests an animator state without restarting it when it is already the one playing.</summary>
internal static class AnimatorRequest
{
    public static void Request(Animator? animator, string state)
    {
        if (animator is not null && !animator.IsInState(state))
        {
            animator.Play(state);
        }
    }
}
