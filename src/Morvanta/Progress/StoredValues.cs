using System.Globalization;
using Morvanta.Core;
using Morvanta.Engine.Logging;

namespace Morvanta.Progress;

/// <summary>
/// Reads of the player's record from the preference store. An absent key is the default without a word; a stored
/// text that is not a value the game can reach (unreadable, negative, not finite) is logged by key and read as the
/// default, and every other key keeps its value.
/// </summary>
internal static class StoredValues
{
    public static long Count(string key)
    {
        if (!DataManager.HasKey(key))
        {
            return 0;
        }

        string text = DataManager.GetString(key);
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long value))
        {
            return value;
        }

        Reject(key, text, "0");
        return 0;
    }

    public static double Seconds(string key)
    {
        if (!DataManager.HasKey(key))
        {
            return 0;
        }

        string text = DataManager.GetString(key);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value) && value >= 0)
        {
            return value;
        }

        Reject(key, text, "0");
        return 0;
    }

    public static IdleCurrency Amount(string key)
    {
        var zero = new IdleCurrency(0, 0);
        if (!DataManager.HasKey(key))
        {
            return zero;
        }

        string text = DataManager.GetString(key);
        if (!text.StartsWith('-') && IdleCurrency.TryParse(text, out var amount))
        {
            return amount;
        }

        Reject(key, text, "0");
        return zero;
    }

    public static void Reject(string key, string text, string replacement) =>
        Log.Warning($"Preference \"{key}\" holds {LoggedText.Quote(text)}, which the player's record cannot hold; using {replacement}.");
}
