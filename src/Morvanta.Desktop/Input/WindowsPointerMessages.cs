using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Morvanta.Desktop.Input;

/// <summary>
/// On Windows, whose raylib library lists none of its windowing layer's functions, the left button and the wheel are
/// heard in the window's own messages for <see cref="PointerEventHook"/>: the window's message procedure is replaced by
/// one that hands every message to the procedure it replaced (the windowing layer's, so raylib's state stays as it
/// would be) and then queues the button presses, releases and wheel turns.
/// </summary>
internal static unsafe partial class WindowsPointerMessages
{
    private const int WindowProcedureSlot = -4;
    private const uint LeftButtonDown = 0x0201;
    private const uint LeftButtonUp = 0x0202;
    private const uint LeftButtonDoubleClick = 0x0203;
    private const uint Wheel = 0x020A;

    /// <summary>The wheel delta of one notch.</summary>
    private const float WheelNotch = 120f;

    private static nint replaced;

    /// <summary>Replaces the message procedure of raylib's window; null when done, else why not.</summary>
    public static string? TryInstall()
    {
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0)
        {
            return "no window is open";
        }

        delegate* unmanaged[Stdcall]<nint, uint, nint, nint, nint> procedure = &OnMessage;
        var previous = SetWindowLongPtrW(window, WindowProcedureSlot, (nint)procedure);
        if (previous == 0)
        {
            return $"the window's message procedure cannot be replaced ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())})";
        }

        replaced = previous;
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static nint OnMessage(nint window, uint message, nint wParam, nint lParam)
    {
        var result = replaced != 0
            ? CallWindowProcW(replaced, window, message, wParam, lParam)
            : DefWindowProcW(window, message, wParam, lParam);
        Deliver(message, wParam, lParam);
        return result;
    }

    /// <summary>Queues what a window message says of the left button or the wheel; other messages are left alone.</summary>
    internal static void Deliver(uint message, nint wParam, nint lParam)
    {
        switch (message)
        {
            case LeftButtonDown or LeftButtonDoubleClick:
                PointerEventHook.Heard(true, ClientPoint(lParam));
                break;
            case LeftButtonUp:
                PointerEventHook.Heard(false, ClientPoint(lParam));
                break;
            case Wheel:
                PointerEventHook.Turned(HighWord(wParam) / WheelNotch);
                break;
        }
    }

    /// <summary>The signed client-area point a button message carries in its low and high words.</summary>
    private static Vector2 ClientPoint(nint lParam) => new(LowWord(lParam), HighWord(lParam));

    private static short LowWord(nint value) => unchecked((short)(ulong)value);

    private static short HighWord(nint value) => unchecked((short)((ulong)value >> 16));

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial nint SetWindowLongPtrW(nint window, int slot, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint procedure, nint window, uint message, nint wParam, nint lParam);

    [LibraryImport("user32.dll")]
    private static partial nint DefWindowProcW(nint window, uint message, nint wParam, nint lParam);
}
