using Morvanta.Controls;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;

namespace Morvanta.Screens;

/// <summary>
/// Waits for the new key of a shortcut the player chose to rebind and binds it: the next key pressed (with the Ctrl
/// and Shift held with it) becomes the shortcut's, unless another action has it, which is refused with the reason;
/// Escape (or the pad's B) keeps the old key. The key is taken for this purpose alone (<see cref="Input.Claim"/>), so
/// this behaviour is made before every screen and hears the keys first.
/// </summary>
public sealed class KeyCapture : Behaviour
{
    private static readonly Key[] Bindable = [.. Enum.GetValues<Key>().Where(static key => key != Key.None && !KeyChord.IsModifier(key))];

    /// <summary>The shortcut waiting for its new key, or null.</summary>
    public ControlAction? Waiting { get; private set; }

    /// <summary>What the last rebinding came to, for the player; empty before the first.</summary>
    public string Message { get; private set; } = string.Empty;

    /// <summary>True when <see cref="Message"/> tells of a key refused.</summary>
    public bool Refused { get; private set; }

    public void Begin(ControlAction action)
    {
        Waiting = action;
        Tell($"Press the new key for {ControlTable.Of(action).Label} (Esc keeps it)");
    }

    public void Cancel() => Waiting = null;

    /// <summary>Shows <paramref name="message"/> as the latest word on the keys.</summary>
    public void Tell(string message, bool refused = false) => (Message, Refused) = (message, refused);

    protected override void Update()
    {
        if (Waiting is not { } action)
        {
            return;
        }

        foreach (Key key in Bindable)
        {
            if (Input.GetKeyDown(key))
            {
                KeyChord chord = KeyChord.Held(key);
                Input.Claim();
                Waiting = null;
                Bind(action, key == Key.Escape ? null : chord);
                return;
            }
        }
    }

    private void Bind(ControlAction action, KeyChord? chord)
    {
        string label = ControlTable.Of(action).Label;
        if (chord is not { } key)
        {
            Tell($"{label} stays on {KeyBindings.Current.ChordOf(action).Label}");
            return;
        }

        string? refusal = KeyBindings.Current.Rebind(action, key);
        Tell(refusal is null ? $"{label} is now {key.Label}" : $"Not changed: {refusal}", refused: refusal is not null);
    }
}
