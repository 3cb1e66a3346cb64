using Raylib_cs;

namespace Morvanta.Desktop.Input;

/// <summary>
/// Every key press from one frame's sample to the next. raylib empties its queue of pressed keys at the start of each
/// event poll, so a poll made between frames (the input watch of a lowered frame rate, the naps of a window in the
/// background) would silently drop the presses the frame's own poll had heard, and its own ones unless taken before
/// the next poll: a quick Escape or Enter went missing that way. Polls between frames go through <see cref="Poll"/>
/// (by way of <see cref="Window.WindowEvents"/>), which keeps the presses for the next sample.
/// </summary>
internal static class KeyPressQueue
{
    private static readonly InputBacklog<KeyboardKey> Kept = new(capacity: 64);

    /// <summary>True when a key press was heard by a poll between frames and not yet taken.</summary>
    public static bool HasPending => !Kept.IsEmpty;

    /// <summary>Polls the window's events, keeping the key presses of this poll and of the one before.</summary>
    public static void Poll()
    {
        Keep();
        Raylib.PollInputEvents();
        Keep();
    }

    /// <summary>The keys pressed since the last call, oldest first (an empty array, nothing allocated, when none was).</summary>
    public static KeyboardKey[] Take()
    {
        Keep();
        return Kept.TakeAll();
    }

    /// <summary>Forgets every press heard so far (a minimised window reads no input).</summary>
    public static void Clear()
    {
        Keep();
        Kept.Clear();
    }

    private static void Keep()
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            Kept.Add(key);
        }
    }
}
