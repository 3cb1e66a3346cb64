using System.Numerics;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Tweening;

/// <summary>
/// A running tween. Settings return the tween so they chain: <c>Tweener.Scale(t, 1.2f, 0.2f).SetLoops(2, LoopType.PingPong)</c>.
/// Property tweens take their start value when they start (after the delay); value tweens use the given start.
/// The default ease is <see cref="Ease.OutQuad"/>. A tween whose target object is destroyed is killed without completing.
/// </summary>
public sealed class Tween
{
    private readonly Action<float>? valueSetter;
    private readonly bool captureStart;
    private Vector4 from;
    private Vector4 to;
    private double elapsed;
    private double delayElapsed;
    private bool started;
    private int loops = 1;
    private LoopType loopType;
    private Action? onUpdate;
    private Action? onComplete;

    internal Tween(TweenKind kind, object? target, Vector4 from, Vector4 to, float duration, int axis, bool captureStart, Action<float>? valueSetter = null)
    {
        Kind = kind;
        Target = target;
        this.from = from;
        this.to = to;
        Duration = duration > 0f ? duration : 0f;
        Axis = axis;
        this.captureStart = captureStart;
        this.valueSetter = valueSetter;
    }

    /// <summary>What <see cref="Tweener.KillAll"/> matches: the transform, graphic, group or given target.</summary>
    public object? Target { get; private set; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public bool IgnoresTimeScale { get; private set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    public bool IsComplete { get; private set; }

    /// <summary>True while the tween is changing its value: active and past its delay.</summary>
    public bool IsPlaying => IsActive && started;

    public bool IsKilled { get; private set; }

    /// <summary>Seconds played after the delay, over all loops.</summary>
    public float Elapsed => (float)elapsed;

    internal TweenKind Kind { get; }

    internal int Axis { get; }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds > 0f ? seconds : 0f;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all (-1: forever).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>
    /// True for a tween that plays by itself, again and again, while the player does nothing (a hint, an idle loop):
    /// it is ambient motion, which a window may draw at a lowered rate.
    /// </summary>
    public bool IsAmbient { get; private set; }

    /// <summary>Marks the tween as ambient motion (see <see cref="IsAmbient"/>).</summary>
    public Tween SetAmbient()
    {
        IsAmbient = true;
        return this;
    }

    /// <summary>Runs on unscaled time when true.</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        IgnoresTimeScale = ignoreTimeScale;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Called after every frame's new value was applied.</summary>
    public Tween OnUpdate(Action? callback)
    {
        onUpdate = callback;
        return this;
    }

    /// <summary>Called once after the final value of the last loop was applied.</summary>
    public Tween OnComplete(Action? callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to the end and calls OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Finish();
            return;
        }

        IsKilled = true;
    }

    /// <summary>Jumps to the end of the last loop and completes (infinite loops: to the end of the current loop).</summary>
    public void Complete() => Kill(complete: true);

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive)
        {
            return;
        }

        if (IsTargetDestroyed())
        {
            IsKilled = true;
            return;
        }

        double step = IgnoresTimeScale ? unscaledDelta : scaledDelta;
        if (delayElapsed < Delay)
        {
            delayElapsed += step;
            if (delayElapsed < Delay)
            {
                return;
            }

            step = delayElapsed - Delay;
        }

        if (!started)
        {
            Begin();
            if (!IsActive)
            {
                return;
            }
        }

        elapsed += step;
        if (Duration <= 0f || (loops > 0 && elapsed >= (double)Duration * loops - 1e-7))
        {
            Finish();
            return;
        }

        var loopIndex = (int)(elapsed / Duration);
        var t = (float)((elapsed - ((double)loopIndex * Duration)) / Duration);
        Apply(loopIndex, t);
        onUpdate?.Invoke();
    }

    private void Begin()
    {
        started = true;
        if (captureStart)
        {
            from = TweenTargets.Read(this);
        }
    }

    private void Finish()
    {
        if (!started)
        {
            Begin();
        }

        var lastLoop = loops > 0 ? loops - 1 : Math.Max(0, (int)(elapsed / Math.Max(Duration, 1e-6f)));
        Apply(lastLoop, 1f);
        onUpdate?.Invoke();
        IsComplete = true;
        onComplete?.Invoke();
    }

    private void Apply(int loopIndex, float t)
    {
        Vector4 value;
        var change = to - from;
        switch (loopType)
        {
            case LoopType.PingPong when loopIndex % 2 == 1:
                value = from + (change * EaseCurves.Evaluate(Ease, 1f - t));
                break;
            case LoopType.Incremental:
                value = from + (change * (loopIndex + EaseCurves.Evaluate(Ease, t)));
                break;
            default:
                value = from + (change * EaseCurves.Evaluate(Ease, t));
                break;
        }

        if (valueSetter is not null)
        {
            valueSetter(value.X);
        }
        else
        {
            TweenTargets.Write(this, value);
        }
    }

    private bool IsTargetDestroyed() => Target switch
    {
        Component c => c.IsDestroyed || c.GameObject.IsDying,
        GameObject g => g.IsDestroyed || g.IsDying,
        _ => false,
    };
}
