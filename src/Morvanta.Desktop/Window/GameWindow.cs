using System.Numerics;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Icons;
using Raylib_cs;

namespace Morvanta.Desktop.Window;

/// <summary>
/// The native window: opened with the saved size and position when they fit the monitor, otherwise as the largest
/// portrait window that fits it (<see cref="WindowPlacement"/>); resizable, never closed by Escape, and remembering
/// where it was when it closes. Throttling is done by the frame loop, not by raylib.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private const string Title = "Morvanta";
    private const int MinimumWidth = 180;
    private const int MinimumHeight = 320;

    private readonly DesktopLog log;
    private DesktopSettings settings;
    private bool open;
    private (int Width, int Height) laidOutFor;

    private GameWindow(DesktopSettings settings, DesktopLog log)
    {
        this.settings = settings;
        this.log = log;
    }

    /// <summary>The letterboxed canvas area for the window's size at the last <see cref="Track"/>.</summary>
    public Letterbox Letterbox { get; private set; }

    /// <summary>The settings with the window's latest normal (not fullscreen, not minimised) placement.</summary>
    public DesktopSettings Settings => this.settings;

    public static GameWindow Open(
        DesktopSettings settings, bool vsync, Func<string, string?> environment, DesktopLog log)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        var threadsLimited = SoftwareRasterizerThreads.Limit(environment);
        Raylib.InitWindow(settings.WindowWidth, settings.WindowHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("the window could not be opened (no usable display or OpenGL 3.3)");
        }

        LogRenderer(SoftwareRasterizerThreads.Confirm(threadsLimited), threadsLimited, environment, log);

        var window = new GameWindow(settings, log) { open = true };
        WindowIcon.Apply();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        Raylib.SetTargetFPS(0);
        var saved = new WindowPlacement(settings.WindowWidth, settings.WindowHeight, settings.WindowX, settings.WindowY);
        var placement = WindowPlacement.Choose(saved, MonitorArea.Holding(saved.X, saved.Y), MinimumWidth, MinimumHeight);
        if ((placement.Width, placement.Height) != (saved.Width, saved.Height))
        {
            Raylib.SetWindowSize(placement.Width, placement.Height);
        }

        if (placement.X is { } x && placement.Y is { } y)
        {
            if (IsOnAMonitor(x, y, placement.Width, placement.Height))
            {
                Raylib.SetWindowPosition(x, y);
            }
            else
            {
                log.Info($"the saved window position {x},{y} is on no monitor now; the window manager places it");
            }
        }

        log.Info($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, vsync {(vsync ? "on" : "off")}");
        window.FollowSize();
        return window;
    }

    private static void LogRenderer(string? renderer, bool threadsLimited, Func<string, string?> environment, DesktopLog log)
    {
        var threads = threadsLimited ? $"{SoftwareRasterizerThreads.Threads}" : environment(SoftwareRasterizerThreads.Variable);
        var software = SoftwareRasterizerThreads.IsLlvmpipe(renderer)
            ? $", {SoftwareRasterizerThreads.Variable}={threads ?? "(unset)"}"
            : "";
        log.Info($"GL renderer {renderer ?? "(unknown)"}{software}");
    }

    /// <summary>True once the title bar's close button or the window manager asked the window to close.</summary>
    public bool CloseRequested => WindowEvents.CloseRequested;

    /// <summary>Rung by a second start on the same data dir: the window comes to the front.</summary>
    public InstanceDoorbell? Doorbell { get; set; }

    /// <summary>True when at least a corner's worth of the window would be on one of the monitors.</summary>
    private static bool IsOnAMonitor(int x, int y, int width, int height)
    {
        const int Grip = 48;
        for (var monitor = 0; monitor < Raylib.GetMonitorCount(); monitor++)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            var right = origin.X + Raylib.GetMonitorWidth(monitor);
            var bottom = origin.Y + Raylib.GetMonitorHeight(monitor);
            if (x + width - Grip > origin.X && x + Grip < right && y + Grip < bottom && y + height - Grip > origin.Y)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>Whether the window covers its monitor (borderless, as <see cref="ToggleFullscreen"/> makes it).</summary>
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The refresh rate of the window's monitor; 60 where the system does not tell.</summary>
    public int MonitorRefreshRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is > 0 and var rate ? rate : 60;

    /// <summary>Waits for the monitor's refresh at every frame, or not (for an unlimited rate).</summary>
    public void SetVsync(bool on)
    {
        if (on)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    /// <summary>
    /// Call once per frame after input was polled: answers the doorbell, lays the picture out for the window's size and
    /// remembers the placement.
    /// </summary>
    public void Track()
    {
        if (Doorbell?.TakeRing() == true)
        {
            this.log.Info("a second start asked for the window; bringing it to the front");
            Raylib.RestoreWindow();
            Raylib.SetWindowFocused();
        }

        FollowSize();
        if (Raylib.IsWindowMinimized() || Raylib.IsWindowFullscreen() ||
            Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            return;
        }

        var position = Raylib.GetWindowPosition();
        this.settings = this.settings with
        {
            WindowWidth = Raylib.GetScreenWidth(),
            WindowHeight = Raylib.GetScreenHeight(),
            WindowX = (int)position.X,
            WindowY = (int)position.Y,
        };
    }

    /// <summary>F11 or Alt+Enter: borderless fullscreen on the current monitor, and back (followed at the next <see cref="Track"/>).</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>
    /// Fits the canvas to the window's drawable size whenever that differs from the size it was last fitted to. The size
    /// is compared rather than raylib's resize flag read, because that flag lasts only until the next event poll and the
    /// loop polls between frames: a resize that arrived during such a poll (a drag, a window manager's move, fullscreen)
    /// left the picture at its old size.
    /// </summary>
    private void FollowSize()
    {
        var size = (Width: Raylib.GetRenderWidth(), Height: Raylib.GetRenderHeight());
        if (size == this.laidOutFor)
        {
            return;
        }

        this.laidOutFor = size;
        Letterbox = Letterbox.Fit(size.Width, size.Height);
        this.log.Info(
            $"window drawn at {size.Width}x{size.Height}: canvas {Letterbox.Width}x{Letterbox.Height} at {Letterbox.OffsetX},{Letterbox.OffsetY}");
    }

    /// <summary>Mouse position in canvas units.</summary>
    public Vector2 MouseOnCanvas() => Letterbox.WindowToCanvas(Raylib.GetMousePosition());

    /// <summary>Writes what has been drawn so far this frame to a PNG; call before the frame ends.</summary>
    public bool CaptureFrame(string file) => CaptureScreen(file, this.log);

    /// <summary>Writes what the open window shows so far in this frame as a PNG; false (with a log line) when it cannot.</summary>
    public static bool CaptureScreen(string file, DesktopLog log)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(file);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            var written = Raylib.ExportImage(image, file);
            if (written)
            {
                log.Info($"screenshot {file} ({image.Width}x{image.Height})");
            }
            else
            {
                log.Error($"cannot write the screenshot {file}");
            }

            return written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot write the screenshot {file}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (!open)
        {
            return;
        }

        open = false;
        Raylib.CloseWindow();
    }
}
