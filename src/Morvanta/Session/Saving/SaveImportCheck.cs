using Morvanta.Core;
using Morvanta.Engine.Storage;

namespace Morvanta.Session.Saving;

/// <summary>
/// Checks an imported save with the table the game's load repairs by (<see cref="StoredValueBounds"/>): where the
/// load would repair a value (delete it for its default, drop entries of a list, read the saved game afresh), an
/// import is refused instead, because loading it would silently lose part of the save the player meant to bring
/// back. Keys the table does not know are kept by both.
/// </summary>
public static class SaveImportCheck
{
    /// <summary>The first problem found, naming its key, or null when every value loads as it stands.</summary>
    public static string? FirstProblem(PreferenceSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        if (!snapshot.Strings.TryGetValue(PreferenceKeys.GameData, out var gameData) || SavedGameReader.Read(gameData, report: false) is null)
        {
            return "The save holds no readable saved game.";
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

        return null;
    }
}
