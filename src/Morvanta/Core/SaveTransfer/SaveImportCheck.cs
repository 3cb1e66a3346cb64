using Morvanta.Engine.Storage;
using Morvanta.Session.TimeTravel;

namespace Morvanta.Core.SaveTransfer;

/// <summary>
/// Checks an imported save with the rules of the game's load: every key's range from <see cref="StoredValueBounds"/>,
/// the saved game read member by member, and the free time travel's date. Where the load would repair a value
/// (delete it for its default, or start a member afresh), an import is refused instead, because loading it would
/// silently lose part of the save the player meant to bring back. No stored integer of the game is ever negative,
/// which also covers the stage counters that their stages repair.
/// </summary>
public static class SaveImportCheck
{
    /// <summary>The first problem found, naming its key, or null when every value loads as it stands.</summary>
    public static string? FirstProblem(PreferenceSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        if (!snapshot.Strings.TryGetValue(PreferenceKeys.GameData, out var gameData) || !GameData.TryParse(gameData, out var parsed))
        {
            return "The save holds no readable saved game.";
        }

        if (parsed.ToJson() != gameData)
        {
            return "The save's saved game holds values the game would have to repair.";
        }

        var store = new MemoryPreferenceStore();
        store.Restore(snapshot);
        foreach (StoredBound bound in StoredValueBounds.All)
        {
            if (bound.Problem(store) is { } held)
            {
                return $"\"{bound.Key}\" holds {held}, outside {bound.Range}.";
            }
        }

        if (snapshot.Strings.TryGetValue(PreferenceKeys.FreeTimeTravelTime, out var freeTravel) && FreeTimeTravelClock.Parse(freeTravel) is null)
        {
            return $"\"{PreferenceKeys.FreeTimeTravelTime}\" is not a date.";
        }

        foreach (var (key, value) in snapshot.Ints)
        {
            if (value < 0)
            {
                return $"\"{key}\" holds {value}, which the game never stores.";
            }
        }

        return null;
    }
}
