using Morvanta.Engine.Logging;

namespace Morvanta.Engine.Storage;

/// <summary>The ambient preference store, set by the host. Until one is set, a memory store is used (and a warning logged once).</summary>
public static class Preferences
{
    private static IPreferenceStore? store;

    public static IPreferenceStore Store
    {
        get
        {
            if (store is null)
            {
                Log.Warning("No preference store was set; using a memory store that is lost on exit.");
                store = new MemoryPreferenceStore();
            }

            return store;
        }
        set => store = value ?? throw new ArgumentNullException(nameof(value));
    }
}
