/*
 * Checks that engine state belongs to a loop and that the static facades resolve to the loop
 * current on the calling flow. Creating a loop makes it current, and work started afterwards
 * inherits it, while a loop made inside a task stays there. The tests tell states apart by storing
 * distinct values or stores and reading them back through the facade or through the loop's own
 * context.
 */
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Storage;

namespace Morvanta.Engine.Tests.Hosting;

public class LoopContextTests
{
    private sealed class Counter
    {
        public int Value { get; set; }
    }

    [Fact]
    public void Each_loop_keeps_one_instance_of_a_state_class_and_never_shares_it()
    {
        var first = new GameLoop();
        var second = new GameLoop();

        first.Context.Get<Counter>().Value = 7;

        Assert.Same(first.Context.Get<Counter>(), first.Context.Get<Counter>());
        Assert.Equal(7, first.Context.Get<Counter>().Value);
        Assert.Equal(0, second.Context.Get<Counter>().Value);
    }

    [Fact]
    public void The_facades_follow_the_loop_made_current_on_the_calling_flow()
    {
        var first = new GameLoop { Preferences = new MemoryPreferenceStore() };
        var second = new GameLoop { Preferences = new MemoryPreferenceStore() };

        // The second loop was created last and is current, so the first must be made current
        // before its store can be set through the facade.
        first.MakeCurrent();
        Preferences.Store = first.Preferences;
        second.MakeCurrent();
        Preferences.Store = second.Preferences;

        Assert.Same(second, GameLoop.Current);
        Assert.Same(second.Preferences, Preferences.Store);
        first.MakeCurrent();
        Assert.Same(first.Preferences, Preferences.Store);
    }

    [Fact]
    public void Two_loops_on_two_threads_at_once_each_see_only_their_own_state()
    {
        // Makes the overlap certain: without it one thread could finish before the other starts,
        // and shared state would go unnoticed.
        using var bothSet = new Barrier(2);
        var seen = new (IPreferenceStore Store, LogLevel Level, int Count)[2];

        void Run(int index)
        {
            var loop = new GameLoop();
            var store = new MemoryPreferenceStore();
            Preferences.Store = store;
            Log.MinimumLevel = index == 0 ? LogLevel.Warning : LogLevel.Error;
            LoopContext.Current.Get<Counter>().Value = 100 + index;

            // Both games have written their state before either reads it back.
            bothSet.SignalAndWait();
            // Runs a frame before reading back, so the check also covers state that a frame might
            // switch.
            loop.RunFrame(0.1f);
            seen[index] = (Preferences.Store, Log.MinimumLevel, loop.Context.Get<Counter>().Value);
            Assert.Same(store, seen[index].Store);
        }

        var threads = new Thread[2];
        var failures = new Exception?[2];
        for (var i = 0; i < threads.Length; i++)
        {
            // The loop variable is shared by the lambdas and would have moved on by the time a
            // thread reads it, so each thread gets its own copy.
            var index = i;
            threads[i] = new Thread(() =>
            {
                try
                {
                    Run(index);
                }
                catch (Exception e)
                {
                    // An exception that escapes a thread ends the whole test process, so it is
                    // kept and asserted after the joins.
                    failures[index] = e;
                }
            });
            threads[i].Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        Assert.All(failures, Assert.Null);
        Assert.NotSame(seen[0].Store, seen[1].Store);
        Assert.Equal([LogLevel.Warning, LogLevel.Error], seen.Select(s => s.Level));
        Assert.Equal([100, 101], seen.Select(s => s.Count));
    }

    [Fact]
    public async Task Work_started_after_a_loop_is_made_current_reaches_that_loop()
    {
        var loop = new GameLoop();
        // Tasks, pool items and timers capture the execution context when they are created, and
        // the current loop travels with it.
        var onTask = await Task.Run(() => GameLoop.Current);
        var onPool = new TaskCompletionSource<GameLoop>();
        ThreadPool.QueueUserWorkItem(_ => onPool.SetResult(GameLoop.Current));
        var onTimer = new TaskCompletionSource<GameLoop>();
        // Fires once at once, with no repeat. It stays referenced until the test ends, after its
        // result has been awaited.
        using var timer = new Timer(_ => onTimer.TrySetResult(GameLoop.Current), null, 0, Timeout.Infinite);

        Assert.Same(loop, onTask);
        Assert.Same(loop, await onPool.Task);
        Assert.Same(loop, await onTimer.Task);
    }

    [Fact]
    public async Task A_flow_without_a_loop_has_state_of_its_own_that_no_loop_sees()
    {
        var loopFree = await Task.Run(() =>
        {
            LoopContext.Current.Get<Counter>().Value = 5;
            return LoopContext.Current;
        });
        // Made current inside the task only. Changes to a flow do not travel back to its caller,
        // which the last assertion checks from a fresh task.
        var loop = await Task.Run(() => new GameLoop());

        Assert.Equal(5, loopFree.Get<Counter>().Value);
        Assert.Equal(0, loop.Context.Get<Counter>().Value);
        Assert.NotSame(loopFree, loop.Context);
        Assert.False(await Task.Run(() => GameLoop.HasCurrent));
    }
}
