/*
 * Keeps delayed and repeating calls in one list, in scheduling order, and fires the due ones from
 * RunFrame against scaled game time. Cancelling, firing a one-shot call or losing the owner only
 * marks an entry. Compact then removes marked entries after the pass and returns them to a pool
 * that Schedule draws from, so callbacks can schedule and cancel while the list is being walked.
 */
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Timing;

/// <summary>Named timed calls (Invoke / InvokeRepeating) of every behaviour, fired after the updates in game time.</summary>
internal sealed class TimedCallScheduler(GameLoop loop)
{
    private readonly List<TimedCall> calls = new(64);
    private readonly Stack<TimedCall> pool = new(64);

    public int Count => calls.Count;

    public void Schedule(Behaviour owner, Action method, float delay, float repeat)
    {
        ArgumentNullException.ThrowIfNull(method);
        var call = pool.Count > 0 ? pool.Pop() : new TimedCall();
        // Pooled entries keep old values, so every field has to be set here.
        call.Owner = owner;
        call.Method = method;
        call.Name = CallName(method);
        // A negative or NaN delay counts as zero.
        call.DueTime = loop.Clock.TimeDouble + (delay > 0f ? delay : 0f);
        call.Repeat = repeat;
        call.Cancelled = false;
        calls.Add(call);
    }

    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner && (name is null || call.Name == name))
            {
                call.Cancelled = true;
            }
        }
    }

    public bool IsPending(Behaviour owner, string? name)
    {
        foreach (var call in calls)
        {
            if (!call.Cancelled && call.Owner == owner && (name is null || call.Name == name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Fires due calls in the order they were scheduled; a repeating call fires at most once per frame.</summary>
    public void RunFrame()
    {
        var now = loop.Clock.TimeDouble;
        // Calls scheduled by a callback sit beyond count and wait for the next frame, even with
        // zero delay.
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (call.Cancelled)
            {
                continue;
            }

            if (call.Owner!.IsDestroyed || call.Owner.GameObject.IsDying)
            {
                call.Cancelled = true;
                continue;
            }

            if (call.DueTime > now)
            {
                continue;
            }

            if (call.Repeat > 0f)
            {
                // Adding to the due time rather than to now avoids drift. Due at 1.0 with repeat
                // 0.5 and now at 2.2, it fires once and becomes due at 1.5, then catches up one
                // call per frame.
                call.DueTime += call.Repeat;
            }
            else
            {
                // Marked before the method runs, so IsPending no longer counts this call inside
                // its own callback.
                call.Cancelled = true;
            }

            loop.Guard(call.Method!);
        }

        Compact();
    }

    /// <summary>The method's name; for a local function the name written in the source, not the compiler's.</summary>
    public static string CallName(Action method)
    {
        var name = method.Method.Name;
        var start = name.IndexOf("g__", StringComparison.Ordinal);
        if (name.StartsWith('<') && start > 0)
        {
            var end = name.IndexOf('|', start);
            // For "<Start>g__Blink|3_0", start is 7 and end is 15, which yields "Blink".
            return end > start ? name[(start + 3)..end] : name;
        }

        return name;
    }

    /// <summary>
    /// Shifts live entries down in place, which preserves firing order. Clearing owner and method
    /// keeps pooled entries from holding those objects in memory.
    /// </summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < calls.Count; read++)
        {
            var call = calls[read];
            if (call.Cancelled)
            {
                call.Owner = null;
                call.Method = null;
                pool.Push(call);
            }
            else
            {
                calls[write++] = call;
            }
        }

        calls.RemoveRange(write, calls.Count - write);
    }

    private sealed class TimedCall
    {
        public Behaviour? Owner { get; set; }

        public Action? Method { get; set; }

        public string Name { get; set; } = "";

        public double DueTime { get; set; }

        public float Repeat { get; set; }

        public bool Cancelled { get; set; }
    }
}
