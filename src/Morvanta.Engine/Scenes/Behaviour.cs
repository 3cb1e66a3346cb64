using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Scenes;

/// <summary>
/// A component with an enabled flag and lifecycle hooks.
/// <para>One behaviour's life: <see cref="Awake"/> once, when its object is first active in the hierarchy (for a scene
/// builder or a template, after the whole tree is built) → <see cref="OnEnable"/> each time it becomes enabled and
/// active → <see cref="Start"/> once, at the start of its first frame → the frame hooks → <see cref="OnDisable"/> each
/// time it stops being enabled and active → <see cref="OnDestroy"/> once, at the end of the frame it was destroyed in.</para>
/// <para>One frame: Start of new behaviours, pointer events, <see cref="FixedUpdate"/> (0..n fixed steps),
/// <see cref="Update"/>, timed calls, sequences, tweens, <see cref="LateUpdate"/>, <see cref="OnGUI"/> (twice), then
/// destroys and scene switches.</para>
/// <para>App events go to every enabled, active behaviour: pausing calls <see cref="OnApplicationFocus"/>(false)
/// then <see cref="OnApplicationPause"/>(true); resuming calls OnApplicationPause(false) then OnApplicationFocus(true);
/// a window that loses or regains the focus while the app runs on calls only OnApplicationFocus; an absence reported
/// after the fact (the process was stopped) calls OnApplicationPause(true) then (false);
/// quitting calls <see cref="OnApplicationQuit"/>, saves preferences, then destroys every object.</para>
/// <para>Timed calls keep running while the behaviour is disabled or its object inactive; sequences stop when the
/// object becomes inactive. Both, and the object's tweens, stop as soon as the object is marked for destruction.</para>
/// <para>Every behaviour type keeps its methods in a trimmed build: the loop asks each type which frame hooks it
/// overrides (<see cref="FrameHookCache"/>).</para>
/// </summary>
[DynamicallyAccessedMembers(FrameHookCache.HookMembers)]
public abstract class Behaviour : Component
{
    private bool enabled = true;

    /// <summary>Whether the behaviour takes part in the frame. Changing it calls OnEnable/OnDisable when the object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            GameObject.Loop.Lifecycle.RefreshEnabledState(this);
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool Awoken { get; set; }

    internal bool AwaitingBuild { get; set; }

    internal bool EnabledState { get; set; }

    internal bool Started { get; set; }

    internal bool QueuedForStart { get; set; }

    internal FrameHooks Hooks { get; set; }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>The immediate-mode pass: runs <see cref="Gui.PassesPerFrame"/> times per frame after LateUpdate; draw with <see cref="Gui"/>.</summary>
    protected internal virtual void OnGUI()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Starts a sequence; its first step runs at once, up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.Loop.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine) => GameObject.Loop.Coroutines.Stop(coroutine);

    public void StopCoroutine(IEnumerator? routine) => GameObject.Loop.Coroutines.Stop(this, routine);

    public void StopAllCoroutines() => GameObject.Loop.Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delaySeconds"/> of game time; its name is the method's name.</summary>
    public void Invoke(Action method, float delaySeconds) => GameObject.Loop.TimedCalls.Schedule(this, method, delaySeconds, 0f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delaySeconds"/>, then every <paramref name="repeatSeconds"/> of game time.</summary>
    public void InvokeRepeating(Action method, float delaySeconds, float repeatSeconds)
    {
        if (!(repeatSeconds > 0f) || float.IsInfinity(repeatSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(repeatSeconds), repeatSeconds, "A repeating call needs a positive interval.");
        }

        GameObject.Loop.TimedCalls.Schedule(this, method, delaySeconds, repeatSeconds);
    }

    /// <summary>Cancels every timed call of this behaviour.</summary>
    public void CancelInvoke() => GameObject.Loop.TimedCalls.Cancel(this, null);

    /// <summary>Cancels the timed calls of this behaviour whose method has the given name.</summary>
    public void CancelInvoke(string methodName) => GameObject.Loop.TimedCalls.Cancel(this, methodName);

    public void CancelInvoke(Action method)
    {
        ArgumentNullException.ThrowIfNull(method);
        CancelInvoke(TimedCallScheduler.CallName(method));
    }

    public bool IsInvoking() => GameObject.Loop.TimedCalls.IsPending(this, null);

    public bool IsInvoking(string methodName) => GameObject.Loop.TimedCalls.IsPending(this, methodName);

    internal override void OnAttached() => GameObject.Loop.Lifecycle.OnBehaviourAdded(this);
}
