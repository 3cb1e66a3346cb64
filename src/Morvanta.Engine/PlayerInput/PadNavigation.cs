namespace Morvanta.Engine.PlayerInput;

/// <summary>
/// The one table of what a gamepad does as the keyboard's navigation: the D-pad (and the left stick, through
/// <see cref="PadDirections"/>) are the arrow keys, A is Enter and B is the back key. A button of the table counts as
/// its key pressed, so whatever reads the keys hears the pad too; the other buttons are read by name.
/// </summary>
public static class PadNavigation
{
    public static IReadOnlyList<(PadButton Button, Key Key)> Table { get; } =
    [
        (PadButton.Up, Key.Up),
        (PadButton.Down, Key.Down),
        (PadButton.Left, Key.Left),
        (PadButton.Right, Key.Right),
        (PadButton.A, Key.Enter),
        (PadButton.B, Key.Escape),
    ];

    /// <summary>The pad button that stands for <paramref name="key"/>, or null when none does.</summary>
    public static PadButton? ButtonFor(Key key)
    {
        foreach (var (button, mapped) in Table)
        {
            if (mapped == key)
            {
                return button;
            }
        }

        return null;
    }
}
