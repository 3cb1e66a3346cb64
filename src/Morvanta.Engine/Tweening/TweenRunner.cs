using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Tweening;

/// <summary>Advances every tween of a loop once per frame, in creation order.</summary>
internal sealed class TweenRunner(GameLoop loop)
{
    private readonly List<Tween> tweens = new(128);

    public int Count => tweens.Count;

    public Tween Add(Tween tween)
    {
        tweens.Add(tween);
        return tween;
    }

    public void RunFrame()
    {
        var scaled = loop.Clock.DeltaTime;
        var unscaled = loop.Clock.UnscaledDeltaTime;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                tween.Advance(scaled, unscaled);
            }
            catch (Exception ex)
            {
                tween.Kill();
                loop.ReportScriptError(tween.Target, ex);
            }
        }

        tweens.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>Kills the tweens of a target: those targeting it, or, for an object, any of its components.</summary>
    public int KillAll(object target, bool complete)
    {
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && Matches(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>True when any tween other than ambient ones is past its delay and changing its value.</summary>
    public bool AnyPlaying()
    {
        foreach (var tween in tweens)
        {
            if (tween.IsPlaying && !tween.IsAmbient)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in tweens)
        {
            if (tween.IsActive && Matches(tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Matches(object? tweenTarget, object target) =>
        ReferenceEquals(tweenTarget, target) || (target is GameObject obj && tweenTarget is Component c && !c.IsDestroyed && c.GameObject == obj);
}
