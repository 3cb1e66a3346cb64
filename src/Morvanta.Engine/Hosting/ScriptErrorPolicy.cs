namespace Morvanta.Engine.Hosting;

/// <summary>What the loop does when a hook, timed call, sequence or tween callback throws.</summary>
public enum ScriptErrorPolicy
{
    /// <summary>Log the error and carry on with the rest of the frame (the desktop game).</summary>
    LogAndContinue,

    /// <summary>Log the error, then rethrow it out of the frame (tests see the fault).</summary>
    Rethrow,
}
