using System.Diagnostics;
using Morvanta.Desktop.Input;
using Morvanta.Desktop.Window;
using Raylib_cs;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// Runs content in the window frame by frame: polls input, turns focus and minimising into pause and resume,
/// paces itself (the window runs even when minimised, so the loop sleeps instead of drawing), ends on the close
/// button or after the requested number of frames, and writes the screenshot from the last frame.
/// </summary>
internal sealed class FrameLoop
{
    /// <summary>Longest step handed to the content, so a stall (a debugger, a drag) does not jump the game.</summary>
    public static readonly TimeSpan MaximumStep = TimeSpan.FromMilliseconds(250);

    private readonly GameWindow _window;
    private readonly IFrameContent _content;
    private readonly DesktopOptions _options;
    private readonly DesktopLog _log;
    private readonly WindowActivity _activity = new();
    private readonly FramePacing _pacing;
    private readonly FrameStatistics _statistics = new();
    private readonly TerminationSignals _signals;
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
    }

    /// <summary>Runs until the window closes or the frame limit; returns false when the screenshot failed.</summary>
    public bool Run()
    {
        var clock = Stopwatch.StartNew();
        var previous = clock.Elapsed;
        var screenshotWritten = _options.Screenshot is null;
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
            var delta = frameStart - previous;
            previous = frameStart;

            if (_activity.State == WindowActivityState.Minimised)
            {
                _content.Update(DesktopInputFrame.None, Clamp(delta));
                Pace(clock);
                Raylib.PollInputEvents();
                continue;
            }

            var input = InputSampler.Sample(_window.Letterbox);
            if (input.FullscreenToggled)
            {
                _window.ToggleFullscreen();
            }

            _content.Update(input, Clamp(delta));
            var last = _options.Frames is { } limit && _statistics.DrawnFrames + 1 >= limit;
            Raylib.BeginDrawing();
            _content.Draw(_window.Letterbox);
            if (last && _options.Screenshot is { } shot)
            {
                screenshotWritten = _window.CaptureFrame(shot);
            }

            Raylib.EndDrawing();
            if (_statistics.FrameDrawn() is { } window)
            {
                _log.Info(window);
            }

            if (last)
            {
                break;
            }

            Pace(clock);
        }

        _log.Info(_statistics.Summary());
        _content.Quit();
        return screenshotWritten;
    }

    private static TimeSpan Clamp(TimeSpan delta) => delta > MaximumStep ? MaximumStep : delta;

    private void ApplyTransition(WindowTransition transition)
    {
        if (transition.Paused)
        {
            _log.Info($"app paused ({_activity.State})");
            _content.Pause();
        }

        if (transition.Resumed)
        {
            _log.Info("app resumed");
            _content.Resume();
        }
    }

    private void Pace(Stopwatch clock)
    {
        var now = clock.Elapsed;
        _due = _pacing.NextDue(_due, now, _activity.State);
        var sleep = _due - now;
        if (sleep >= TimeSpan.FromMilliseconds(1))
        {
            Thread.Sleep(sleep);
        }
    }
}
