using System.Diagnostics;
using Morvanta.Desktop.Input;
using Morvanta.Desktop.Window;
using Raylib_cs;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// Runs content in the window frame by frame: polls input, tells the content when the window loses or regains the
/// focus, runs the game's time at the real rate whatever the redraw rate (<see cref="FrameSteps"/>), reports a long
/// stall of the process as an absence (<see cref="FrameGaps"/>), paces itself (the window runs even when minimised,
/// so the loop sleeps instead of drawing), ends on the close button or after the requested number of frames, and
/// writes the screenshot from the last frame.
/// </summary>
internal sealed class FrameLoop
{
    /// <summary>How often a window in the background looks for its focus coming back or its close button.</summary>
    private static readonly TimeSpan BackgroundNap = TimeSpan.FromMilliseconds(50);

    /// <summary>How often a window drawing at the lowered rate looks for input.</summary>
    private static readonly TimeSpan InputNap = TimeSpan.FromMilliseconds(4);

    private readonly GameWindow _window;
    private readonly IFrameContent _content;
    private readonly DesktopOptions _options;
    private readonly DesktopLog _log;
    private readonly WindowActivity _activity = new();
    private readonly FramePacing _pacing;
    private readonly FrameRateGovernor _governor;
    private readonly FrameStatistics _statistics = new();
    private readonly TerminationSignals _signals;
    private readonly FrameGaps _gaps = new();
    private TimeSpan _due;

    public FrameLoop(
        GameWindow window, IFrameContent content, DesktopOptions options, TerminationSignals signals, DesktopLog log)
    {
        _signals = signals;
        _window = window;
        _content = content;
        _options = options;
        _log = log;
        _pacing = new FramePacing(options.FramesPerSecond);
        _governor = new FrameRateGovernor(options.FramesPerSecond);
    }

    /// <summary>
    /// Runs until the window closes, a signal, the game's own quit or the frame limit; writes the screenshot of the
    /// final state when one was asked for. Returns false when the screenshot could not be written.
    /// </summary>
    public bool Run()
    {
        try
        {
            RunFrames();
        }
        catch
        {
            // Whatever broke the frame, the game still gets to save before the error ends the run.
            _content.Quit();
            throw;
        }

        _log.Info(_statistics.Summary());
        var screenshotWritten = _options.Screenshot is not { } shot || CaptureLastFrame(shot);
        _content.Quit();
        return screenshotWritten;
    }

    private void RunFrames()
    {
        var clock = Stopwatch.StartNew();
        PointerEventHook.Install(_log);
        _gaps.Next(clock.Elapsed, DateTimeOffset.UtcNow);
        while (true)
        {
            var frameStart = clock.Elapsed;
            if (_window.CloseRequested)
            {
                _log.Info("window closed");
                break;
            }

            if (_signals.Requested)
            {
                _log.Info("asked to stop by a signal");
                break;
            }

            if (_content.QuitRequested)
            {
                _log.Info("the game quit");
                break;
            }

            _window.Track();
            ApplyTransition(_activity.Update(_window.IsFocused, _window.IsMinimised));
            var gap = _gaps.Next(frameStart, DateTimeOffset.UtcNow);
            if (gap.IsAbsence)
            {
                _log.Info($"the process did not run for {gap.Away:g}: that time counts as time away");
                _content.Absent(gap.Away);
            }

            if (_activity.State == WindowActivityState.Minimised)
            {
                InputSampler.Discard();
                Step(DesktopInputFrame.None, gap.Run);
                Pace(clock);
                continue;
            }

            var input = InputSampler.Sample(_window.Letterbox);
            if (input.FullscreenToggled)
            {
                _window.ToggleFullscreen();
            }

            Step(input, gap.Run);
            Raylib.BeginDrawing();
            _content.Draw(_window.Letterbox);
            Raylib.EndDrawing();
            _governor.FrameDrawn(input, _content.InMotion);
            if (_statistics.FrameDrawn() is { } window)
            {
                _log.Info(window);
            }

            if (_options.Frames is { } limit && _statistics.DrawnFrames >= limit)
            {
                break;
            }

            Pace(clock);
        }

    }

    /// <summary>Draws the final state once more (nothing has moved since the last frame) and saves it as a PNG.</summary>
    private bool CaptureLastFrame(string file)
    {
        Raylib.BeginDrawing();
        _content.Draw(_window.Letterbox);
        var written = _window.CaptureFrame(file);
        Raylib.EndDrawing();
        return written;
    }

    /// <summary>Runs <paramref name="run"/> of game time with this frame's input, as as many engine frames as it needs.</summary>
    private void Step(DesktopInputFrame input, TimeSpan run)
    {
        foreach (var (stepInput, delta) in FrameSteps.Split(input, run))
        {
            _content.Update(stepInput, delta);
        }
    }

    private void ApplyTransition(WindowTransition transition)
    {
        if (transition.FocusLost)
        {
            _content.FocusChanged(false);
            _log.Info($"window in the background ({_activity.State}); the game runs on");
        }

        if (transition.FocusGained)
        {
            _content.FocusChanged(true);
            _log.Info("window in the foreground");
        }
    }

    /// <summary>
    /// At the lowered rate: naps until the next frame is due, or, once input arrives, until the frame the full rate
    /// would have drawn next (at once when that time has passed).
    /// </summary>
    private void WaitForInputOrDue(Stopwatch clock, TimeSpan fullRateDue)
    {
        while (clock.Elapsed < _due)
        {
            var remaining = _due - clock.Elapsed;
            Thread.Sleep(remaining < InputNap ? remaining : InputNap);
            if (InputWake.Arrived())
            {
                _due = fullRateDue;
                var wait = _due - clock.Elapsed;
                if (wait > TimeSpan.Zero)
                {
                    Thread.Sleep(wait);
                }

                return;
            }
        }
    }

    private void Pace(Stopwatch clock)
    {
        var now = clock.Elapsed;
        if (_activity.State == WindowActivityState.Active)
        {
            var fullRateDue = FramePacing.NextDue(_due, now, _governor.FullInterval);
            _due = FramePacing.NextDue(_due, now, _governor.Interval);
            if (_governor.IsAmbient)
            {
                WaitForInputOrDue(clock, fullRateDue);
                return;
            }

            if (_due - now >= TimeSpan.FromMilliseconds(1))
            {
                Thread.Sleep(_due - now);
            }

            return;
        }

        _due = _pacing.NextDue(_due, now, _activity.State);

        // In the background: wait in short naps, watching for the window to come back or to be closed.
        while (clock.Elapsed < _due)
        {
            var remaining = _due - clock.Elapsed;
            Thread.Sleep(remaining < BackgroundNap ? remaining : BackgroundNap);
            Raylib.PollInputEvents();
            if (_window.CloseRequested || _signals.Requested || (_window.IsFocused && !_window.IsMinimised))
            {
                _due = clock.Elapsed;
                return;
            }
        }
    }
}
