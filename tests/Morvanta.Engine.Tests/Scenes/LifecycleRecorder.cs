/*
 * Turns lifecycle callbacks into text entries, so that tests can compare the exact order of hooks,
 * across several objects if they share one list. A test adds the component, assigns Events and
 * Label, then drives the host and reads the list.
 */
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Tests.Scenes;

/// <summary>Appends "name:Hook" to a shared log for every lifecycle hook.</summary>
internal sealed class LifecycleRecorder : Behaviour
{
    /// <summary>
    /// Assign the shared list before the first hook of interest runs, since entries made earlier
    /// stay in this default list.
    /// </summary>
    public List<string> Events { get; set; } = [];

    public string Label { get; set; } = "x";

    protected internal override void Awake() => Events.Add($"{Label}:Awake");

    protected internal override void OnEnable() => Events.Add($"{Label}:OnEnable");

    protected internal override void Start() => Events.Add($"{Label}:Start");

    protected internal override void FixedUpdate() => Events.Add($"{Label}:FixedUpdate");

    protected internal override void Update() => Events.Add($"{Label}:Update");

    protected internal override void LateUpdate() => Events.Add($"{Label}:LateUpdate");

    protected internal override void OnDisable() => Events.Add($"{Label}:OnDisable");

    /// <summary>
    /// A pause noticed as it happens gives "x:Pause(True)". One that began in the past also carries
    /// its length, so two hours give "x:Pause(True, 7200s ago)".
    /// </summary>
    protected internal override void OnApplicationPause(bool paused) =>
        Events.Add(Application.TimeAlreadyAway == TimeSpan.Zero
            ? $"{Label}:Pause({paused})"
            : $"{Label}:Pause({paused}, {Application.TimeAlreadyAway.TotalSeconds}s ago)");

    protected internal override void OnApplicationFocus(bool focused) => Events.Add($"{Label}:Focus({focused})");

    protected internal override void OnApplicationQuit() => Events.Add($"{Label}:Quit");

    protected internal override void OnDestroy() => Events.Add($"{Label}:OnDestroy");
}
