namespace Morvanta.Desktop.Window;

/// <summary>What the window is doing this frame: it decides how often the window is redrawn, never whether the game runs.</summary>
internal enum WindowActivityState
{
    /// <summary>Focused and visible: drawn at full rate.</summary>
    Active,

    /// <summary>Visible but another window has the focus: drawn at a low rate.</summary>
    Unfocused,

    /// <summary>Minimised: nothing is drawn.</summary>
    Minimised,
}

/// <summary>
/// Turns the window's focus and minimised flags, sampled once per frame, into focus changes for the game (a
/// minimised window counts as unfocused). Only changes are reported, so a window that stays behind another one
/// loses the focus once.
/// </summary>
internal sealed class WindowActivity
{
    public WindowActivityState State { get; private set; } = WindowActivityState.Active;

    public bool HasFocus => State == WindowActivityState.Active;

    /// <summary>Samples the window; returns the focus change to tell the game, if any.</summary>
    public WindowTransition Update(bool focused, bool minimised)
    {
        var hadFocus = HasFocus;
        State = minimised ? WindowActivityState.Minimised
            : focused ? WindowActivityState.Active
            : WindowActivityState.Unfocused;
        return new WindowTransition(FocusLost: hadFocus && !HasFocus, FocusGained: !hadFocus && HasFocus);
    }
}

/// <summary>The focus change one window sample calls for.</summary>
internal readonly record struct WindowTransition(bool FocusLost, bool FocusGained);
