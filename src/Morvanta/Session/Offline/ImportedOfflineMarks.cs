using Morvanta.Core;
using Morvanta.Engine.Storage;

namespace Morvanta.Session.Offline;

/// <summary>
/// The offline marks an imported save goes on with. The player was playing the game it replaces until the import,
/// so the time since the export is no absence: the imported save keeps the last save and the paid-until mark of
/// the replaced game, or its own where they are later, and neither offline earnings nor anything measured from the
/// last save pays that time.
/// </summary>
public static class ImportedOfflineMarks
{
    private static readonly string[] LastSaveKeys = [PreferenceKeys.OfflineGameTime, PreferenceKeys.OfflineGameMoment];

    /// <summary><paramref name="imported"/> with the later last save and the later paid-until mark of the two saves.</summary>
    public static PreferenceSnapshot Keep(PreferenceSnapshot imported, PreferenceSnapshot replaced, TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(imported);
        ArgumentNullException.ThrowIfNull(replaced);
        var result = new MemoryPreferenceStore();
        result.Restore(imported);
        if (Later(LastSave(replaced, zone), LastSave(imported, zone)))
        {
            // The local text and the exact moment go together: the clock tells them apart by whether they match.
            foreach (string key in LastSaveKeys)
            {
                CopyText(replaced, result, key);
            }
        }

        if (Later(PaidUntil(replaced), PaidUntil(imported)))
        {
            CopyText(replaced, result, PreferenceKeys.OfflinePaidUntil);
        }

        return result.TakeSnapshot();
    }

    private static DateTimeOffset? LastSave(PreferenceSnapshot save, TimeZoneInfo zone) =>
        OfflineClock.LastSaveOf(
            save.Strings.GetValueOrDefault(PreferenceKeys.OfflineGameMoment),
            save.Strings.GetValueOrDefault(PreferenceKeys.OfflineGameTime),
            zone);

    private static DateTimeOffset? PaidUntil(PreferenceSnapshot save) =>
        StoredMoment.Parse(save.Strings.GetValueOrDefault(PreferenceKeys.OfflinePaidUntil));

    /// <summary>Whether <paramref name="mine"/> is known and later than <paramref name="theirs"/> (or theirs is unknown).</summary>
    private static bool Later(DateTimeOffset? mine, DateTimeOffset? theirs) => mine is { } m && (theirs is not { } t || m > t);

    private static void CopyText(PreferenceSnapshot from, MemoryPreferenceStore to, string key)
    {
        if (from.Strings.TryGetValue(key, out string? text))
        {
            to.SetString(key, text);
        }
        else
        {
            to.DeleteKey(key);
        }
    }
}
