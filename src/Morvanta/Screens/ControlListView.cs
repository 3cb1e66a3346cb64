using Morvanta.Controls;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// A list of every control, one row per line of <see cref="ControlTable"/>: the action, its keys as bound now and,
/// while a gamepad is plugged in, its button (the controller column shows and hides as a pad comes and goes). The
/// key list overlay shows it as it is; the settings' keys page makes the key of each shortcut a button to rebind it.
/// </summary>
public sealed class ControlListView : Behaviour
{
    public const string WaitingText = "Press a key";

    /// <summary>One line: the key column's text, its button where the key can be changed, and the controller column's text.</summary>
    public sealed record Row(ControlRow Control, Text Keys, Button? Rebind, Text Pad, GameObject PadChip);

    public Row[] rows = [];

    /// <summary>The controller column's heading, shown with the column.</summary>
    public GameObject padHeading = null!;

    /// <summary>The shortcut waiting for its new key, whose row says so; null while none is.</summary>
    public Func<ControlAction?> waiting = static () => null;

    /// <summary>Refills the texts from the bindings and the pad plugged in now.</summary>
    public void Refresh()
    {
        bool padIn = Input.GamepadName is not null;
        padHeading.SetActive(padIn);
        ControlAction? waitingFor = waiting();
        KeyBindings bindings = KeyBindings.Current;
        foreach (Row row in rows)
        {
            ControlRow control = row.Control;
            row.Keys.Value = control.Action == waitingFor ? WaitingText : KeysText(control, bindings);
            row.PadChip.SetActive(padIn);
            row.Pad.Value = PadText(control);
        }
    }

    /// <summary>What the key column reads for <paramref name="control"/>: "Space", "F1 / ?", "Arrows".</summary>
    public static string KeysText(ControlRow control, KeyBindings bindings) => control.KeysText(bindings.ChordOf(control.Action));

    /// <summary>What the controller column reads: the button's name, or a dash where the pad has none.</summary>
    public static string PadText(ControlRow control) =>
        control.PadLabel ?? (control.Pad is { } pad ? KeyNames.Of(pad) : "–");

    protected override void Update() => Refresh();
}
