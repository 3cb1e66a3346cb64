namespace Morvanta.Engine.Hosting;

/// <summary>
/// The run-time state of one game loop that static facades keep: one instance of each state class, made on its first
/// use. Two loops in one process (two games, two tests side by side) never share an instance, so a facade such as
/// <c>Preferences.Store</c> reads the state of the game running on the calling flow.
/// </summary>
/// <remarks>
/// Each state class gets a process-wide slot index the first time any context is asked for it; a read is an array
/// lookup without a lock, only the first use of a class in a context takes one. State classes are plain holders:
/// their constructors must not depend on which flow makes them.
/// </remarks>
public sealed class LoopContext
{
    private static readonly AsyncLocal<LoopContext?> LoopFree = new();
    private static int slotsInUse;

    private readonly Lock gate = new();
    private object?[] slots = [];

    /// <summary>
    /// The context of the loop made current on the calling flow (<see cref="GameLoop.MakeCurrent"/>). A flow that runs
    /// no loop (a unit test of a formatter, a benchmark, a tool) gets a context of its own on first use, which no loop
    /// and no other flow sees; the threads and tasks it starts afterwards share it.
    /// </summary>
    public static LoopContext Current => GameLoop.CurrentOrNull?.Context ?? (LoopFree.Value ??= new LoopContext());

    /// <summary>This context's instance of <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>()
        where T : class, new()
    {
        int index = Slot<T>.Index;
        object?[] present = Volatile.Read(ref slots);
        return (uint)index < (uint)present.Length && present[index] is T found ? found : Add<T>(index);
    }

    private T Add<T>(int index)
        where T : class, new()
    {
        lock (gate)
        {
            if ((uint)index < (uint)slots.Length && slots[index] is T found)
            {
                return found;
            }

            // Made before the slots are copied: a state class whose constructor asks for another one fills that slot first.
            var made = new T();
            object?[] grown = new object?[Math.Max(index + 1, Volatile.Read(ref slotsInUse))];
            Array.Copy(slots, grown, slots.Length);
            grown[index] = made;
            Volatile.Write(ref slots, grown);
            return made;
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotsInUse) - 1;
    }
}
