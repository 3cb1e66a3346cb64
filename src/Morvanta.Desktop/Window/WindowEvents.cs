using Morvanta.Desktop.Input;
using Raylib_cs;

namespace Morvanta.Desktop.Window;

/// <summary>
/// The window's event polls between two drawn frames (the input watch of a lowered frame rate, the naps of a window in
/// the background). raylib reports a close request (the title bar's close button, a window manager's or taskbar's
/// close) only until its next poll, as it does key presses: every poll between frames goes through <see cref="Poll"/>,
/// which keeps both, so a close asked for while the loop waits still ends the run.
/// </summary>
internal static class WindowEvents
{
    private static bool closeHeard;

    /// <summary>True once the window was asked to close, at any poll since the window opened.</summary>
    public static bool CloseRequested
    {
        get
        {
            NoticeClose();
            return closeHeard;
        }
    }

    /// <summary>Polls the window's events, keeping the close request and the key presses of this poll and of the one before.</summary>
    public static void Poll()
    {
        NoticeClose();
        KeyPressQueue.Poll();
        NoticeClose();
    }

    private static void NoticeClose() => closeHeard |= Raylib.WindowShouldClose();
}
