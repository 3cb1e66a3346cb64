/*
 * Holds the state of one sequence between steps; CoroutineRunner reads and writes it, with the
 * innermost nested enumerator on top of the stack.
 */
using System.Collections;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Timing;

/// <summary>A running sequence. Yield it from another sequence to wait until it ends.</summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> stack = new(2);

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
        stack.Push(routine);
    }

    public bool IsRunning => !Finished;

    internal Behaviour Owner { get; }

    internal IEnumerator Routine { get; }

    internal bool Finished { get; set; }

    internal int LastStepFrame { get; set; } = -1;

    internal object? Waiting { get; set; }

    /// <summary>
    /// Measured on game or unscaled time, depending on the type held in Waiting; unused for other
    /// waits.
    /// </summary>
    internal double ResumeAt { get; set; }

    internal Stack<IEnumerator> Stack => stack;
}
