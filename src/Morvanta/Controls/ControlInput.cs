using Morvanta.Engine.PlayerInput;

namespace Morvanta.Controls;

/// <summary>Whether the player asked for an action on this frame: with any of its keys or with its gamepad button.</summary>
public static class ControlInput
{
    public static bool Pressed(ControlAction action)
    {
        ControlRow row = ControlTable.Of(action);
        if (row.Pad is { } pad && Input.GetPadButtonDown(pad))
        {
            return true;
        }

        foreach (KeyChord chord in KeyBindings.Current.ChordsOf(action))
        {
            if (chord.IsDown())
            {
                return true;
            }
        }

        return false;
    }
}
