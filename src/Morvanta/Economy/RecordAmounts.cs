using System.Globalization;
using Morvanta.Core;
using Morvanta.Engine.Logging;

namespace Morvanta.Economy;

/// <summary>Amounts of the economy records in the preference store, in the save form of <see cref="IdleCurrency"/>.</summary>
internal static class RecordAmounts
{
    /// <summary>
    /// The stored amount, or the tuning number read as plain text (so it loads as mantissa with exponent 0).
    /// A stored text that is not an amount is reported and the tuning number used instead.
    /// </summary>
    public static IdleCurrency Load(string key, float tuningNumber) =>
        Load(key, tuningNumber.ToString(CultureInfo.InvariantCulture));

    public static IdleCurrency Load(string key, string defaultText)
    {
        string text = DataManager.GetString(key, defaultText);
        if (IdleCurrency.TryParse(text, out var amount))
        {
            return amount;
        }

        Log.Warning($"Preference \"{key}\" holds \"{text}\", not an amount; using {defaultText}.");
        IdleCurrency.TryParse(defaultText, out amount);
        return amount;
    }

    public static void Save(string key, IdleCurrency amount) => DataManager.SetString(key, amount.GetStringForSave());
}
