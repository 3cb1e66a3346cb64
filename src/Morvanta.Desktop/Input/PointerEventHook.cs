using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Window;
using Raylib_cs;

namespace Morvanta.Desktop.Input;

/// <summary>
/// Hears every left-button press and release and every wheel turn as the windowing layer delivers them, so that a
/// click whose press and release fall between two frames (a touchpad tap) still counts: raylib itself keeps only the
/// buttons' state at the end of each poll. The windowing layer (GLFW, built into the raylib library) calls back once
/// per event; the hook puts itself in front of raylib's own callbacks, which still run. Where the windowing layer's
/// functions cannot be reached (<see cref="GlfwInternals"/>) it stays off and the frame loop samples the button state
/// once per frame as before. Everything runs on the main thread, inside raylib's event poll.
/// </summary>
internal static unsafe class PointerEventHook
{
    /// <summary>Changes kept while nobody takes them (a minimised window); older ones beyond this are dropped.</summary>
    private const int Capacity = 256;

    private static readonly List<PointerChange> Pending = new(16);
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibButton;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> raylibScroll;
    private static float scroll;

    public static bool IsInstalled { get; private set; }

    /// <summary>Installs the hook on the open window; call once, after the window opened. False (logged) when it cannot.</summary>
    public static bool Install(DesktopLog log)
    {
        if (IsInstalled)
        {
            return true;
        }

        var problem = TryInstall();
        if (problem is not null)
        {
            log.Warning($"mouse clicks are sampled once per frame ({problem}); a click shorter than a frame may be lost");
            return false;
        }

        IsInstalled = true;
        log.Info("mouse buttons and wheel are heard per event");
        return true;
    }

    /// <summary>
    /// The presses and releases heard since the last call, oldest first; an empty array (nothing allocated) on the
    /// many frames without one, and always while the hook is off.
    /// </summary>
    public static PointerChange[] TakeChanges()
    {
        if (Pending.Count == 0)
        {
            return [];
        }

        var taken = Pending.ToArray();
        Pending.Clear();
        return taken;
    }

    /// <summary>The wheel notches turned since the last call (positive: away from the user).</summary>
    public static float TakeScroll()
    {
        var taken = scroll;
        scroll = 0f;
        return taken;
    }

    /// <summary>True when a press, release or wheel turn was heard and not yet taken.</summary>
    public static bool HasPending => Pending.Count > 0 || scroll != 0f;

    /// <summary>Forgets every change and wheel turn heard so far.</summary>
    public static void Clear()
    {
        Pending.Clear();
        scroll = 0f;
    }

    private static string? TryInstall()
    {
        var (glfw, problem) = GlfwInternals.Find();
        if (glfw is null)
        {
            return problem;
        }

        var window = ((delegate* unmanaged[Cdecl]<nint>)glfw["glfwGetCurrentContext"])();
        if (window == 0)
        {
            return "no window is open";
        }

        var setButton = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>,
            delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)glfw["glfwSetMouseButtonCallback"];
        var setScroll = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, double, double, void>,
            delegate* unmanaged[Cdecl]<nint, double, double, void>>)glfw["glfwSetScrollCallback"];
        raylibButton = setButton(window, &OnButton);
        raylibScroll = setScroll(window, &OnScroll);
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (raylibButton != null)
        {
            raylibButton(window, button, action, mods);
        }

        if (button != (int)MouseButton.Left)
        {
            return;
        }

        if (Pending.Count == Capacity)
        {
            Pending.RemoveAt(0);
        }

        Pending.Add(new PointerChange(action != 0, Raylib.GetMousePosition()));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(nint window, double x, double y)
    {
        if (raylibScroll != null)
        {
            raylibScroll(window, x, y);
        }

        if (double.IsFinite(y))
        {
            scroll += (float)y;
        }
    }
}
