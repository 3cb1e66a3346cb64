using System.Numerics;
using Morvanta.Desktop.Hosting;

namespace Morvanta.Desktop.Input;

/// <summary>
/// Hears every left-button press and release and every wheel turn as the system delivers them, so that a click whose
/// press and release fall between two frames (a touchpad tap) still counts: raylib itself keeps only the buttons'
/// state at the end of each poll. Where the windowing layer built into raylib can be reached it calls back per event
/// (<see cref="GlfwPointerCallbacks"/>, Linux and macOS); on Windows the window's own messages are read
/// (<see cref="WindowsPointerMessages"/>). Either puts itself in front of raylib's own handling, which still runs.
/// Where neither can be installed the hook stays off and the frame loop samples the button state once per frame.
/// Everything runs on the main thread, inside raylib's event poll.
/// </summary>
internal static class PointerEventHook
{
    private static readonly InputBacklog<PointerChange> Pending = new(capacity: 256);
    private static float scroll;

    public static bool IsInstalled { get; private set; }

    /// <summary>Installs the hook on the open window; call once, after the window opened. False (logged) when it cannot.</summary>
    public static bool Install(DesktopLog log)
    {
        if (IsInstalled)
        {
            return true;
        }

        var problem = OperatingSystem.IsWindows() ? WindowsPointerMessages.TryInstall() : GlfwPointerCallbacks.TryInstall();
        if (problem is not null)
        {
            log.Warning($"mouse clicks are sampled once per frame ({problem}); a click shorter than a frame may be lost");
            return false;
        }

        IsInstalled = true;
        log.Info($"mouse buttons and wheel are heard per event ({(OperatingSystem.IsWindows() ? "window messages" : "windowing layer callbacks")})");
        return true;
    }

    /// <summary>
    /// The presses and releases heard since the last call, oldest first; an empty array (nothing allocated) on the
    /// many frames without one, and always while the hook is off.
    /// </summary>
    public static PointerChange[] TakeChanges() => Pending.TakeAll();

    /// <summary>The wheel notches turned since the last call (positive: away from the user).</summary>
    public static float TakeScroll()
    {
        var taken = scroll;
        scroll = 0f;
        return taken;
    }

    /// <summary>True when a press, release or wheel turn was heard and not yet taken.</summary>
    public static bool HasPending => !Pending.IsEmpty || scroll != 0f;

    /// <summary>Forgets every change and wheel turn heard so far.</summary>
    public static void Clear()
    {
        Pending.Clear();
        scroll = 0f;
    }

    /// <summary>A press (<paramref name="held"/>) or release of the left button, at a point in window coordinates.</summary>
    internal static void Heard(bool held, Vector2 position) => Pending.Add(new PointerChange(held, position));

    /// <summary>Wheel notches turned (positive: away from the user); a value that is not a number is ignored.</summary>
    internal static void Turned(float notches)
    {
        if (float.IsFinite(notches))
        {
            scroll += notches;
        }
    }
}
