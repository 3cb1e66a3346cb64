namespace Morvanta.Screens;

public sealed partial class GameplayView
{
    /// <summary>Set when the HUD asks the exit question; the popup's Yes quits only while it is set.</summary>
    public static bool exitFromGame;
}
