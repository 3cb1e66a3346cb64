using System.Globalization;
using Morvanta.Engine.Storage;

namespace Morvanta.Core;

/// <summary>
/// The values one preference key may hold: its kind and its range. <see cref="Problem"/> tells what is wrong with a
/// stored value, in words for the repair log line, or null when the value is one the game can reach.
/// </summary>
public abstract record StoredBound(string Key, string Range)
{
    /// <summary>Longest piece of a stored text quoted in a log line.</summary>
    private const int QuotedTextLength = 60;

    /// <summary>What the key holds when it is outside this bound; null when it is absent or within it.</summary>
    public string? Problem(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.HasKey(Key) ? ProblemOfPresent(store) : null;
    }

    /// <summary>An integer within [min, max].</summary>
    public static StoredBound Int(string key, int min, int max) => new IntBound(key, min, max);

    /// <summary>A finite float within [min, max].</summary>
    public static StoredBound Float(string key, float min, float max) => new FloatBound(key, min, max);

    /// <summary>An amount's save text with a non-negative value of at most <paramref name="max"/>.</summary>
    public static StoredBound Amount(string key, IdleCurrency max) =>
        new TextBound(key, "amounts 0.." + max.GetStringForSave(), text => IsAmountWithin(text, max));

    /// <summary>A text that <paramref name="isValid"/> accepts.</summary>
    public static StoredBound Text(string key, string range, Func<string, bool> isValid) => new TextBound(key, range, isValid);

    private protected abstract string? ProblemOfPresent(IPreferenceStore store);

    private protected static bool IsInt(IPreferenceStore store, string key) => store.GetInt(key, 0) == store.GetInt(key, 1);

    private protected static bool IsFloat(IPreferenceStore store, string key) => store.GetFloat(key, 0f).Equals(store.GetFloat(key, 1f));

    /// <summary>The stored text, or null when the key holds a number.</summary>
    private protected static string? TextOf(IPreferenceStore store, string key) =>
        IsInt(store, key) || IsFloat(store, key) ? null : store.GetString(key);

    private protected static string Quoted(string text) =>
        "\"" + (text.Length > QuotedTextLength ? text[..QuotedTextLength] + "…" : text) + "\"";

    private protected const string OtherKind = "a value of another kind";

    private sealed record IntBound(string Key, int Min, int Max)
        : StoredBound(Key, string.Create(CultureInfo.InvariantCulture, $"the integers {Min}..{Max}"))
    {
        private protected override string? ProblemOfPresent(IPreferenceStore store)
        {
            if (!IsInt(store, Key))
            {
                return OtherKind;
            }

            int value = store.GetInt(Key);
            return value >= Min && value <= Max ? null : value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private sealed record FloatBound(string Key, float Min, float Max)
        : StoredBound(Key, string.Create(CultureInfo.InvariantCulture, $"the numbers {Min}..{Max}"))
    {
        private protected override string? ProblemOfPresent(IPreferenceStore store)
        {
            if (!IsFloat(store, Key))
            {
                return OtherKind;
            }

            float value = store.GetFloat(Key);
            return value >= Min && value <= Max ? null : value.ToString("R", CultureInfo.InvariantCulture);
        }
    }

    private sealed record TextBound(string Key, string Range, Func<string, bool> IsValid) : StoredBound(Key, Range)
    {
        private protected override string? ProblemOfPresent(IPreferenceStore store)
        {
            if (TextOf(store, Key) is not { } text)
            {
                return OtherKind;
            }

            return IsValid(text) ? null : Quoted(text);
        }
    }

    private static bool IsAmountWithin(string text, IdleCurrency max) =>
        IdleCurrency.TryParse(text, out var amount) && amount.Value >= 0 && amount.IsWithinRange && amount <= max;
}
