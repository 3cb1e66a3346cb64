using Morvanta.Engine.Logging;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Engine.Rendering;

/// <summary>
/// Plays procedural animation states by name. While enabled, each frame advances the current state by
/// game time × <see cref="Speed"/> and poses the object; disabling freezes the pose. The first state added plays on the first
/// frame when nothing was played yet.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimatorState> states = [];
    private readonly Dictionary<string, float> floats = [];
    private readonly HashSet<string> triggers = [];
    private AnimatorState? defaultState;
    private double time;

    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState { get; private set; }

    public string? CurrentStateName => CurrentState?.Name;

    /// <summary>Cycles played so far in the current state (1.5 = half-way through the second cycle; non-looping states stop at 1).</summary>
    public float NormalizedTime => CurrentState is null ? 0f : (float)(time / CurrentState.Length);

    public IReadOnlyDictionary<string, AnimatorState> States => states;

    public void AddState(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        states[state.Name] = state;
        defaultState ??= state;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Starts a state at a normalised time (default: from the start) and poses at once. An unknown name logs and is ignored.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        _ = layer;
        if (!states.TryGetValue(stateName, out var state))
        {
            Log.Warning($"Animator on '{GameObject.Name}' has no state '{stateName}'.");
            return;
        }

        CurrentState = state;
        time = Math.Max(0f, normalizedTime) * state.Length;
        Pose();
    }

    public bool IsInState(string stateName) => CurrentState?.Name == stateName;

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => floats[name] = value ? 1f : 0f;

    public bool GetBool(string name) => floats.GetValueOrDefault(name) != 0f;

    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>True once per trigger set since the last call.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    protected internal override void Update()
    {
        if (CurrentState is null)
        {
            if (defaultState is not null)
            {
                Play(defaultState.Name);
            }

            return;
        }

        time += Time.DeltaTime * Speed;
        if (!CurrentState.Loop)
        {
            time = Math.Min(time, CurrentState.Length);
        }

        Pose();
    }

    private void Pose()
    {
        var state = CurrentState!;
        var cycles = time / state.Length;
        var phase = state.Loop ? (float)(cycles - Math.Floor(cycles)) : (float)Math.Min(1d, cycles);
        state.Evaluate(GameObject, phase);
    }
}
