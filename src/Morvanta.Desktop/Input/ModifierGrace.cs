using Morvanta.Engine.PlayerInput;

namespace Morvanta.Desktop.Input;

/// <summary>
/// Keeps Ctrl and Shift held in the samples for a moment after they went up, until a key press arrives: a chord typed
/// quickly (a key remapper, a fast hand) can have its modifier go up in one frame and its key reach the next, which
/// without this would read as the key alone (Ctrl+S as S, opening the store).
/// </summary>
internal sealed class ModifierGrace
{
    /// <summary>How long a modifier still counts after it went up.</summary>
    public static readonly TimeSpan Span = TimeSpan.FromMilliseconds(150);

    private static readonly Key[] Modifiers = [Key.LeftControl, Key.RightControl, Key.LeftShift, Key.RightShift];

    private readonly Dictionary<Key, TimeSpan> lastHeld = [];

    /// <summary>
    /// The keys to report held at <paramref name="now"/>: those held, and a modifier let go less than
    /// <see cref="Span"/> ago while no other key was pressed since.
    /// </summary>
    public IReadOnlyList<Key> Held(IReadOnlyList<Key> held, IReadOnlyList<Key> pressed, TimeSpan now)
    {
        var reported = new List<Key>(held);
        bool keyArrived = pressed.Any(static key => !Modifiers.Contains(key));
        foreach (Key modifier in Modifiers)
        {
            if (held.Contains(modifier))
            {
                lastHeld[modifier] = now;
            }
            else if (lastHeld.TryGetValue(modifier, out TimeSpan at))
            {
                if (now - at < Span)
                {
                    reported.Add(modifier);
                }

                if (keyArrived || now - at >= Span)
                {
                    lastHeld.Remove(modifier);
                }
            }
        }

        return reported;
    }
}
