using Morvanta.Engine.UI;

namespace Morvanta.Session;

/// <summary>Switches every touch on the user interface on or off.</summary>
public static class EventSystemUtility
{
    private static EventSystem? eventSystem;

    /// <summary>Enables or disables the event system; a reference left from an earlier game loop is replaced by the current one.</summary>
    public static void SetActiveInput(bool active)
    {
        if (eventSystem is null || !ReferenceEquals(eventSystem, EventSystem.Current))
        {
            eventSystem = EventSystem.Current;
        }

        eventSystem.Enabled = active;
    }
}
