/*
 * Maps keys and gamepad buttons to display text only; KeyChord stores a key by its enum name, so
 * rewording here leaves saved bindings readable.
 */
using Morvanta.Engine.PlayerInput;

namespace Morvanta.Controls;

/// <summary>The names the player reads for keys and gamepad buttons.</summary>
public static class KeyNames
{
    /// <summary>
    /// The digit arm relies on Digit0 to Digit9 being consecutive: Digit7 minus Digit0 is 7, shown
    /// as "7".
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        Key.Left => "Left",
        Key.Right => "Right",
        Key.Up => "Up",
        Key.Down => "Down",
        Key.Slash => "/",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    /// <summary>
    /// All four directions read alike, so the text cannot tell them apart.
    /// </summary>
    public static string Of(PadButton button) => button switch
    {
        PadButton.Up or PadButton.Down or PadButton.Left or PadButton.Right => "D-pad",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        _ => button.ToString(),
    };
}
