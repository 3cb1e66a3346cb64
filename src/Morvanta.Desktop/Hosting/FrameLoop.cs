using System.Diagnostics;
using Morvanta.Desktop.Input;
using Morvanta.Desktop.Window;
using Morvanta.Engine.PlayerInput;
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

    private readonly GameWindow window;
    private readonly IFrameContent content;
    private readonly DesktopOptions options;
    private readonly DesktopLog log;
    private readonly WindowActivity activity = new();
    private FramePacing pacing;
    private FrameRateGovernor governor;
    private int framesPerSecond;
    private readonly FrameStatistics statistics;
    private readonly TerminationSignals signals;
    private readonly FrameGaps gaps = new();
    private TimeSpan due;

    public FrameLoop(
        GameWindow window, IFrameContent content, DesktopOptions options, TerminationSignals signals, DesktopLog log)
    {
        this.signals = signals;
        this.window = window;
        this.content = content;
        this.options = options;
        this.log = log;
        framesPerSecond = options.FramesPerSecond ?? DesktopOptions.DefaultFramesPerSecond;
        pacing = new FramePacing(framesPerSecond);
        governor = new FrameRateGovernor(framesPerSecond);
        statistics = new FrameStatistics(options.Verbose ? FrameStatistics.VerboseWindow : FrameStatistics.OrdinaryWindow);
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
            this.content.Quit();
            throw;
        }

        this.log.Info(statistics.Summary());
        var screenshotWritten = this.options.Screenshot is not { } shot || CaptureLastFrame(shot);
        this.content.Quit();
        return screenshotWritten;
    }

    private void RunFrames()
    {
        var clock = Stopwatch.StartNew();
        PointerEventHook.Install(this.log);
        gaps.Next(clock.Elapsed, DateTimeOffset.UtcNow);
        while (true)
        {
            var frameStart = clock.Elapsed;
            if (this.window.CloseRequested)
            {
                this.log.Info("window closed");
                break;
            }

            if (this.signals.Requested)
            {
                this.log.Info("asked to stop by a signal");
                break;
            }

            if (this.content.QuitRequested)
            {
                this.log.Info("the game quit");
                break;
            }

            this.window.Track();
            ApplyTransition(activity.Update(this.window.IsFocused, this.window.IsMinimised));
            var gap = gaps.Next(frameStart, DateTimeOffset.UtcNow);
            if (gap.IsAbsence)
            {
                this.log.Info($"the process did not run for {gap.Away:g}: that time counts as time away");
                this.content.Absent(gap.Away);
            }

            if (activity.State == WindowActivityState.Minimised)
            {
                InputSampler.Discard();
                Step(DesktopInputFrame.None, gap.Run);
                Pace(clock);
                continue;
            }

            var input = InputSampler.Sample(this.window.Letterbox);
            if (input.Gamepad is null && this.options.StandInGamepad is { } standIn)
            {
                input = input with { Gamepad = GamepadState.Idle(standIn) };
            }
            FollowDisplayChoices(input.FullscreenToggled);

            Step(input, gap.Run);
            Raylib.BeginDrawing();
            this.content.Draw(this.window.Letterbox);
            Raylib.EndDrawing();
            governor.FrameDrawn(input, this.content.InMotion);
            if (statistics.FrameDrawn() is { } window)
            {
                this.log.Info(window);
            }

            if (this.options.Frames is { } limit && statistics.DrawnFrames >= limit)
            {
                break;
            }

            Pace(clock);
        }

    }

    /// <summary>
    /// Keeps the window on the content's choices: the frame rate (unless the command line named one) and the whole
    /// screen, which the window's own key changes through the content, so the two never disagree.
    /// </summary>
    private void FollowDisplayChoices(bool fullscreenKey)
    {
        int wanted = ChosenFrameRate.Of(this.options.FramesPerSecond, this.content.FrameRate, () => this.window.MonitorRefreshRate);
        if (wanted != framesPerSecond)
        {
            framesPerSecond = wanted;
            pacing = new FramePacing(wanted);
            governor = new FrameRateGovernor(wanted);
            this.window.SetVsync(wanted != 0);
            this.log.Info($"drawing at {(wanted == 0 ? "an unlimited rate" : $"{wanted} frames a second")}");
        }

        if (this.content.Fullscreen is not { } fullscreen)
        {
            if (fullscreenKey)
            {
                this.window.ToggleFullscreen();
            }

            return;
        }

        if (fullscreenKey)
        {
            fullscreen = !fullscreen;
            this.content.Fullscreen = fullscreen;
        }

        if (fullscreen != this.window.IsFullscreen)
        {
            this.window.ToggleFullscreen();
        }
    }

    /// <summary>Draws the final state once more (nothing has moved since the last frame) and saves it as a PNG.</summary>
    private bool CaptureLastFrame(string file)
    {
        Raylib.BeginDrawing();
        this.content.Draw(this.window.Letterbox);
        var written = this.window.CaptureFrame(file);
        Raylib.EndDrawing();
        return written;
    }

    /// <summary>Runs <paramref name="run"/> of game time with this frame's input, as as many engine frames as it needs.</summary>
    private void Step(DesktopInputFrame input, TimeSpan run)
    {
        foreach (var (stepInput, delta) in FrameSteps.Split(input, run))
        {
            this.content.Update(stepInput, delta);
        }
    }

    private void ApplyTransition(WindowTransition transition)
    {
        if (transition.FocusLost)
        {
            this.content.FocusChanged(false);
            this.log.Info($"window in the background ({activity.State}); the game runs on");
        }

        if (transition.FocusGained)
        {
            this.content.FocusChanged(true);
            this.log.Info("window in the foreground");
        }
    }

    /// <summary>
    /// At the lowered rate: naps until the next frame is due, or, once input arrives, until the frame the full rate
    /// would have drawn next (at once when that time has passed).
    /// </summary>
    private void WaitForInputOrDue(Stopwatch clock, TimeSpan fullRateDue)
    {
        // One reading of the clock per nap: the time left is never below zero, however long the thread was held up.
        for (var remaining = due - clock.Elapsed; remaining > TimeSpan.Zero; remaining = due - clock.Elapsed)
        {
            Thread.Sleep(remaining < InputNap ? remaining : InputNap);
            if (InputWake.Arrived())
            {
                due = fullRateDue;
                var wait = due - clock.Elapsed;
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
        if (activity.State == WindowActivityState.Active)
        {
            var fullRateDue = FramePacing.NextDue(due, now, governor.FullInterval);
            due = FramePacing.NextDue(due, now, governor.Interval);
            if (governor.IsAmbient)
            {
                WaitForInputOrDue(clock, fullRateDue);
                return;
            }

            if (due - now >= TimeSpan.FromMilliseconds(1))
            {
                Thread.Sleep(due - now);
            }

            return;
        }

        due = pacing.NextDue(due, now, activity.State);

        // In the background: wait in short naps, watching for the window to come back or to be closed.
        while (clock.Elapsed < due)
        {
            var remaining = due - clock.Elapsed;
            Thread.Sleep(remaining < BackgroundNap ? remaining : BackgroundNap);
            WindowEvents.Poll();
            if (this.window.CloseRequested || this.signals.Requested || (this.window.IsFocused && !this.window.IsMinimised))
            {
                due = clock.Elapsed;
                return;
            }
        }
    }
}
