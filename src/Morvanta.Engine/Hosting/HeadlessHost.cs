using System.Numerics;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Logging;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Storage;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Hosting;

/// <summary>
/// Runs a game loop without a window: frames of a fixed length, pointer and key input as a player would give it, app
/// events, and a record of what a frame would draw. Script errors are rethrown by default so tests see them, and so is
/// an error-level log line written by this host's flow that the test did not expect (<see cref="ExpectedErrorLine"/>).
/// The same steps from the same start give the same frames.
/// </summary>
public sealed class HeadlessHost
{
    private readonly DrawListBuilder drawListBuilder = new();
    private readonly DrawList drawList = new();
    private readonly List<string> unexpectedErrors = [];

    public HeadlessHost(TimeProvider? timeProvider = null, IPreferenceStore? preferences = null, int randomSeed = 12345)
    {
        Loop = new GameLoop(timeProvider, randomSeed) { ErrorPolicy = ScriptErrorPolicy.Rethrow };

        // A test's Step(dt) is one frame of exactly dt; only a real window needs the hitch cap.
        Loop.Clock.MaximumDeltaTime = MaximumStep;
        Loop.Preferences = preferences ?? new MemoryPreferenceStore();
        Preferences.Store = Loop.Preferences;
        Log.AddScopedSink(NoteError);
    }

    /// <summary>The longest single frame <see cref="Step(float)"/> runs (one minute).</summary>
    public const float MaximumStep = 60f;

    public GameLoop Loop { get; }

    public TimeProvider TimeProvider => Loop.TimeProvider;

    /// <summary>Frame length used by <see cref="RunFor"/>, <see cref="RunFrames"/> and the input helpers.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Called with each frame's length so a fake wall clock can move with the frames.</summary>
    public Action<TimeSpan>? AdvanceWallClock { get; set; }

    public FrameClock Clock => Loop.Clock;

    /// <summary>
    /// Error-level lines that may be logged without failing the next frame: a test of a fault the game logs as an
    /// error says which line it expects. By default none is expected.
    /// </summary>
    public Func<string, bool> ExpectedErrorLine { get; set; } = _ => false;

    public Scene ActiveScene => Loop.ActiveScene;

    public void RegisterScene(int buildIndex, string name, Action<Scene> builder) => Loop.RegisterScene(buildIndex, name, builder);

    /// <summary>Builds a registered scene now; its objects get Start on the next frame.</summary>
    public void LoadScene(int buildIndex) => Loop.LoadScene(buildIndex);

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/>.</summary>
    public void Step(float deltaSeconds)
    {
        AdvanceWallClock?.Invoke(TimeSpan.FromSeconds(deltaSeconds));
        try
        {
            Loop.RunFrame(deltaSeconds);
        }
        catch
        {
            // The rethrown script error is what the test sees; its log line is not reported a second time.
            ClearErrors();
            throw;
        }

        ThrowOnUnexpectedErrors();
    }

