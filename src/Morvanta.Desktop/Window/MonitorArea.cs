using Raylib_cs;

namespace Morvanta.Desktop.Window;

/// <summary>
/// The work area of a monitor (the monitor less its panels and task bars). raylib offers only the
/// monitor's whole size; the windowing layer's own work-area query is used where it can be reached
/// (<see cref="GlfwInternals"/>), otherwise the whole monitor stands in for it.
/// </summary>
internal static unsafe class MonitorArea
{
    /// <summary>
    /// The work area of the monitor that holds the desktop point (<paramref name="x"/>, <paramref name="y"/>), or of
    /// the monitor the window opened on when there is no point or no monitor holds it. Call with the window open.
    /// </summary>
    public static ScreenArea Holding(int? x, int? y)
    {
        var monitor = x is { } px && y is { } py ? MonitorAt(px, py) ?? Raylib.GetCurrentMonitor() : Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        var whole = new ScreenArea((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        return WorkArea(monitor) is { Width: > 0, Height: > 0 } work ? work : whole;
    }

    private static int? MonitorAt(int x, int y)
    {
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var corner = Raylib.GetMonitorPosition(i);
            if (x >= corner.X && y >= corner.Y && x < corner.X + Raylib.GetMonitorWidth(i) && y < corner.Y + Raylib.GetMonitorHeight(i))
            {
                return i;
            }
        }

        return null;
    }

    private static ScreenArea? WorkArea(int monitor)
    {
        if (GlfwInternals.Find().Found is not { } glfw)
        {
            return null;
        }

        int count;
        var monitors = ((delegate* unmanaged[Cdecl]<int*, nint*>)glfw["glfwGetMonitors"])(&count);
        if (monitors == null || monitor < 0 || monitor >= count)
        {
            return null;
        }

        int x, y, width, height;
        ((delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)glfw["glfwGetMonitorWorkarea"])(
            monitors[monitor], &x, &y, &width, &height);
        return new ScreenArea(x, y, width, height);
    }
}
