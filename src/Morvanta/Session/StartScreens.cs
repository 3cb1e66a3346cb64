namespace Morvanta.Session;

/// <summary>
/// What the start sequence asks of the screens, handed in by the scene builder: the stored number notation applied,
/// the screen manager set up, the gameplay screen shown, and the stored sound, music and haptic choices applied on the
/// settings screen.
/// </summary>
public sealed record StartScreens(Action ApplyNotation, Action InitScreens, Action ShowGameplay, Action ApplySettings);
