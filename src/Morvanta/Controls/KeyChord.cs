using Morvanta.Engine.PlayerInput;

namespace Morvanta.Controls;

/// <summary>
/// A key with the modifiers that must be held with it (Ctrl+S). Stored as its text: the modifiers' names and the key's
/// engine name joined by '+', as "Ctrl+S" or "Shift+Slash".
/// </summary>
public readonly record struct KeyChord(Key Key, bool Ctrl = false, bool Shift = false)
{
    private const string CtrlName = "Ctrl";
    private const string ShiftName = "Shift";

    /// <summary>Keys that only modify another and are never a chord's key of their own.</summary>
    public static bool IsModifier(Key key) => key is Key.LeftControl or Key.RightControl or Key.LeftShift or Key.RightShift;

    /// <summary>True on the frame its key went down with exactly its modifiers held.</summary>
    public bool IsDown() =>
        Input.GetKeyDown(Key) && CtrlHeld() == Ctrl && ShiftHeld() == Shift;

    /// <summary>The chord of a key that went down now, with the modifiers held now.</summary>
    public static KeyChord Held(Key key) => new(key, CtrlHeld(), ShiftHeld());

    /// <summary>How the player reads it: "Ctrl+S", "Space", "?" for Shift+Slash.</summary>
    public string Label =>
        this == new KeyChord(Key.Slash, Shift: true) ? "?"
        : (Ctrl ? CtrlName + "+" : string.Empty) + (Shift ? ShiftName + "+" : string.Empty) + KeyNames.Of(Key);

    /// <summary>The stored form, read back by <see cref="TryParse"/>.</summary>
    public override string ToString() =>
        (Ctrl ? CtrlName + "+" : string.Empty) + (Shift ? ShiftName + "+" : string.Empty) + Key;

    /// <summary>Reads the stored form; false for anything else (an unknown key, a modifier alone, an empty text).</summary>
    public static bool TryParse(string text, out KeyChord chord)
    {
        chord = default;
        string[] parts = text.Split('+');
        bool ctrl = false, shift = false;
        for (int i = 0; i < parts.Length - 1; i++)
        {
            switch (parts[i])
            {
                case CtrlName when !ctrl: ctrl = true; break;
                case ShiftName when !shift: shift = true; break;
                default: return false;
            }
        }

        string name = parts[^1];
        if (name.Length == 0 || !char.IsLetter(name[0]) || !Enum.TryParse(name, ignoreCase: false, out Key key) ||
            key == Key.None || IsModifier(key))
        {
            return false;
        }

        chord = new KeyChord(key, ctrl, shift);
        return true;
    }

    /// <summary>
    /// Held now, or let go on this very frame: a chord typed faster than two frames (a key remapper, a quick hand) can
    /// reach the game with its key on the frame its modifier went up.
    /// </summary>
    private static bool CtrlHeld() => HeldOrJustLetGo(Key.LeftControl) || HeldOrJustLetGo(Key.RightControl);

    private static bool ShiftHeld() => HeldOrJustLetGo(Key.LeftShift) || HeldOrJustLetGo(Key.RightShift);

    private static bool HeldOrJustLetGo(Key modifier) => Input.GetKey(modifier) || Input.GetKeyUp(modifier);
}
