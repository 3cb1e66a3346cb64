using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Morvanta.Desktop.Window;
using Raylib_cs;

namespace Morvanta.Desktop.Input;

/// <summary>
/// The windowing layer's mouse-button and scroll callbacks for <see cref="PointerEventHook"/>, where that layer's own
/// functions can be reached (<see cref="GlfwInternals"/>). Each callback first passes the event on to the one raylib
/// had installed, so raylib's state stays as it would be.
/// </summary>
internal static unsafe class GlfwPointerCallbacks
{
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibButton;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> raylibScroll;

    /// <summary>Puts the callbacks in front of raylib's on the current window; null when done, else why not.</summary>
    public static string? TryInstall()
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

        if (button == (int)MouseButton.Left)
        {
            PointerEventHook.Heard(action != 0, Raylib.GetMousePosition());
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(nint window, double x, double y)
    {
        if (raylibScroll != null)
        {
            raylibScroll(window, x, y);
        }

        PointerEventHook.Turned((float)y);
    }
}
