/*
 * Takes each behaviour from being added, through Awake, OnEnable and Start, to the per-frame
 * passes. OnBehaviourAdded registers it and either activates it or parks it until the build ends;
 * Activate runs Awake once and then OnEnable, which queues it for RunStarts. The Update,
 * FixedUpdate, LateUpdate and GUI passes skip a behaviour until RunStarts has set Started. State
 * flags are set before their hook is called, because hooks can re-enter this class.
 */
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Scenes;

/// <summary>Drives the lifecycle hooks of every behaviour of one game loop and runs the per-frame passes.</summary>
internal sealed partial class Lifecycle(GameLoop loop)
{

    private readonly List<Behaviour> behaviours = new(256);
    private readonly List<Behaviour> startQueue = new(64);
    private readonly List<Behaviour> pendingBuild = new(64);
    /// <summary>
    /// Shared scratch list; copy it before calling hooks, since a nested hierarchy change or
    /// destroy clears it.
    /// </summary>
    private readonly List<Behaviour> walkBuffer = new(64);
    private int buildDepth;

    public int BehaviourCount => behaviours.Count;

    /// <summary>While building, added behaviours wait; Awake/OnEnable run for all of them when the outermost build ends.</summary>
    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        // Builds nest: with two open, the first EndBuild lowers the depth to 1 and returns, and
        // the second reaches 0 and activates everything.
        if (--buildDepth > 0)
        {
            return;
        }

        // A hook may run another build, whose EndBuild drains this list from the start and clears
        // it. The live Count then ends this loop, and the flags checked in Activate prevent
        // repeated hooks.
        for (var i = 0; i < pendingBuild.Count; i++)
        {
            var b = pendingBuild[i];
            b.AwaitingBuild = false;
            if (!b.IsDestroyed && b.GameObject.ActiveInHierarchy)
            {
                Activate(b);
            }
        }

        pendingBuild.Clear();
    }

    public void OnBehaviourAdded(Behaviour b)
    {
        b.Hooks = FrameHookCache.Of(b.GetType());
        behaviours.Add(b);
        if (buildDepth > 0)
        {
            b.AwaitingBuild = true;
            pendingBuild.Add(b);
        }
        else if (b.GameObject.ActiveInHierarchy)
        {
            Activate(b);
        }
    }

    public void RefreshEnabledState(Behaviour b)
    {
        // Before Awake there is nothing to switch; Activate reads Enabled when the time comes.
        if (!b.Awoken || b.IsDestroyed)
        {
            return;
        }

        var shouldRun = b.Enabled && b.GameObject.ActiveInHierarchy;
        if (shouldRun && !b.EnabledState)
        {
            CallOnEnable(b);
        }
        else if (!shouldRun && b.EnabledState)
        {
            CallOnDisable(b, objectDeactivated: false);
        }
    }

    public void OnHierarchyActiveChanged(GameObject obj, bool wasActive)
    {
        var now = obj.ActiveInHierarchy;
        // Toggling an object under an inactive parent changes nothing: it was inactive before and
        // still is.
        if (now == wasActive)
        {
            return;
        }

        walkBuffer.Clear();
        // When deactivating, the object's own flag is already false, so a walk without inactive
        // objects would stop at once and find nothing.
        obj.CollectInChildren(walkBuffer, includeInactive: !now);

        // Hooks may change the hierarchy again; iterate over a private copy.
        var snapshot = walkBuffer.ToArray();
        foreach (var b in snapshot)
        {
            if (b.IsDestroyed || b.AwaitingBuild)
            {
                continue;
            }

            if (now)
            {
                // Checked again because an earlier hook in this loop may have deactivated this
                // part of the tree.
                if (b.GameObject.ActiveInHierarchy)
                {
                    Activate(b);
                }
            }
            else if (b.EnabledState)
            {
                CallOnDisable(b, objectDeactivated: true);
            }
            else
            {
                // A disabled behaviour keeps its sequences until its object goes inactive.
                loop.Coroutines.StopAll(b);
            }
        }
    }

    public void RunStarts()
    {
        // Entries queued by a Start hook stay for the next call: with three queued and a fourth
        // added meanwhile, three are removed at the end.
        var count = startQueue.Count;
        for (var i = 0; i < count; i++)
        {
            var b = startQueue[i];
            b.QueuedForStart = false;
            if (b.IsDestroyed || b.Started)
            {
                continue;
            }

            // Dropped rather than kept waiting; QueuedForStart is already cleared, so the next
            // OnEnable queues it again.
            if (!b.IsActiveAndEnabled)
            {
                continue;
            }

            b.Started = true;
            loop.Guard(b, static x => x.Start());
        }

        startQueue.RemoveRange(0, count);
    }

    public void RunFixedUpdates()
    {
        // The count is read up front, here and in the other passes, so behaviours added by a hook
        // first join in a later pass.
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if ((b.Hooks & FrameHooks.FixedUpdate) != 0 && b.Started && b.IsActiveAndEnabled)
            {
                loop.Guard(b, static x => x.FixedUpdate());
            }
        }
    }

    public void RunUpdates()
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if ((b.Hooks & FrameHooks.Update) != 0 && b.Started && b.IsActiveAndEnabled)
            {
                loop.Guard(b, static x => x.Update());
            }
        }
    }

    public void RunLateUpdates()
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if ((b.Hooks & FrameHooks.LateUpdate) != 0 && b.Started && b.IsActiveAndEnabled)
            {
                loop.Guard(b, static x => x.LateUpdate());
            }
        }
    }

    /// <summary>Runs the immediate-mode passes over the behaviours that override OnGUI.</summary>
    public void RunGui(ImmediatePass pass)
    {
        for (var p = 0; p < Gui.PassesPerFrame; p++)
        {
            // Cleared for each pass, so passes do not pile up and the last one's items remain.
            pass.Items.Clear();
            var count = behaviours.Count;
            for (var i = 0; i < count; i++)
            {
                var b = behaviours[i];
                if ((b.Hooks & FrameHooks.Gui) != 0 && b.Started && b.IsActiveAndEnabled)
                {
                    pass.CurrentSource = b.GameObject;
                    loop.Guard(b, static x => x.OnGUI());
                }
            }

            pass.CurrentSource = null;
        }
    }

    /// <summary>
    /// Unlike the frame passes, this needs only Awake, so it also reaches behaviours whose Start
    /// has not run.
    /// </summary>
    public void Broadcast(Action<Behaviour> hook)
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.IsActiveAndEnabled && b.Awoken)
            {
                loop.Guard(b, hook);
            }
        }
    }

    private void Activate(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            loop.Guard(b, static x => x.Awake());
            // Awake may destroy or deactivate its own object. OnEnable is then left out, and a
            // later activation goes straight to it without a second Awake.
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (b.Enabled && !b.EnabledState)
        {
            CallOnEnable(b);
        }
    }

    private void CallOnEnable(Behaviour b)
    {
        b.EnabledState = true;
        loop.Guard(b, static x => x.OnEnable());
        if (!b.Started && !b.QueuedForStart)
        {
            b.QueuedForStart = true;
            startQueue.Add(b);
        }
    }

    private void CallOnDisable(Behaviour b, bool objectDeactivated)
    {
        b.EnabledState = false;
        if (objectDeactivated)
        {
            // Sequences stop when the object goes inactive or is destroyed, but survive when only
            // Enabled was switched off.
            loop.Coroutines.StopAll(b);
        }

        loop.Guard(b, static x => x.OnDisable());
    }
}