    public void Step() => Step(FrameTime);

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Step(FrameTime);
        }
    }

    /// <summary>Runs whole frames of <see cref="FrameTime"/> until at least <paramref name="seconds"/> of unscaled time passed.</summary>
    public void RunFor(float seconds)
    {
        var frames = (int)Math.Ceiling((seconds / FrameTime) - 1e-4);
        RunFrames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var frames = (int)Math.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step(FrameTime);
        }

        return condition();
    }

    /// <summary>Presses and releases the pointer at a canvas point over two frames.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        Loop.Input.Feed.SetContact(0, canvasPoint);
        Step(FrameTime);
        Loop.Input.Feed.ReleaseContact(0);
        Step(FrameTime);
    }

    /// <summary>
    /// Taps the centre of a button as a pointer would (so the input switch, overlapping graphics and the interactable
    /// flag all apply) and returns whether its click listeners ran.
    /// </summary>
    public bool Click(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var rect = button.GameObject.RectTransform ?? throw new InvalidOperationException($"'{button.GameObject}' is not a UI object.");
        var clicked = false;
        void Listener() => clicked = true;
        button.OnClick.AddListener(Listener);
        try
        {
            Tap(rect.CanvasRect.Center);
        }
        finally
        {
            button.OnClick.RemoveListener(Listener);
        }

        return clicked;
    }

    /// <summary>Clicks the button on the object at a scene path ("Canvas/Panel/OkButton").</summary>
    public bool Click(string path)
    {
        var obj = Loop.Scenes.Find(path, includeInactive: true) ?? throw new ArgumentException($"No object at '{path}'.", nameof(path));
        var button = obj.GetComponent<Button>() ?? throw new ArgumentException($"'{path}' has no button.", nameof(path));
        return Click(button);
    }

    /// <summary>Drags the pointer from one canvas point to another in <paramref name="steps"/> moves, one per frame.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Loop.Input.Feed.SetContact(0, from);
        Step(FrameTime);
        for (var i = 1; i <= steps; i++)
        {
            Loop.Input.Feed.SetContact(0, Vector2.Lerp(from, to, (float)i / steps));
            Step(FrameTime);
        }

        Loop.Input.Feed.ReleaseContact(0);
        Step(FrameTime);
    }

    /// <summary>Puts a finger down (or moves it); it stays until <see cref="TouchUp"/>. Takes effect on the next frame.</summary>
    public void TouchDown(int fingerId, Vector2 canvasPoint) => Loop.Input.Feed.SetContact(fingerId, canvasPoint);

    public void TouchUp(int fingerId) => Loop.Input.Feed.ReleaseContact(fingerId);

    /// <summary>Presses the back key (Escape) for one frame, then releases it on the next.</summary>
    public void PressBack() => PressKey(Key.Escape);

    public void PressKey(Key key)
    {
        Loop.Input.Feed.SetKey(key, held: true);
        Step(FrameTime);
        Loop.Input.Feed.SetKey(key, held: false);
        Step(FrameTime);
    }

    /// <summary>Plugs in (a state) or unplugs (null) the gamepad; the next frame hears it.</summary>
    public void SetGamepad(GamepadState? state) => Loop.Input.Feed.SetGamepad(state);

    /// <summary>Presses a button of the plugged-in gamepad (one named "Test pad" if none is) for one frame, then lets go.</summary>
    public void PressPad(PadButton button)
    {
        string name = Loop.Input.GamepadName ?? "Test pad";
        SetGamepad(new GamepadState(name, [button], System.Numerics.Vector2.Zero));
        Step(FrameTime);
        SetGamepad(GamepadState.Idle(name));
        Step(FrameTime);
    }

    public void Pause() => Loop.Pause();

    /// <summary>The window loses (false) or regains (true) the focus while the game runs on.</summary>
    public void SetFocus(bool focused) => Loop.SetFocus(focused);

    /// <summary>
    /// The process stood still for <paramref name="away"/> (the machine slept) and runs again: the wall clock moves on,
    /// no frame runs for that time, and the loop reports the absence.
    /// </summary>
    public void ReportAbsence(TimeSpan away)
    {
        AdvanceWallClock?.Invoke(away);
        Loop.ReportAbsence(away);
    }

    public void Resume() => Loop.Resume();

    public void Quit() => Loop.Quit();

    /// <summary>What the last frame would draw. The list is reused: read it before the next call.</summary>
    public DrawList RecordDrawList()
    {
        Loop.MakeCurrent();
        drawListBuilder.Build(Loop, drawList);
        return drawList;
    }

    private void NoteError(LogLevel level, string message)
    {
        if (level == LogLevel.Error && !ExpectedErrorLine(message))
        {
            lock (unexpectedErrors)
            {
                unexpectedErrors.Add(message);
            }
        }
    }

    private void ClearErrors()
    {
        lock (unexpectedErrors)
        {
            unexpectedErrors.Clear();
        }
    }

    private void ThrowOnUnexpectedErrors()
    {
        lock (unexpectedErrors)
        {
            if (unexpectedErrors.Count == 0)
            {
                return;
            }

            var lines = string.Join(Environment.NewLine, unexpectedErrors);
            unexpectedErrors.Clear();
            throw new InvalidOperationException($"An unexpected error was logged:{Environment.NewLine}{lines}");
        }
    }
}
