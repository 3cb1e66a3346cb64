namespace Morvanta.Desktop.Window;

/// <summary>What the window is doing this frame, as far as the game's lifetime is concerned.</summary>
internal enum WindowActivityState
{
    /// <summary>Focused and visible: the game runs and draws at full rate.</summary>
    Active,

    /// <summary>Visible but another window has the focus: the game is paused and drawn slowly.</summary>
    Unfocused,

    /// <summary>Minimised: the game is paused and nothing is drawn.</summary>
    Minimised,
}

/// <summary>
/// Turns the window's focus and minimised flags, sampled once per frame, into the app's pause and resume
/// transitions (the engine reports the focus change with them). Only changes are reported, so a window that stays unfocused pauses the game once.
/// </summary>
internal sealed class WindowActivity
{
    public WindowActivityState State { get; private set; } = WindowActivityState.Active;

    public bool IsPaused => State != WindowActivityState.Active;

    /// <summary>Samples the window; returns the transition to apply to the game, if any.</summary>
    public WindowTransition Update(bool focused, bool minimised)
    {
        var next = minimised ? WindowActivityState.Minimised
            : focused ? WindowActivityState.Active
            : WindowActivityState.Unfocused;
        var wasPaused = IsPaused;
        State = next;
        return new WindowTransition(Paused: !wasPaused && IsPaused, Resumed: wasPaused && !IsPaused);
    }
}

/// <summary>The app events one window sample calls for.</summary>
internal readonly record struct WindowTransition(bool Paused, bool Resumed);
