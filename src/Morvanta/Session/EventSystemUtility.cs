using Morvanta.Engine.UI;

namespace Morvanta.Session;

/// <summary>Switches every touch on the user interface on or off.</summary>
public static class EventSystemUtility
{
    /// <summary>Enables or disables the event system of the game running on the calling flow.</summary>
    public static void SetActiveInput(bool active) => EventSystem.Current.Enabled = active;
}
