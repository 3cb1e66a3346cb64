using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;

namespace Morvanta.Effects;

/// <summary>Two pulse effects a scene control can bind to: a spinning speed dial and a pulsing timer text.</summary>
public sealed class GameplayEffects : Behaviour
{
    public Image rotationSpeedImage = null!;
    public Text rotationSpeedText = null!;

    private const float HalfTurnSeconds = 0.5f;
    private const float PulseScale = 1.3f;

    /// <summary>Turns the dial half way, pulses the speed text twice, and completes the turn.</summary>
    public void SpeedEffect()
    {
        Tweener.LocalRotateZ(rotationSpeedImage.Transform, 180f, HalfTurnSeconds).OnComplete(() =>
        {
            Pulse(rotationSpeedText.Transform, 0.2f, 2);
            Tweener.LocalRotateZ(rotationSpeedImage.Transform, 360f, HalfTurnSeconds);
        });
    }

    /// <summary>Scales <paramref name="target"/> up to 1.3 over 0.3 s (a single ping-pong pass).</summary>
    public void TimerTextEffect(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Pulse(target.Transform, 0.3f, 1);
    }

    private static void Pulse(Transform target, float seconds, int loops)
    {
        Tweener.ScaleX(target, PulseScale, seconds).SetLoops(loops, LoopType.PingPong);
        Tweener.ScaleY(target, PulseScale, seconds).SetLoops(loops, LoopType.PingPong);
    }
}
