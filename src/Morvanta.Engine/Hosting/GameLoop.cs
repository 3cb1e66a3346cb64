using System.Runtime.ExceptionServices;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Logging;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Storage;
using Morvanta.Engine.Timing;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Hosting;

/// <summary>
/// One running game: scenes, behaviours, clock, input, timed calls, sequences, tweens and app state.
/// A frame runs: clock, input, Start of new behaviours, pointer events, fixed steps, Update, timed calls,
/// sequences, tweens, LateUpdate, OnGUI passes, end-of-frame destroys, scene switches. The static facades (<see cref="Time"/>,
/// <see cref="Input"/>, <see cref="SceneManager"/>, …) read the loop made current on the calling flow, and keep their
/// state in its <see cref="Context"/>: two loops run side by side on two threads without seeing each other.
/// </summary>
public sealed class GameLoop
{
    private const int MaxFixedStepsPerFrame = 10_000;

    private static readonly AsyncLocal<GameLoop?> Ambient = new();

    public GameLoop(TimeProvider? timeProvider = null, int randomSeed = 12345)
    {
        TimeProvider = timeProvider ?? TimeProvider.System;
        Random = new Random(randomSeed);
        Clock = new FrameClock();
        Input = new InputManager();
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneLoader(this);
        TimedCalls = new TimedCallScheduler(this);
        Coroutines = new CoroutineRunner(this);
        Tweens = new TweenRunner(this);
        Events = new EventSystem(this);
        Render = new RenderSettingsData();
        App = new ApplicationState();
        MakeCurrent();
    }

    /// <summary>The loop the static facades use: the one made current last on the calling flow.</summary>
    public static GameLoop Current => Ambient.Value ?? throw new InvalidOperationException("No game loop runs on this flow; create a host first.");

    public static bool HasCurrent => Ambient.Value is not null;

    internal static GameLoop? CurrentOrNull => Ambient.Value;

    /// <summary>The state the static facades keep for this loop.</summary>
    public LoopContext Context { get; } = new();

    public TimeProvider TimeProvider { get; }

    /// <summary>The loop's seeded random source (same seed, same frames).</summary>
    public Random Random { get; }

    public FrameClock Clock { get; }

    public InputManager Input { get; }

    public EventSystem Events { get; }

    public RenderSettingsData Render { get; }

    public ApplicationState App { get; }

    public ScriptErrorPolicy ErrorPolicy { get; set; } = ScriptErrorPolicy.LogAndContinue;

    public IPreferenceStore? Preferences { get; set; }

    public bool IsPaused { get; private set; }

    public bool HasQuit { get; private set; }

    public Scene ActiveScene => Scenes.ActiveScene;

    public int BehaviourCount => Lifecycle.BehaviourCount;

    public int TweenCount => Tweens.Count;

    /// <summary>True when a tween other than ambient ones is moving something this frame (waiting out its delay does not count).</summary>
    public bool IsTweening => Tweens.AnyPlaying();

    public int TimedCallCount => TimedCalls.Count;

