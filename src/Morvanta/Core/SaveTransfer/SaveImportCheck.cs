using System.Globalization;
using Morvanta.Economy;
using Morvanta.Engine.Storage;

namespace Morvanta.Core.SaveTransfer;

/// <summary>
/// Checks an imported save value by value with the readers the game's load uses. Where the load would fall back to
/// a default (a saved game that does not parse, an amount that is not one, a date out of its pattern, a setting
/// outside its values, a counter below zero, a float that is not a number), an import is refused instead, because
/// loading it would silently lose part of the save the player meant to bring back.
/// </summary>
public static class SaveImportCheck
{
    private static readonly string[] SwitchKeys =
        [PreferenceKeys.Sound, PreferenceKeys.Music, PreferenceKeys.Haptic, PreferenceKeys.Notification];

    private static readonly string[] AmountPrefixes = [BaseValidation.CellDataPrefix + "-", NutritionBaseValidation.NutritionDataPrefix];

    /// <summary>The first problem found, naming its key, or null when every value loads as it stands.</summary>
    public static string? FirstProblem(PreferenceSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        if (!snapshot.Strings.TryGetValue(PreferenceKeys.GameData, out var gameData) || !GameData.TryParse(gameData, out _))
        {
            return "The save holds no readable saved game.";
        }

        foreach (var (key, text) in snapshot.Strings)
        {
            if (IsAmountKey(key) && !(IdleCurrency.TryParse(text, out var amount) && amount.Value >= 0 && double.IsFinite(amount.Value)))
            {
                return $"\"{key}\" is not an amount.";
            }

            if (key == PreferenceKeys.OfflineGameTime &&
                !DateTime.TryParseExact(text, DataManager.DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
            {
                return $"\"{key}\" is not a date.";
            }
        }

        foreach (var (key, value) in snapshot.Ints)
        {
            if ((SwitchKeys.Contains(key) && value is not (0 or 1)) ||
                (key == PreferenceKeys.Notation && !Enum.IsDefined((NumberNotation)value)) ||
                value < 0)
            {
                return $"\"{key}\" holds {value}, which the game never stores.";
            }
        }

        foreach (var (key, value) in snapshot.Floats)
        {
            if (!float.IsFinite(value))
            {
                return $"\"{key}\" is not a number.";
            }
        }

        return null;
    }

    /// <summary>The wallet and every text of the two economy records (their levels and multipliers are numbers).</summary>
    private static bool IsAmountKey(string key) =>
        key == PreferenceKeys.UserTotalCell ||
        AmountPrefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal));
}
