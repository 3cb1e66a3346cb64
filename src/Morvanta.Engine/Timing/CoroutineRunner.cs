/*
 * Runs sequences as stacks of enumerators driven by the game loop's clock. Start takes the first
 * step at once, and RunFrame later resumes those whose wait is over. Step runs a sequence until it
 * yields something other than an enumerator, and stores that as the wait IsReady tests. Stopping
 * only sets Finished; the entry leaves the list at the end of RunFrame, so sequences may stop each
 * other while the list is being walked.
 */
using System.Collections;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Timing;

/// <summary>Steps every running sequence once per frame, after the updates.</summary>
internal sealed class CoroutineRunner(GameLoop loop)
{
    private readonly List<Coroutine> running = new(32);

    public int Count => running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"Cannot start a sequence on '{owner}': its object is inactive or destroyed.");
        }

        var co = new Coroutine(owner, routine);
        running.Add(co);
        // The sequence is already in the list here, so a StopAll made by its own first step finds
        // it. Code up to the first wait runs before Start returns.
        Step(co);
        return co;
    }

    public void Stop(Coroutine? co)
    {
        if (co is not null)
        {
            co.Finished = true;
        }
    }

    public void Stop(Behaviour owner, IEnumerator? routine)
    {
        if (routine is null)
        {
            return;
        }

        foreach (var co in running)
        {
            if (co.Owner == owner && co.Routine == routine)
            {
                co.Finished = true;
            }
        }
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in running)
        {
            if (co.Owner == owner)
            {
                co.Finished = true;
            }
        }
    }

    public void RunFrame()
    {
        // Sequences started during this pass land beyond count; Start has already given them their
        // step for this frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = running[i];
            if (!co.Finished && (co.Owner.IsDestroyed || co.Owner.GameObject.IsDying))
            {
                co.Finished = true;
            }
            else if (!co.Finished && co.LastStepFrame != loop.Clock.FrameCount && IsReady(co))
            {
                Step(co);
            }
        }

        running.RemoveAll(static c => c.Finished);
    }

    private bool IsReady(Coroutine co)
    {
        switch (co.Waiting)
        {
            case null:
                return true;
            case WaitForSeconds:
                return loop.Clock.TimeDouble >= co.ResumeAt;
            case WaitForSecondsRealtime:
                return loop.Clock.UnscaledTimeDouble >= co.ResumeAt;
            case CustomYieldInstruction custom:
                return !custom.KeepWaiting;
            case Coroutine other:
                // Stopped or failed sequences are Finished too, so their waiters resume as well. A
                // waiter placed later in the list than the awaited sequence can resume in the same
                // frame.
                return other.Finished;
            case AsyncOperation op:
                return op.IsDone;
            default:
                return true;
        }
    }

    private void Step(Coroutine co)
    {
        co.LastStepFrame = loop.Clock.FrameCount;
        while (true)
        {
            // Checked on each pass, because the previous MoveNext may have destroyed the owner
            // while an outer enumerator still has code to run.
            if (co.Owner.IsDestroyed || co.Owner.GameObject.IsDying)
            {
                co.Finished = true;
                return;
            }

            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                // An exception in a nested enumerator ends the whole sequence; outer enumerators
                // are not resumed.
                co.Finished = true;
                loop.ReportScriptError(co.Owner, ex);
                return;
            }

            // The routine may have stopped itself inside MoveNext, in which case its yielded value
            // is dropped.
            if (co.Finished)
            {
                return;
            }

            if (!moved)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0)
                {
                    co.Finished = true;
                    return;
                }

                // The outer enumerator continues in the same frame its nested one ended.
                continue;
            }

            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                co.Stack.Push(nested);
                continue;
            }

            co.Waiting = yielded;
            // With game time at 2.0, a WaitForSeconds of 0.5 gives 2.5.
            co.ResumeAt = yielded switch
            {
                WaitForSeconds w => loop.Clock.TimeDouble + w.Seconds,
                WaitForSecondsRealtime r => loop.Clock.UnscaledTimeDouble + r.Seconds,
                _ => 0d,
            };

            // A wait that is already over (zero seconds, a true condition) still lasts until the next frame.
            return;
        }
    }
}
