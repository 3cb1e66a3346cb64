using Morvanta.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Scenes;

namespace Morvanta.Creatures;

/// <summary>
/// What the grow press and the screen set-up know of a creature stage: its press count and total, whether it is
/// complete, and the two calls that drive it. The rules that keep a stage finishable live here, once for all eight:
/// <list type="bullet">
/// <item>a stored count below 0 or above the total is repaired (written back, one log line naming its key) before
/// the creature is rebuilt from it;</item>
/// <item>a stage that is complete after <see cref="Restore"/> or after a <see cref="Press"/> has its hand-over
/// scheduled, exactly once: the completion and particle operations by name, with the stage's delays. So a stage
/// restored at its total (quit or killed between its last press and the next creature) finishes by itself.</item>
/// </list>
/// A controller knows nothing of the chain around it: it reports the moments of its hand-over through its events, and
/// the chain that created it marks the stage done and sets up the next one.
/// </summary>
public abstract class StageController : Behaviour
{
    /// <summary>The texts that show the stage's press count, one entry a press.</summary>
    public List<CellControllerClickCounter?> cellControllerClickCounters = [];

    /// <summary>Presses the stage takes before it hands over to the next one.</summary>
    public abstract int Total { get; }

    /// <summary>Presses counted so far: the stored count, unless the stage keeps a working copy of its own.</summary>
    public virtual int Counter => StoredCounter;

    /// <summary>True once the count has reached the total; further presses take no years.</summary>
    public bool IsComplete => Counter >= Total;

    /// <summary>True while the hand-over to the next stage is scheduled and has not run yet.</summary>
    public bool IsHandOverPending => IsInvoking(HandOver.Complete.Method.Name);

    /// <summary>Seconds from the last press to the particles and to the hand-over; the chain sets the stage's own.</summary>
    public StageDelays Delays { get; set; } = StageDelays.Water;

    /// <summary>What the creature reaches of the scene around it; the chain hands it in.</summary>
    public StageWorld World { get; set; } = StageWorld.None;

    /// <summary>Reads the stage's flag in the saved game; the chain hands it in.</summary>
    public Func<bool> StageDone { get; set; } = () => false;

    /// <summary>True once the saved game holds the stage done.</summary>
    public bool IsStageDone => StageDone();

    /// <summary>Raised once the last press is counted (or the stage is restored complete) and the hand-over is scheduled.</summary>
    public event Action<StageController>? HandOverScheduled;

    /// <summary>Raised when the particle operation runs, the particle delay after the last press.</summary>
    public event Action<StageController>? ParticlesDue;

    /// <summary>Raised when the completion operation runs: the stage is finished and the next one may take over.</summary>
    public event Action<StageController>? Completed;

    /// <summary>Raised on a press with the stage's press list and the entry whose progress text shows.</summary>
    public event Action<IReadOnlyList<CellControllerClickCounter?>, int>? ProgressShown;

    /// <summary>The preference key of the stored count.</summary>
    protected abstract string CounterKey { get; }

    /// <summary>The count as stored (0 when absent), before any repair.</summary>
    protected virtual int StoredCounter
    {
        get => DataManager.GetInt(CounterKey, 0);
        set => DataManager.SetInt(CounterKey, value);
    }

    /// <summary>The completion and particle operations of this stage, scheduled by name.</summary>
    protected abstract StageHandOver HandOver { get; }

    /// <summary>
    /// Called once, right after the controller is created: repairs the stored count, rebuilds the creature as far as
    /// it had grown, and hands over at once when the stage is already complete.
    /// </summary>
    public void Restore()
    {
        RepairStoredCounter();
        RestoreCreature();
        HandOverWhenComplete();
    }

    /// <summary>
    /// One grow press while this stage is current. True when the stage still took it (it was not complete before);
    /// a press that completes the stage schedules the hand-over.
    /// </summary>
    public bool Press()
    {
        bool taken = !IsComplete;
        PressCreature();
        HandOverWhenComplete();
        return taken;
    }

    /// <summary>Rebuilds the creature from its stored values (the stage's init operation).</summary>
    protected abstract void RestoreCreature();

    /// <summary>The stage's own press operation: text, count and morph.</summary>
    protected abstract void PressCreature();

    /// <summary>Runs once, when the hand-over is scheduled.</summary>
    protected virtual void OnComplete()
    {
    }

    /// <summary>One counted press: the count so far shown on the counter texts, then stored one up; returns the new count.</summary>
    protected int CountPress()
    {
        int counter = StoredCounter;
        ShowProgress(cellControllerClickCounters, counter);
        StoredCounter = counter + 1;
        return counter + 1;
    }

    /// <summary>The body of the stage's completion operation.</summary>
    protected void ReportCompleted() => Completed?.Invoke(this);

    /// <summary>The body of the stage's particle operation.</summary>
    protected void ReportParticles() => ParticlesDue?.Invoke(this);

    /// <summary>Shows the progress text of entry <paramref name="index"/> of the stage's press list.</summary>
    protected void ShowProgress(IReadOnlyList<CellControllerClickCounter?> list, int index) => ProgressShown?.Invoke(list, index);

    private void RepairStoredCounter()
    {
        int stored = StoredCounter;
        int repaired = Math.Clamp(stored, 0, Math.Max(Total, 0));
        if (repaired != stored)
        {
            Log.Warning($"Stage counter \"{CounterKey}\" holds {stored}, outside 0..{Total}; using {repaired}.");
            StoredCounter = repaired;
        }
    }

    private void HandOverWhenComplete()
    {
        if (!IsComplete || IsHandOverPending)
        {
            return;
        }

        StageHandOver handOver = HandOver;
        Invoke(handOver.Complete, Delays.Complete);
        Invoke(handOver.Particle, Delays.Particle);
        OnComplete();
        HandOverScheduled?.Invoke(this);
    }
}
