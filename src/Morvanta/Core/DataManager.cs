using System.Globalization;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Storage;

namespace Morvanta.Core;

/// <summary>
/// Typed reads and writes over the preference store. Bools are stored as 1 or 0, doubles, longs and decimals as
/// invariant texts, dates as local times in "MM/dd/yyyy HH:mm:ss"; a text that does not parse reads as the default.
/// </summary>
public static class DataManager
{
    public const string DatePattern = "MM/dd/yyyy HH:mm:ss";

    /// <summary>The engine's ambient preference store, which the host sets before the game starts.</summary>
    private static IPreferenceStore Store => Preferences.Store;

    /// <summary>The clock that "now" comes from (that of the game running on the calling flow).</summary>
    public static TimeProvider Clock
    {
        get => LoopContext.Current.Get<ClockSlot>().Clock;
        set => LoopContext.Current.Get<ClockSlot>().Clock = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The current local date and time.</summary>
    public static DateTime Now => Clock.GetLocalNow().DateTime;

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);

    public static string GetString(string key) => Store.GetString(key, string.Empty);

    public static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    /// <summary>True exactly when the stored integer is 1.</summary>
    public static bool GetBool(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetDouble(string key, double value) =>
        Store.SetString(key, value.ToString("G15", CultureInfo.InvariantCulture));

    /// <summary>The stored number, or the default when it is absent, does not parse or is not finite.</summary>
    public static double GetDouble(string key, double defaultValue) =>
        double.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value)
            ? value
            : defaultValue;

    public static void SetLong(string key, long value) =>
        Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static long GetLong(string key, long defaultValue) =>
        long.TryParse(GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : defaultValue;

    public static void SetDecimal(string key, decimal value) =>
        Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static decimal GetDecimal(string key, decimal defaultValue) =>
        decimal.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out decimal value) ? value : defaultValue;

    public static void SetDate(string key, DateTime value) =>
        Store.SetString(key, value.ToString(DatePattern, CultureInfo.InvariantCulture));

    /// <summary>The stored moment, or now when the key is absent or its text is not a date in the pattern.</summary>
    public static DateTime GetDate(string key) => GetDate(key, Now);

    /// <summary>The stored moment, or the default when the key is absent or its text is not a date in the pattern.</summary>
    public static DateTime GetDate(string key, DateTime defaultValue)
    {
        if (!Store.HasKey(key))
        {
            return defaultValue;
        }

        string text = GetString(key);
        if (DateTime.TryParseExact(text, DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value))
        {
            return value;
        }

        Log.Warning($"Preference \"{key}\" holds {LoggedText.Quote(text)}, not a date in the pattern {DatePattern}; using {defaultValue.ToString(DatePattern, CultureInfo.InvariantCulture)}.");
        return defaultValue;
    }

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAllData() => Store.DeleteAll();

    public static void Save() => Store.Save();

    private sealed class ClockSlot
    {
        public TimeProvider Clock { get; set; } = TimeProvider.System;
    }
}