    internal bool InFrame { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal SceneLoader Scenes { get; }

    internal TimedCallScheduler TimedCalls { get; }

    internal CoroutineRunner Coroutines { get; }

    internal TweenRunner Tweens { get; }

    internal ImmediatePass Immediate { get; } = new();

    internal DrawableRegistry Drawables { get; } = new();

    /// <summary>
    /// Makes this the loop of the calling flow: the rest of the calling code, and the tasks, threads and timers it
    /// starts from now on, reach this loop through the static facades. Every frame and app event does it first.
    /// </summary>
    public void MakeCurrent() => Ambient.Value = this;

    public void RegisterScene(int buildIndex, string name, Action<Scene> builder) => Scenes.Register(buildIndex, name, builder);

    /// <summary>Loads a scene now (outside a frame).</summary>
    public void LoadScene(int buildIndex)
    {
        MakeCurrent();
        Scenes.Load(buildIndex);
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> (capped by the clock). Paused or quit loops do nothing.</summary>
    public void RunFrame(float deltaSeconds)
    {
        MakeCurrent();
        if (IsPaused || HasQuit)
        {
            return;
        }

        InFrame = true;
        try
        {
            Clock.Advance(deltaSeconds);
            Input.BeginFrame(Clock.UnscaledTime);
            Lifecycle.RunStarts();
            Events.Process();
            RunFixedSteps();
            Lifecycle.RunUpdates();
            TimedCalls.RunFrame();
            Coroutines.RunFrame();
            Tweens.RunFrame();
            Lifecycle.RunLateUpdates();
            Lifecycle.RunGui(Immediate);
            Lifecycle.ProcessDestroys();
        }
        finally
        {
            InFrame = false;
        }

        Scenes.EndOfFrame();
        if (App.QuitRequested)
        {
            Quit();
        }
    }

    /// <summary>The app goes to the background: focus lost, then paused. Frames stop until <see cref="Resume"/>.</summary>
    public void Pause()
    {
        MakeCurrent();
        if (IsPaused || HasQuit)
        {
            return;
        }

        SetFocus(false);
        BroadcastPause(TimeSpan.Zero);
    }

    public void Resume()
    {
        MakeCurrent();
        if (!IsPaused || HasQuit)
        {
            return;
        }

        BroadcastResume();
        SetFocus(true);
    }

    /// <summary>
    /// The app's window gains or loses the input focus while the app keeps running (a desktop window behind another
    /// one): frames go on; behaviours hear <see cref="Behaviour.OnApplicationFocus"/> once per change.
    /// </summary>
    public void SetFocus(bool focused)
    {
        MakeCurrent();
        if (App.IsFocused == focused || HasQuit)
        {
            return;
        }

        App.IsFocused = focused;
        Lifecycle.Broadcast(b => b.OnApplicationFocus(focused));
    }

    /// <summary>
    /// The process did not run for <paramref name="away"/> (the machine slept, the process was stopped) and runs
    /// again. None of that time is run as frames: behaviours hear it as a trip to the background that began
    /// <paramref name="away"/> ago — OnApplicationPause(true) while <see cref="ApplicationState.TimeAlreadyAway"/>
    /// says how long ago, then OnApplicationPause(false). The focus is left as it is.
    /// </summary>
    public void ReportAbsence(TimeSpan away)
    {
        MakeCurrent();
        if (IsPaused || HasQuit)
        {
            return;
        }

        BroadcastPause(away > TimeSpan.Zero ? away : TimeSpan.Zero);
        BroadcastResume();
    }

    /// <summary>Quits: OnApplicationQuit on every behaviour, preferences saved, then every object destroyed.</summary>
    public void Quit()
    {
        MakeCurrent();
        if (HasQuit)
        {
            return;
        }

        App.IsQuitting = true;
        Lifecycle.Broadcast(static b => b.OnApplicationQuit());
        Preferences?.Save();
        Scenes.DestroyAll();
        Lifecycle.ProcessDestroys();
        HasQuit = true;
    }

    private void BroadcastPause(TimeSpan alreadyAway)
    {
        IsPaused = true;
        App.IsPaused = true;
        App.TimeAlreadyAway = alreadyAway;
        try
        {
            Lifecycle.Broadcast(static b => b.OnApplicationPause(true));
        }
        finally
        {
            App.TimeAlreadyAway = TimeSpan.Zero;
        }
    }

    private void BroadcastResume()
    {
        IsPaused = false;
        App.IsPaused = false;
        Lifecycle.Broadcast(static b => b.OnApplicationPause(false));
    }

    internal void Guard(Behaviour b, Action<Behaviour> hook)
    {
        try
        {
            hook(b);
        }
        catch (Exception ex)
        {
            ReportScriptError(b, ex);
        }
    }

    internal void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            ReportScriptError(null, ex);
        }
    }

    internal void ReportScriptError(object? source, Exception ex)
    {
        Log.Error($"Unhandled error in {source?.ToString() ?? "a callback"}: {ex}");
        if (ErrorPolicy == ScriptErrorPolicy.Rethrow)
        {
            ExceptionDispatchInfo.Capture(ex).Throw();
        }
    }

    private void RunFixedSteps()
    {
        var step = Clock.FixedDeltaTime;
        if (step <= 0f)
        {
            return;
        }

        var maxSteps = (int)Math.Clamp(Math.Ceiling(Clock.MaximumDeltaTime / step), 1d, MaxFixedStepsPerFrame);
        var steps = 0;
        while (Clock.FixedTimeDouble + step <= Clock.TimeDouble + 1e-9 && steps < maxSteps)
        {
            Clock.FixedTimeDouble += step;
            Lifecycle.RunFixedUpdates();
            steps++;
        }

        if (steps == maxSteps)
        {
            Clock.FixedTimeDouble = Math.Max(Clock.FixedTimeDouble, Clock.TimeDouble - step);
        }
    }
}
