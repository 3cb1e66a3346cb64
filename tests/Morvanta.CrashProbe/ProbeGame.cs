using Morvanta.Engine.Storage;
using Morvanta.Engine.UI;
using Morvanta.Session;

namespace Morvanta.CrashProbe;

/// <summary>What the probe asks of the running game and of the file it loaded.</summary>
internal static class ProbeGame
{
    /// <summary>The preference file's name in the data dir, as the desktop game names it.</summary>
    public const string PreferenceFileName = "preferences.json";

    public static bool IsPlayable() => GameManager.Instance is { isGameInitialized: true } && EventSystem.InputEnabled;

    /// <summary>Keys whose value in the store differs from the one the file holds.</summary>
    public static IEnumerable<string> Mismatches(IPreferenceStore store, StoreFingerprint file)
    {
        foreach (var (key, canonical) in file.Entries)
        {
            var read = canonical[0] switch
            {
                'i' => StoreFingerprint.Int(store.GetInt(key, int.MinValue)),
                'f' => StoreFingerprint.Float(store.GetFloat(key, float.NegativeInfinity)),
                _ => StoreFingerprint.Text(store.GetString(key, "\u0000absent")),
            };
            if (read != canonical)
            {
                yield return key;
            }
        }
    }
}
