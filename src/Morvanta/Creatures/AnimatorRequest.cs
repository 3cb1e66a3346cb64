using Morvanta.Engine.Rendering;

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

    /// <summary>
    /// Requests the state of the first band that holds <paramref name="value"/> (above its lower bound, up to and
    /// including its upper bound); nothing when no band holds it.
    /// </summary>
    public static void RequestBand(Animator? animator, float value, ReadOnlySpan<(float Above, float UpTo, string State)> bands)
    {
        foreach (var (above, upTo, state) in bands)
        {
            if (value > above && value <= upTo)
            {
                Request(animator, state);
                return;
            }
        }
    }
}
