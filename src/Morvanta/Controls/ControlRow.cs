using Morvanta.Engine.PlayerInput;

namespace Morvanta.Controls;

/// <summary>
/// One line of <see cref="ControlTable"/>: an action, its name, the key it has by default (the player may change it
/// when <see cref="Rebindable"/>), further keys that always do it too, and its gamepad button.
/// </summary>
public sealed record ControlRow(ControlAction Action, string Label, KeyChord Default, bool Rebindable)
{
    /// <summary>Keys that do the action whatever it is bound to (Shift+Tab beside Tab, "?" beside the key list's key).</summary>
    public IReadOnlyList<KeyChord> Fixed { get; init; } = [];

    /// <summary>What the key column reads when it is not the chords' own names ("Arrows").</summary>
    public string? KeyLabel { get; init; }

    /// <summary>The gamepad button of a game action; the navigation's come from <see cref="PadNavigation"/>.</summary>
    public PadButton? Pad { get; init; }

    /// <summary>What the controller column reads when it is not the button's own name.</summary>
    public string? PadLabel { get; init; }

    /// <summary>What the key column reads with the action bound to <paramref name="bound"/>: "Space", "F1 / ?", "Arrows".</summary>
    public string KeysText(KeyChord bound) =>
        KeyLabel ?? string.Join(" / ", ((KeyChord[])[bound, .. Fixed]).Select(static chord => chord.Label));
}
