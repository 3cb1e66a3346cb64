using Morvanta.Engine.PlayerInput;

namespace Morvanta.Controls;

/// <summary>
/// Every action of the keyboard and the gamepad, in the order the key lists show them: the game's shortcuts, which
/// the player may bind to other keys (<see cref="KeyBindings"/>), then the navigation, whose keys stay (the gamepad's
/// navigation buttons are those of <see cref="PadNavigation"/>). The settings, the key list overlay and the help page
/// all read it.
/// </summary>
public static class ControlTable
{
    public static IReadOnlyList<ControlRow> Rows { get; } =
    [
        new(ControlAction.Grow, "Grow", new(Key.Space), Rebindable: true) { Pad = PadButton.X },
        new(ControlAction.CellTap, "Cell tap", new(Key.C), Rebindable: true) { Pad = PadButton.Y },
        new(ControlAction.Store, "Store", new(Key.S), Rebindable: true),
        new(ControlAction.TimeTravel, "Time travel", new(Key.T), Rebindable: true),
        new(ControlAction.Settings, "Settings", new(Key.O), Rebindable: true) { Pad = PadButton.Start },
        new(ControlAction.KeyList, "Key list", new(Key.F1), Rebindable: true) { Fixed = [new(Key.Slash, Shift: true)], Pad = PadButton.Select },
        new(ControlAction.SaveNow, "Save now", new(Key.S, Ctrl: true), Rebindable: true),
        new(ControlAction.PreviousTab, "Previous tab", new(Key.Q), Rebindable: true) { Pad = PadButton.LeftShoulder },
        new(ControlAction.NextTab, "Next tab", new(Key.E), Rebindable: true) { Pad = PadButton.RightShoulder },
        new(ControlAction.Move, "Move focus", new(Key.Up), Rebindable: false)
        {
            Fixed = [new(Key.Down), new(Key.Left), new(Key.Right)], KeyLabel = "Arrows", Pad = PadButton.Up, PadLabel = "D-pad, stick",
        },
        new(ControlAction.Press, "Press", new(Key.Enter), Rebindable: false) { Pad = PadNavigation.ButtonFor(Key.Enter) },
        new(ControlAction.Focus, "Next button", new(Key.Tab), Rebindable: false) { Fixed = [new(Key.Tab, Shift: true)] },
        new(ControlAction.Back, "Back", new(Key.Escape), Rebindable: false) { Pad = PadNavigation.ButtonFor(Key.Escape) },
        new(ControlAction.Fullscreen, "Fullscreen", new(Key.F11), Rebindable: false),
    ];

    public static ControlRow Of(ControlAction action) => Rows[(int)action];
}
