namespace Morvanta.Controls;

/// <summary>What the player can do from the keyboard or a gamepad; <see cref="ControlTable"/> says with which keys.</summary>
public enum ControlAction
{
    Grow,
    CellTap,
    Store,
    TimeTravel,
    Settings,
    KeyList,
    SaveNow,
    PreviousTab,
    NextTab,
    Move,
    Press,
    Focus,
    Back,
    Fullscreen,
}
