using Morvanta.Engine.Hosting;
using Morvanta.Engine.Logging;

namespace Morvanta.Engine.Storage;

/// <summary>
/// The preference store of the game running on the calling flow, set by its host. Until one is set, a memory store is
/// used (and a warning logged once).
/// </summary>
public static class Preferences
{
    public static IPreferenceStore Store
    {
        get
        {
            var slot = LoopContext.Current.Get<StoreSlot>();
            if (slot.Store is null)
            {
                Log.Warning("No preference store was set; using a memory store that is lost on exit.");
                slot.Store = new MemoryPreferenceStore();
            }

            return slot.Store;
        }
        set => LoopContext.Current.Get<StoreSlot>().Store = value ?? throw new ArgumentNullException(nameof(value));
    }

    private sealed class StoreSlot
    {
        public IPreferenceStore? Store { get; set; }
    }
}
