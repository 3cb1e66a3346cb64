/*
 * Destroy requests are only queued; ProcessDestroys carries them out, first turning due delayed
 * requests into ordinary ones, then destroying single components, then whole objects. DestroyNow
 * does the work for an object at once: OnDisable over the active tree, detaching from the parent,
 * then DestroyTree. Both routes end in FinishComponent, which stops sequences and runs OnDestroy.
 * The behaviour list, the walk buffer and the loop are shared with the rest of the class.
 */
namespace Morvanta.Engine.Scenes;

/// <summary>Destruction: delayed and end-of-frame destroys, OnDisable then OnDestroy, children before their parent's components.</summary>
internal sealed partial class Lifecycle
{
    private readonly List<GameObject> destroyQueue = new(16);
    private readonly List<Component> componentDestroyQueue = new(4);
    private readonly List<(GameObject Target, double DueTime)> delayedDestroys = new(8);

    public void RequestDestroy(GameObject obj, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            // The object is not marked pending while it waits, so it keeps running normally until
            // the delay is over.
            delayedDestroys.Add((obj, loop.Clock.TimeDouble + delaySeconds));
            return;
        }

        if (!obj.IsDestroyPending)
        {
            obj.IsDestroyPending = true;
            destroyQueue.Add(obj);
        }
    }

    public void RequestDestroy(Component component) => componentDestroyQueue.Add(component);

    public void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        var wasActive = obj.ActiveInHierarchy;
        if (wasActive)
        {
            walkBuffer.Clear();
            obj.CollectInChildren(walkBuffer, includeInactive: false);
            // Iterates over a copy because an OnDisable hook may reuse walkBuffer. Every OnDisable
            // in the tree comes before its first OnDestroy.
            foreach (var b in walkBuffer.ToArray())
            {
                if (b.EnabledState && !b.IsDestroyed)
                {
                    CallOnDisable(b, objectDeactivated: true);
                }
            }
        }

        obj.Transform.DetachFromParentForDestroy();
        DestroyTree(obj);
    }

    /// <summary>Runs due delayed destroys and the end-of-frame destroy queue, then drops destroyed behaviours.</summary>
    public void ProcessDestroys()
    {
        var now = loop.Clock.TimeDouble;
        // Runs backwards so RemoveAt does not shift entries still to be visited.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].DueTime <= now)
            {
                var target = delayedDestroys[i].Target;
                delayedDestroys.RemoveAt(i);
                RequestDestroy(target, 0f);
            }
        }

        // The same component may be queued twice; DestroyComponent skips the second. Requests made
        // later, by the object hooks below, wait for the next call.
        for (var i = 0; i < componentDestroyQueue.Count; i++)
        {
            DestroyComponent(componentDestroyQueue[i]);
        }

        componentDestroyQueue.Clear();

        // Destroy hooks may destroy more objects; those join this pass.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }

        destroyQueue.Clear();
        behaviours.RemoveAll(static b => b.IsDestroyed);
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c is Behaviour b && b.EnabledState)
        {
            CallOnDisable(b, objectDeactivated: true);
        }

        FinishComponent(c);
        c.GameObject.RemoveComponent(c);
    }

    private void DestroyTree(GameObject obj)
    {
        obj.IsDestroyed = true;
        // Set here too, so a delayed request that falls due after an immediate destroy is not
        // queued again.
        obj.IsDestroyPending = true;
        foreach (var child in obj.Transform.ChildList.ToArray())
        {
            DestroyTree(child.GameObject);
        }

        foreach (var c in obj.ComponentList.ToArray())
        {
            FinishComponent(c);
        }
    }

    private void FinishComponent(Component c)
    {
        if (c is Behaviour b)
        {
            loop.Coroutines.StopAll(b);
            var awoken = b.Awoken;
            // Marked before OnDestroy runs, so GetComponent no longer returns it and a nested
            // destroy is ignored. A behaviour that never awoke gets no OnDestroy.
            b.IsDestroyed = true;
            if (awoken)
            {
                loop.Guard(b, static x => x.OnDestroy());
            }
        }

        c.IsDestroyed = true;
        c.OnDetached();
    }
}
